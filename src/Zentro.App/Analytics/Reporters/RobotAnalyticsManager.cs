/*
 * Follows one robot connection at a time. Scans are counted until a connection starts, which takes
 * the count and subscribes to battery states; the end of the connection unsubscribes, writes the
 * result and clears the current record. Update offers are tied to the robot of the current
 * connection, and the flag for a running update changes how a connection that ends meanwhile is
 * recorded.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Connection.Firmware;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Records scans, connections and firmware updates.</summary>
internal sealed class RobotAnalyticsManager
{
    /// <summary>
    /// Only these states end an update; ReportRobotUpdate leaves the record alone for the others,
    /// apart from the two that start one.
    /// </summary>
    private static readonly Dictionary<RemotelyUpdateState, RobotUpdateResult> UpdateEndings = new()
    {
        [RemotelyUpdateState.ZentroBatteryTooLow] = RobotUpdateResult.ZentroBatteryTooLow,
        [RemotelyUpdateState.TabletBatteryTooLow] = RobotUpdateResult.TabletBatteryTooLow,
        [RemotelyUpdateState.UpdateCompleted] = RobotUpdateResult.Success,
        [RemotelyUpdateState.UpdateFailed] = RobotUpdateResult.Failed,
    };

    private ConnectionClient? currentConnection;
    /// <summary>
    /// Kept from the start of the connection so that the handler is removed from the same object
    /// that it was added to.
    /// </summary>
    private SensorBridgeFactory? batterySource;
    private int btScanCount;
    private bool isRobotUpdating;

    public List<ConnectionClient> ConnectionList { get; } = [];
    public List<RobotUpdateClient> RobotUpdates { get; } = [];
    public List<RobotDeviceClient> ScannedRobots { get; } = [];

    public void ReportStartScan()
    {
        btScanCount++;
        AnalyticsLog.Trace($"BtScanCount = {btScanCount}");
    }

    public void ReportScannedRobot(string robotName, string address)
    {
        AnalyticsLog.Trace($"robotName = {robotName}, address = {address}");
        // The address identifies a robot, so one that is found again under another name keeps its
        // first name here.
        if (!ScannedRobots.Exists(robot => robot.RobotAddress == address))
            ScannedRobots.Add(new(robotName, address));
    }

    public void ReportStartConnectionToRobot(string robotName, string address)
    {
        AnalyticsLog.Trace($"robotName = {robotName}, address = {address}");
        // A start that is reported while a connection is open changes nothing: the scan count is
        // kept and the battery handler is not added twice.
        if (currentConnection is not null)
            return;

        ConnectionList.Add(currentConnection = new(new(robotName, address), btScanCount));
        btScanCount = 0;
        batterySource = BluetoothFactory.Instance.SensorBridgeFactory;
        batterySource.SubscribeToBatteryStateEvent(GetBatteryState);
    }

    public void ReportEndConnectionToRobot(string? address, RobotConnectionResult connectionResult)
    {
        AnalyticsLog.Trace($"address = {address}, connectionResult = {connectionResult}");
        batterySource?.UnsubscribeFromBatteryStateEvent(GetBatteryState);
        // While an update runs, the end of the connection is recorded as part of it, whatever
        // result the caller gives. The record must be written before the next line drops it.
        currentConnection?.UpdateConnection(isRobotUpdating ? RobotConnectionResult.SoftUpdate : connectionResult);
        (currentConnection, batterySource) = (null, null);
    }

    public void GetBatteryState(int state) => currentConnection?.UpdateBattery(state);

    public void ReportRobotSoftVersionForConnection(float currentSoft)
    {
        AnalyticsLog.Trace($"currentSoft = {currentSoft}");
        currentConnection?.CurrentSoftVersion = currentSoft;
    }

    /// <summary>Records the offer of an update as skipped, which it stays unless the update is run.</summary>
    public void ReportRobotSoftVersion(float targetSoft, float currentSoft)
    {
        AnalyticsLog.Trace($"targetSoft = {targetSoft}, currentSoft = {currentSoft}");
        if (currentConnection?.Robot is not { } robot)
            return;

        // Compares the robot's skipped offers with its connections, so that a repeated report adds
        // nothing. In the first connection 0 differs from 1 and the offer is added; a second
        // report finds 1 and 1; after a reconnection 1 differs from 2 and another is added. An
        // offer whose update has ended no longer counts.
        var openOffers = RobotUpdates.Count(offer => offer.Robot.RobotName == robot.RobotName && offer.Result == RobotUpdateResult.Skipped);
        if (openOffers != ConnectionList.Count(connection => connection.Robot.RobotName == robot.RobotName))
            RobotUpdates.Add(new(robot, currentSoft, targetSoft));
    }

    public void ReportRobotUpdate(RemotelyUpdateState updateState)
    {
        AnalyticsLog.Trace($"updateState = {updateState}");
        if (updateState is RemotelyUpdateState.ReadyToUpdate or RemotelyUpdateState.UpdateRetry)
        {
            isRobotUpdating = true;
        }
        else if (isRobotUpdating && UpdateEndings.TryGetValue(updateState, out var result))
        {
            // The result goes to the offer added last. Clearing the flag makes further endings
            // count for nothing until a retry sets it again, and the ending of that retry then
            // replaces the earlier result.
            RobotUpdates.LastOrDefault()?.Result = result;
            isRobotUpdating = false;
        }
    }

    /// <summary>
    /// Writes a provisional success and stop date. The connection stays current, so
    /// ReportEndConnectionToRobot can still overwrite both.
    /// </summary>
    public void UpdateConnection()
    {
        if (currentConnection is null)
            return;

        AnalyticsLog.Trace("connectionResult = Success", "ReportUpdateConnection");
        currentConnection.UpdateConnection(RobotConnectionResult.Success);
    }
}
