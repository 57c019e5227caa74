namespace Zentro.App.Connection.RobotTab;

/// <summary>Tells when the robots that a scan found have been out of sight for too long to be offered again.</summary>
internal sealed class RobotClearDevicesManager(TimeSpan timeout)
{
    private double? finishesAt;

    public bool CanClearDevices => Clock.RealTime >= finishesAt;

    /// <summary>A wait that is running is not begun again.</summary>
    public void StartTimer()
    {
        if (finishesAt is null || CanClearDevices)
            finishesAt = Clock.RealTime + timeout.TotalSeconds;
    }

    public void CancelTimer() => finishesAt = null;
}
