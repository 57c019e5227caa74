/*
 * Creates the Bluetooth side of the link on demand and offers exchanges of a request and its
 * answer over it. InitializeBtScripts attaches one BluetoothConnectionScript and keeps it in a
 * field that the interface properties expose. Both asynchronous senders go through Exchange, which
 * writes a frame to the connected robot, waits for the event it was given and returns the sensor
 * bridge's last frame.
 */
using Zentro.App.Analytics;
using Zentro.App.Connection.Firmware;
using Zentro.App.RobotLink.Bluetooth;
using Zentro.App.RobotLink.Connections;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Frames;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.RobotLink;

internal sealed partial class BluetoothFactory : ISendingToRobotAsync, IBtMonoInitialize
{
    private BluetoothConnectionScript? bluetooth;

    /// <summary>None until the Bluetooth link has been used once, as are the three entries that follow.</summary>
    public IConnectionManager? ConnectionManager
    {
        get
        {
            // Reading this property has a side effect, as Initialize runs before the field is
            // returned. The three entries below only read the field.
            Initialize();
            return bluetooth;
        }
    }

    public ISendingToRobot? Sending => bluetooth;
    public IRobotUpdate? RobotUpdate => bluetooth;
    public ISendingSound? SendingSound => bluetooth;

    public BluetoothState BluetoothOnStartState
    {
        get;
        set
        {
            // Each assignment is passed on to analytics, the reset to Unknown included.
            field = value;
            AnalyticsManager.Instance.EntryManager.SetBluetooth(value);
        }
    }

    public NetworkState NetworkOnStartState
    {
        get;
        set
        {
            field = value;
            AnalyticsManager.Instance.EntryManager.SetNetwork(value);
        }
    }

    /// <summary>
    /// The robot's version must be strictly lower: 1.2 against a current 1.3 offers an update, 1.3
    /// does not.
    /// </summary>
    public bool RobotUpdateAvailable() => GetConnectionType() != ConnectionType.Socket && IsZentroConnected && !DontHaveZentroMode
        && Manager.ConnectedDevice is { } robot && robot.SoftVersion < UpdateManager.GetCurrentSoftVersion();

    public Task<byte[]> SendToRobotAsync(byte[] data)
    {
        // Held in a local, so that the handler is removed from the very object it was added to,
        // even if Receiver changes during the wait.
        var receiver = Receiver;
        return Exchange(
            data, listener => receiver.SensorsDataReceivedEvent += listener, listener => receiver.SensorsDataReceivedEvent -= listener);
    }

    /// <summary>Writes one frame. The task ends with the next infrared-sensor answer, or with a time-out when none comes.</summary>
    public Task<byte[]> SendIrFrameToRobotAsync(byte[] data)
    {
        var receiver = Receiver;
        return Exchange(
            data, listener => receiver.IrSensorDataReceivedEvent += listener, listener => receiver.IrSensorDataReceivedEvent -= listener);
    }

    void IBtMonoInitialize.InitializeBtScripts()
    {
        // Later calls reuse the attached script, but its dependencies are set up anew each time.
        bluetooth ??= Owner.Attach(new BluetoothConnectionScript(this));
        bluetooth.SetupDependencies();
    }

    private async Task<byte[]> Exchange(byte[] frame, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        if (BluetoothManager.ShowDebugLogs)
            BluetoothManager.Log("SendToRobotAsync - data:", FramesHelper.ByteToHexString(frame));
        // Without a script or a connected robot the task fails as a time-out before anything is
        // written.
        if (bluetooth is null || Manager.ConnectedDevice is not { } robot)
            throw new TimeoutException();

        var sensors = SensorBridgeFactory.SensorBridge;
        bluetooth.SendToRobot(new CharacteristicsData(frame, robot.Address, Manager.ServiceUUID, Manager.WriteUUID, false, null));
        await AnswerWait.Sensors.For(subscribe, unsubscribe);
        // The awaited event carries no data; it only signals that an answer has come, and the
        // bytes are read from the bridge.
        return sensors.LastFrame;
    }
}
