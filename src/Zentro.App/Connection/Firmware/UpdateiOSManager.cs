/*
 * Runs a robot's firmware update as a chain of callbacks on the robot link. StartUpdate sends the
 * robot into update mode and waits for it to reconnect, or goes straight to SendImage when it is
 * in that mode already. Timeouts, lost connections during the upload and failed writes end in
 * CheckIfFailed, which retries or gives up. One link-state handler is in force at a time, and each
 * new stage replaces it. FinishUpdate writes End and hands the connected robot back to the
 * UpdateManager.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.Firmware;

/// <summary>
/// The update for systems that do not let an application reset Bluetooth: it reconnects through the robot link and follows the
/// link's state. This edition always uses <see cref="UpdateAndroidManager"/>.
/// </summary>
internal sealed class UpdateiOSManager : Component, IUpdateDeviceManager
{
    private const int MaxUpdateAttempts = 3;
    private const double TimeoutSeconds = 120;

    private UpdateManager updateManager = null!;
    private string address = "";
    private int currentUpdateAttempt = 1;
    private Action<ConnectionStates>? follower;
    private Routine? timeout;

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public void StartUpdate(UpdateManager manager)
    {
        var robot = Link.Manager.ConnectedDevice!;
        (updateManager, address) = (manager, robot.Address);
        if (robot.IsOta())
        {
            SendImage();
            return;
        }

        // Listening starts before Begin is written, because the robot restarts on that command and
        // the dropped connection is the signal to reconnect.
        AwaitRobot();
        Link.ConnectionManager?.SetDeviceDuringUpdateAddress(address);
        OtaService.WriteControl(address, OtaService.Begin, result => Log.Info($"InitUpdate result: {result}"));
    }

    public void FinishUpdate()
    {
        // End restarts the robot, so the disconnect that follows must not reach the handler that
        // counts it as a failed attempt.
        Follow(null);
        OtaService.WriteControl(address, OtaService.End, _ =>
        {
            StopEverything();
            updateManager.FinishingUpdate(Link.Manager.ConnectedDevice!);
        });
        Link.ConnectionError.UpdateInProgress = false;
    }

    private void AwaitRobot()
    {
        RestartTimeout();
        Follow(state =>
        {
            if (state is ConnectionStates.None or ConnectionStates.UnexpectedlyDisconnected)
                ReconnectSoon();
            else if (state == ConnectionStates.Connected)
                SendImage();
        });
    }

    /// <summary>
    /// Limits the silence, not the whole update: a progress report starts the 120 seconds anew.
    /// </summary>
    private void RestartTimeout()
    {
        timeout?.Stop();
        timeout = After(TimeoutSeconds, () =>
        {
            Log.Error("UpdateSceneTimeout");
            CheckIfFailed();
        });
    }

    private void OnProgress(int currentValue, int maxValue) => RestartTimeout();

    private void ReconnectSoon() => After(2, () => Link.ConnectionManager?.Reconnect());

    private void SendImage()
    {
        // Drops the waiting stage's handler, so that another Connected cannot start a second
        // upload, and any earlier subscriptions, so that none is doubled.
        StopEverything();
        RestartTimeout();
        updateManager.UpdateProgressChanged += OnProgress;
        Link.ConnectionManager?.ConnectionError += OnConnectionError;
        Follow(state =>
        {
            if (state == ConnectionStates.UnexpectedlyDisconnected)
                CheckIfFailed();
        });
        After(3, () =>
        {
            Log.Info("Send solft file init");
            OtaService.WriteControl(address, OtaService.Begin, _ =>
            {
                // The answer to the write can arrive after the last attempt was given up, and must
                // not set the state back to in progress.
                if (updateManager.UpdateState == RemotelyUpdateState.UpdateFailed)
                    return;
                updateManager.UpdateState = RemotelyUpdateState.UpdateInProgress;
                OtaService.UploadImage(address);
            });
        });
    }

    private void OnConnectionError(string error)
    {
        if (error.Contains("failed to write characteristic", StringComparison.OrdinalIgnoreCase))
            CheckIfFailed();
    }

    /// <summary>
    /// Attempts count from 1: a failure in attempt 1 or 2 leads to a retry after 5 seconds, and one
    /// in attempt 3 sets UpdateFailed. Everything is stopped first, so that a second signal of the
    /// same failure is not counted again.
    /// </summary>
    private void CheckIfFailed()
    {
        Log.Warning($"CheckIfFailed: currentUpdateAttempt = {currentUpdateAttempt} maxUpdateAttempts = {MaxUpdateAttempts}");
        StopEverything();
        if (currentUpdateAttempt >= MaxUpdateAttempts)
        {
            Log.Error("update failed");
            updateManager.UpdateState = RemotelyUpdateState.UpdateFailed;
            return;
        }

        Log.Info("Update failed - retrying");
        currentUpdateAttempt++;
        updateManager.UpdateState = RemotelyUpdateState.UpdateRetry;
        Link.ConnectionManager?.ResetConnectionState();
        After(5, () =>
        {
            AwaitRobot();
            ReconnectSoon();
        });
    }

    private void StopEverything()
    {
        StopRoutines();
        Follow(null);
        updateManager.UpdateProgressChanged -= OnProgress;
        Link.ConnectionManager?.ConnectionError -= OnConnectionError;
    }

    /// <summary>
    /// The handler is kept in a field because a lambda can only be unsubscribed through the same
    /// delegate. Null just ends the listening.
    /// </summary>
    private void Follow(Action<ConnectionStates>? next)
    {
        Link.Manager.ConnectionStateChangedEvent -= follower;
        Link.Manager.ConnectionStateChangedEvent += follower = next;
    }
}
