using System.Globalization;
using Zentro.App.Accounts;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.App.Connection.Firmware;

/// <summary>Takes the connected robot from its first control byte to the confirmed end of its image.</summary>
internal interface IUpdateDeviceManager
{
    void StartUpdate(UpdateManager updateManager);

    /// <summary>The whole image has been written.</summary>
    void FinishUpdate();
}

/// <summary>Chooses the robot's firmware, starts its update and announces how that goes. It lives on the user panel for the run.</summary>
internal sealed class UpdateManager : Component, IFirmwareUploadListener
{
    public const string SoftFileNameKv01 = "ver1_36.bytes";
    public const string SoftFileNameKv02 = "ver2_07.bytes";

    /// <summary>Only takes a robot out of update mode, back to the firmware that it had.</summary>
    public const string SoftQuitFromOtaMode = "quit_from_ota_mode.bytes";

    private const float SecondHardwareLine = 2;
    private const float RestartScanWindow = 5;
    private const double RestartLimit = 120;

    private static readonly PerRun<string> LastUploadedSoft = new(() => "");

    private static readonly Dictionary<RemotelyUpdateState, string> AnalyticsEvents = new()
    {
        [RemotelyUpdateState.UpdateCompleted] = FirebaseAnalyticsPropsEvents.EventRobotUpdateSuccess,
        [RemotelyUpdateState.UpdateFailed] = FirebaseAnalyticsPropsEvents.EventRobotUpdateFailed,
        [RemotelyUpdateState.UpdateRetry] = FirebaseAnalyticsPropsEvents.EventRobotUpdateRetry,
    };

    private IUpdateDeviceManager? updateDeviceManager;
    private RemotelyUpdateState updateState;

    public event Action<RemotelyUpdateState>? UpdateStateChanged;

    /// <summary>Bytes written, and bytes in all.</summary>
    public event Action<int, int>? UpdateProgressChanged;

    public RemotelyUpdateState UpdateState
    {
        get => updateState;
        set
        {
            if (updateState != value)
            {
                Log.Info($"[UpdateManager] New state: {value}");
                updateState = value;
                if (AnalyticsEvents.TryGetValue(value, out var name))
                    FirebaseAnalyticsReporter.LogEvent(name);
                Guard.Raise(UpdateStateChanged, value);
            }

            if (updateState == RemotelyUpdateState.UpdateInProgress)
                Link.ConnectionError.UpdateInProgress = true;
        }
    }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static BTDevice Robot => Link.Manager.ConnectedDevice ?? throw new InvalidOperationException("No robot is connected.");

    /// <summary>The version that the connected robot should run.</summary>
    public static float GetCurrentSoftVersion() => KnownVersion(Robot.IsOta()) >= SecondHardwareLine
        ? RobotVersionManager.CurrentSoftVersionKv02
        : RobotVersionManager.CurrentSoftVersionKv01;

    public static string GetSoftFileName()
    {
        var image = LastUploadedSoft.Value = ChooseImage(Robot.Name, Robot.IsOta());
        if (IsSecondLineInUpdateMode(Robot.Name))
            Log.Info("Robot is OTA2, upload soft for KV_02");
        else if (image == SoftQuitFromOtaMode)
            Log.Warning("[UpdateManager | GetSoftFileName] Getting special soft to quit robot from ota");
        return image;
    }

    public void StartUpdate() => StartUpdate(Owner.Get<UpdateAndroidManager>() ?? Owner.Attach(new UpdateAndroidManager()));

    public void StartUpdate(IUpdateDeviceManager sequence)
    {
        // Only changes are announced: an update that ends as the last one did must still be heard of.
        updateState = RemotelyUpdateState.None;
        updateDeviceManager = sequence;

        // A robot that is sent into update mode stays there until it gets an image.
        if (Link.Manager.ConnectedDevice is null || ImagesItMayNeed().Any(image => FirmwareFolder.Read(image) is null))
            UpdateState = RemotelyUpdateState.UpdateFailed;
        else
            sequence.StartUpdate(this);
    }

    public void SetProgress(string progressInfo)
    {
        if (progressInfo.Split(';') is [var written, var total]
            && int.TryParse(written, CultureInfo.InvariantCulture, out var currentValue)
            && int.TryParse(total, CultureInfo.InvariantCulture, out var maxValue))
        {
            UpdateProgressChanged?.Invoke(currentValue, maxValue);
        }
    }

    public void UpdateFinished(string status) => updateDeviceManager?.FinishUpdate();

    public void FinishingUpdate(BTDevice device)
    {
        Link.ConnectionManager?.Disconnect();
        UpdateState = RemotelyUpdateState.FinishingUpdate;
        Run(CheckIfZentroRestarted(device));
    }

    /// <summary>In update mode a robot has only the version that it told before, if that was kept.</summary>
    private static float KnownVersion(bool isInUpdateMode) =>
        isInUpdateMode ? RobotVersionManager.GetLastKnownVersionForRobot(Robot.Address) : Robot.SoftVersion;

    private static bool IsSecondLineInUpdateMode(string name) => name.Equals("OTA2", StringComparison.OrdinalIgnoreCase);

    private static string ChooseImage(string name, bool isInUpdateMode)
    {
        if (IsSecondLineInUpdateMode(name))
            return SoftFileNameKv02;

        var version = KnownVersion(isInUpdateMode);
        if (isInUpdateMode && version <= 0)
            return SoftQuitFromOtaMode;

        return version >= SecondHardwareLine ? SoftFileNameKv02 : SoftFileNameKv01;
    }

    /// <summary>The image for now and, for a robot that has yet to restart into update mode, each one that it may get there.</summary>
    private static IEnumerable<string> ImagesItMayNeed()
    {
        yield return GetSoftFileName();
        if (Robot.IsOta())
            yield break;

        // The name that the robot takes in update mode tells its hardware line. A version that was never read does not.
        string[] names = Robot.SoftVersion switch
        {
            <= 0 => ["OTA", "OTA2"],
            >= SecondHardwareLine => ["OTA2"],
            _ => ["OTA"],
        };
        foreach (var name in names)
            yield return ChooseImage(name, isInUpdateMode: true);
    }

    private IEnumerable<Wait> CheckIfZentroRestarted(BTDevice device)
    {
        Log.Info("[UpdateManager] Checking if Zentro restarted...");
        var (reset, giveUpAt) = (new BluetoothReset(), Clock.Time + RestartLimit);
        foreach (var wait in reset.Steps())
            yield return wait;

        while (reset.Succeeded && Clock.Time < giveUpAt)
        {
            yield return Wait.Seconds(1);
            StopScan();
            yield return Wait.Seconds(1);

            var search = new RobotSearch(device.Address, RestartScanWindow, name => name is not ("OTA" or "OTA2"));
            yield return search.Ended;
            if (search.FoundName is not null)
            {
                OnRobotBack();
                yield break;
            }
        }

        Log.Error("[UpdateManager | CheckIfZentroRestarted] The robot did not come back under its own name.");
        UpdateState = RemotelyUpdateState.UpdateFailed;
    }

    private void OnRobotBack()
    {
        Log.Info("[UpdateManger | CheckIfZentroRestarted] Finishing scanning, found updated device. Update successful.");
        Link.ConnectionError.UpdateInProgress = false;
        var hasOldFirmware = LastUploadedSoft.Value == SoftQuitFromOtaMode;
        if (hasOldFirmware)
        {
            Log.Warning("[UpdateManager | CheckIfZentroRestarted] Intentionally failing to get indication that robot quit OTA "
                + "and returned to previous soft version");
        }

        UpdateState = hasOldFirmware ? RemotelyUpdateState.UpdateFailed : RemotelyUpdateState.UpdateCompleted;
    }
}
