/*
 * Holds what is known of a robot, of one connection to it and of one offered update. The
 * connection record stamps its start when it is created, while its result and stop date are
 * written together and may be written again, so the last call decides both.
 */
namespace Zentro.App.Analytics.Records;

internal sealed record RobotDeviceClient(string RobotName, string RobotAddress);

internal sealed class ConnectionClient(RobotDeviceClient robot, int scanCount)
{
    public RobotDeviceClient Robot => robot;
    public RobotConnectionResult? ConnectionResult { get; private set; }
    public int RobotScanCountBeforeConnection => scanCount;
    public int BatteryStateOnStart { get; private set; }
    public int BatteryStateOnExit { get; private set; }
    public float CurrentSoftVersion { get; set; }
    public DateTime StartDate { get; } = Clock.UtcNow;
    public DateTime StopDate { get; private set; }

    public void UpdateConnection(RobotConnectionResult connectionResult) => (ConnectionResult, StopDate) = (connectionResult, Clock.UtcNow);

    public void UpdateBattery(int state)
    {
        // Zero means that no state has come yet. The states 0, 80 and 75 give a start of 80 and an
        // exit of 75.
        if (BatteryStateOnStart == 0)
            BatteryStateOnStart = state;
        BatteryStateOnExit = state;
    }
}

internal sealed class RobotUpdateClient(RobotDeviceClient robot, float currentSoft, float targetSoft)
{
    public RobotDeviceClient Robot => robot;
    public RobotUpdateResult Result { get; set; } = RobotUpdateResult.Skipped;
    public float CurrentSoftVersion => currentSoft;
    public float TargetSoftVersion => targetSoft;
}
