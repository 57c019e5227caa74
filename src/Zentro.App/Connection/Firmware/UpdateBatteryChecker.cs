/*
 * Decides whether an update may start by checking the robot's battery first and then this
 * computer's. CheckIfCanUpdate asks the robot for a fresh reading, repeating the request after a
 * timeout until the overall limit runs out, and turns the two answers into a RemotelyUpdateState.
 * A robot already in update mode is not asked and passes.
 */
using Zentro.App.RobotLink;

namespace Zentro.App.Connection.Firmware;

/// <summary>Neither the robot nor this computer may run flat in the middle of an update.</summary>
internal static class UpdateBatteryChecker
{
    private const int RobotMinimum = 30;
    private const float DeviceMinimum = 0.3f;
    private const float ChargingMinimum = 0.2f;
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan AskAgainAfter = TimeSpan.FromSeconds(1);

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static bool IsRobotInUpdateMode => Link.Manager.ConnectedDevice?.IsOta() ?? false;

    public static async Task<RemotelyUpdateState> CheckIfCanUpdate()
    {
        try
        {
            var robotBattery = await GetBatteryState();
            return CheckIfCanUpdate(IsRobotBatteryReadyToUpdate(robotBattery), IsMobileDeviceBatteryReadyToUpdate());
        }
        catch (Exception failure)
        {
            // Running out of the 30 seconds also ends here, as a cancellation.
            Log.Warning($"[UpdateBatteryChecker] {failure}");
            return RemotelyUpdateState.UpdateFailed;
        }
    }

    /// <summary>
    /// When both batteries are low, only the robot's is reported.
    /// </summary>
    public static RemotelyUpdateState CheckIfCanUpdate(bool isRobotReady, bool isMobileDeviceReady) =>
        (isRobotReady, isMobileDeviceReady) switch
        {
            (false, _) => RemotelyUpdateState.ZentroBatteryTooLow,
            (true, false) => RemotelyUpdateState.TabletBatteryTooLow,
            (true, true) => RemotelyUpdateState.ReadyToUpdate,
        };

    /// <summary>Insists on an answer: the sensors' own getters fall back on the last reading, however old.</summary>
    private static async Task<int> GetBatteryState()
    {
        Link.ConnectionError.UpdateInProgress = true;
        // The 0 is no reading. IsRobotBatteryReadyToUpdate lets a robot in update mode through
        // whatever the number.
        if (IsRobotInUpdateMode)
            return 0;

        var sensors = Link.SensorBridgeFactory.SensorBridge;
        using var limit = new CancellationTokenSource(ReadLimit, Clock.Provider);
        while (true)
        {
            try
            {
                // The limit covers the whole loop and not a single request. Its cancellation is
                // not a TimeoutException, so it leaves the loop, while a request that times out is
                // repeated after a second.
                await sensors.SensorRequest().WaitAsync(limit.Token);
                return sensors.Sensors.Battery;
            }
            catch (TimeoutException)
            {
                await Clock.Delay(AskAgainAfter, limit.Token);
            }
        }
    }

    private static bool IsRobotBatteryReadyToUpdate(int robotBatteryState)
    {
        Log.Info($"RobotBatteryLevel: {robotBatteryState}/100");
        // At least 30 passes, so 29 is too low unless the robot is in update mode.
        return robotBatteryState >= RobotMinimum || IsRobotInUpdateMode;
    }

    /// <summary>A computer without a battery reports -1, and cannot run flat.</summary>
    private static bool IsMobileDeviceBatteryReadyToUpdate()
    {
        var level = Device.Current.BatteryLevel;
        Log.Info($"TabletBatteryLevel: {level}");
        // A level of 0.25 is enough while charging (0.2) but not on battery alone (0.3).
        return level < 0 || level >= (Device.Current.BatteryState == BatteryState.Charging ? ChargingMinimum : DeviceMinimum);
    }
}
