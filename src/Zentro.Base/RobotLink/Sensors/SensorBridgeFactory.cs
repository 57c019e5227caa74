/*
 * Keeps the current sensor bridge of a connection and relays its battery value. One
 * CreateSensorBridge overload must run before SensorBridge is read; the setter then hooks the
 * battery observer to the new bridge. Battery listeners belong to the observer, so they can
 * subscribe before a bridge exists and stay when it is replaced.
 */
using Zentro.Base.RobotLink.Companion;
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Simulation;

namespace Zentro.Base.RobotLink.Sensors;

/// <summary>Builds and holds the sensor bridge that fits a connection's link, and its battery listeners.</summary>
public sealed class SensorBridgeFactory
{
    private readonly BatteryStateObserver batteryStateObserver = new();

    public SensorsBridge SensorBridge
    {
        get => field ?? throw new InvalidOperationException("The connection has not created its sensor bridge yet.");
        private set
        {
            field = value;
            batteryStateObserver.AssignSensorBridge(value);
        }
    }

    public void CreateSensorBridge(ISendingToRobotAsync sending) => SensorBridge = new BtSensorsBridge(sending);

    public void CreateSensorBridge(SocketManager socketManager) => SensorBridge = new SocketSensorBridge(socketManager);

    public void CreateSensorBridge(ZentroReceiver simulatedRobot) => SensorBridge = new FakeBluetoothSensors(simulatedRobot);

    public void SubscribeToBatteryStateEvent(Action<int> action) => batteryStateObserver.AddAction(action);

    public void UnsubscribeFromBatteryStateEvent(Action<int> action) => batteryStateObserver.RemoveAction(action);
}

/// <summary>Passes the battery value on when it changes.</summary>
internal sealed class BatteryStateObserver
{
    private Action<int>? actionsToCall;
    /// <summary>
    /// Starts at 0, so a first reading of 0 counts as unchanged and is not passed on.
    /// </summary>
    private int batteryValue;

    public void AssignSensorBridge(SensorsBridge sensorsBridge) => sensorsBridge.BatteryObserver += CallActions;

    public void AddAction(Action<int> action) => actionsToCall += action;

    public void RemoveAction(Action<int> action) => actionsToCall -= action;

    /// <summary>
    /// Readings of 80, 80 and 79 call the listeners with 80 and 79. A listener added in between
    /// hears nothing until the value changes.
    /// </summary>
    private void CallActions(int value)
    {
        if (value == batteryValue)
            return;

        batteryValue = value;
        Guard.Raise(actionsToCall, value);
    }
}
