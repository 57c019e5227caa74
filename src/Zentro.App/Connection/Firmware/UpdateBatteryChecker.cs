using Zentro.App.RobotLink;
using Zentro.Base.Core;

namespace Zentro.App.Connection.Firmware;

/// <summary>Neither the robot nor this computer may run flat in the middle of an update.</summary>
internal static class UpdateBatteryChecker
{
    private const int RobotMinimum = 30;
    private const float DeviceMinimum = 0.3f;
    private const float ChargingMinimum = 0.2f;
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(30);

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static bool IsRobotInUpdateMode => Link.Manager.ConnectedDevice?.IsOta() ?? false;

    public static async Task<RemotelyUpdateState> CheckIfCanUpdate()
    {
        try
        {
            var robotBattery = await GetBatteryState().TimeoutAfter(ReadLimit);
            return CheckIfCanUpdate(IsRobotBatteryReadyToUpdate(robotBattery), IsMobileDeviceBatteryReadyToUpdate());
        }
        catch (Exception failure)
        {
            Log.Warning($"[UpdateBatteryChecker] {failure}");
            return RemotelyUpdateState.UpdateFailed;
        }
    }

    public static RemotelyUpdateState CheckIfCanUpdate(bool isRobotReady, bool isMobileDeviceReady) => (isRobotReady, isMobileDeviceReady) switch
    {
        (false, _) => RemotelyUpdateState.ZentroBatteryTooLow,
        (true, false) => RemotelyUpdateState.TabletBatteryTooLow,
        (true, true) => RemotelyUpdateState.ReadyToUpdate,
    };

    private static Task<int> GetBatteryState()
    {
        Link.ConnectionError.UpdateInProgress = true;
        return IsRobotInUpdateMode ? Task.FromResult(0) : Link.SensorBridgeFactory.SensorBridge.GetBatteryStateAsync(CancellationToken.None);
    }

    private static bool IsRobotBatteryReadyToUpdate(int robotBatteryState)
    {
        Log.Info($"RobotBatteryLevel: {robotBatteryState}/100");
        return robotBatteryState >= RobotMinimum || IsRobotInUpdateMode;
    }

    /// <summary>A computer without a battery reports -1, and cannot run flat.</summary>
    private static bool IsMobileDeviceBatteryReadyToUpdate()
    {
        var level = Device.Current.BatteryLevel;
        Log.Info($"TabletBatteryLevel: {level}");
        return level < 0 || level >= (Device.Current.BatteryState == BatteryState.Charging ? ChargingMinimum : DeviceMinimum);
    }
}
