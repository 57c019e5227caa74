/*
 * Drives a robot's firmware update as a small state machine. Init sends the Begin command: a robot
 * in its normal firmware restarts and drops the link, is searched for and connected again, and
 * comes back to Init; one in update mode accepts the write, and the upload starts. FinishUpdate
 * then sends End, and its confirmed write hands over to UpdateManager. The Bluetooth callbacks are
 * read by the current step, so step has to be set before the command that causes them. A watchdog
 * turns silence into a failed attempt.
 */
using Zentro.App.Core.Modals;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.App.Connection.Firmware;

/// <summary>Restarts the robot into update mode, connects to it again and writes the image, in at most three attempts.</summary>
internal sealed class UpdateAndroidManager : Component, IUpdateDeviceManager
{
    private const int ErrorGattWriteNotPermitted = 3;
    private const int MaxUpdateAttempts = 3;
    private const double WatchdogSeconds = 120;
    /// <summary>
    /// Each search that finds nothing is followed by a wider one: 5, 10, 15 and so on.
    /// </summary>
    private const float WindowStep = 5;

    private UpdateManager updateManager = null!;
    private BTDevice updateDevice = null!;
    private Step step;
    private int currentUpdateAttempt;
    /// <summary>
    /// Grants each attempt one expected disconnection, the one caused by the restart into update
    /// mode.
    /// </summary>
    private bool hasRestartedRobot;
    private Routine? watchdog;

    private enum Step { Idle, EnteringUpdateMode, Searching, Connecting, BeginningImage, Uploading, EndingImage }

    public void StartUpdate(UpdateManager manager)
    {
        (updateManager, updateDevice) = (manager, BluetoothFactory.Instance.Manager.ConnectedDevice!);
        (currentUpdateAttempt, hasRestartedRobot) = (1, false);
        SubscribeUpdateEvents(OnDeviceConnected, OnDeviceDisconnected, OnWriteCharacteristic);
        updateManager.UpdateProgressChanged += OnProgress;
        Init();
    }

    public void FinishUpdate()
    {
        // Only a running upload can be finished; a late or stray call is ignored.
        if (step != Step.Uploading)
            return;

        After(1, () =>
        {
            step = Step.EndingImage;
            OtaService.WriteControl(updateDevice.Address, OtaService.End);
        });
    }

    protected override void OnDestroyed() => UnsubscribeUpdateEvents();

    private void Init()
    {
        Log.Info("[UpdateAndroidManager | Init] Init");
        RestartWatchdog();
        // Both cases send the same command but wait for different answers: in update mode a
        // successful write, otherwise the disconnection. That is why a successful write in
        // EnteringUpdateMode has no case in OnWriteCharacteristic.
        step = updateDevice.IsOta() ? Step.BeginningImage : Step.EnteringUpdateMode;
        OtaService.WriteControl(updateDevice.Address, OtaService.Begin);
    }

    private void OnWriteCharacteristic(bool isSuccess, int status)
    {
        switch (isSuccess, step)
        {
            case (true, Step.BeginningImage):
                StartSendingData();
                break;
            case (true, Step.EndingImage):
                // Unsubscribes before FinishingUpdate disconnects the robot; otherwise that
                // disconnection would count as a failure and start a retry.
                Stop();
                updateManager.FinishingUpdate(updateDevice);
                break;
            // Stands before the general failure case and applies in any step, so this status ends
            // the update without using the remaining attempts.
            case (false, _) when status == ErrorGattWriteNotPermitted:
                Log.Error($"[UpdateAndroidManager] Robot update failed - cannot write data to OTA control characteristic. "
                    + $"Error code: {status}");
                UpdateFailed();
                ModalHub.Instance.DisableBluetoothAlwaysScan();
                break;
            case (false, Step.BeginningImage or Step.Uploading or Step.EndingImage):
                CheckIfFailed();
                break;
        }
    }

    private void OnDeviceDisconnected()
    {
        // A write that fails because the link is lost has already begun the search.
        if (step == Step.Searching)
            return;

        // The restart into update mode is no failure. But a robot that keeps coming back in its firmware must not be chased for ever.
        if (step == Step.EnteringUpdateMode && !hasRestartedRobot)
        {
            hasRestartedRobot = true;
            DisconnectAll();
            Reconnect();
        }
        else
        {
            CheckIfFailed();
        }
    }

    private void OnDeviceConnected(string address, string name)
    {
        // Another device answered, which costs an attempt.
        if (address != updateDevice.Address)
        {
            CheckIfFailed();
            return;
        }

        // The robot goes by another name in update mode, so the new name is stored before Init
        // looks at the device again.
        updateDevice.Name = name.Trim();
        Init();
    }

    private void StartSendingData()
    {
        step = Step.Uploading;
        updateManager.UpdateState = RemotelyUpdateState.UpdateInProgress;
        RestartWatchdog();
        OtaService.UploadImage(updateDevice.Address);
    }

    /// <summary>An upload may take as long as it likes, provided that it moves.</summary>
    private void OnProgress(int currentValue, int maxValue) => RestartWatchdog();

    private void CheckIfFailed()
    {
        // The count starts at 1. The first failure raises it to 2, the second to 3, and the third
        // finds 3 >= 3 and gives up.
        if (currentUpdateAttempt >= MaxUpdateAttempts)
        {
            UpdateFailed();
            return;
        }

        Log.Info("Retry");
        updateManager.UpdateState = RemotelyUpdateState.UpdateRetry;
        (currentUpdateAttempt, hasRestartedRobot) = (currentUpdateAttempt + 1, false);
        Reconnect();
    }

    private void UpdateFailed()
    {
        // Stop comes first, so that the disconnections caused by the next call no longer reach the
        // handlers. The state is announced last, when nothing is running any more.
        Stop();
        DisconnectAll();
        updateManager.UpdateState = RemotelyUpdateState.UpdateFailed;
    }

    private void Stop()
    {
        step = Step.Idle;
        UnsubscribeUpdateEvents();
        updateManager.UpdateProgressChanged -= OnProgress;
        StopRoutines();
        StopScan();
    }

    private void RestartWatchdog()
    {
        watchdog?.Stop();
        // Replaces the old timer, so the 120 seconds count from the latest start, step or progress
        // report and not from the beginning of the update.
        watchdog = After(WatchdogSeconds, CheckIfFailed);
    }

    private void Reconnect()
    {
        // Ends an earlier search and its timer. The new watchdog and search must be started after
        // this call, or it would stop them as well.
        StopRoutines();
        RestartWatchdog();
        step = Step.Searching;
        Run(ResetBtAndReconnect());
    }

    private IEnumerable<Wait> ResetBtAndReconnect()
    {
        var reset = new BluetoothReset();
        foreach (var wait in reset.Steps())
            yield return wait;
        // Without a working Bluetooth reset no further attempt is made.
        if (!reset.Succeeded)
        {
            UpdateFailed();
            yield break;
        }

        // The watchdog ends the search.
        for (var window = WindowStep; ; window += WindowStep)
        {
            // Any name will do, since the address identifies the robot and it may be in either
            // mode. Init sorts out which.
            var search = new RobotSearch(updateDevice.Address, window, _ => true);
            yield return search.Ended;
            StopScan();
            if (search.FoundName is { } name)
            {
                Log.Info($"[ResetBtAndReconnect] Found robot, name: {name}");
                // From here a lost link counts as a failure again, which it does not while
                // searching.
                step = Step.Connecting;
                ConnectToPeripheral(updateDevice.Address);
                yield break;
            }
        }
    }
}
