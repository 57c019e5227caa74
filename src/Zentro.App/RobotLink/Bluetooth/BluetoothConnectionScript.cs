/*
 * Offers Bluetooth to callers through several interfaces. Starting, connecting and disconnecting
 * go to a BluetoothConnection, while writes, updates and sounds go straight to the platform layer.
 * The connection state itself lives in link.Manager. Reconnect sets a flag and starts a scan,
 * during which the transport connects to the last robot if it turns up.
 */
using Zentro.Base.Core.StateMachines;
using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.RobotLink.Bluetooth;

/// <summary>The Bluetooth link as screens and dialogs see it.</summary>
internal sealed class BluetoothConnectionScript(BluetoothFactory link)
    : Component, IConnectionManager, ISendingToRobot, IRobotUpdate, ISendingSound, IOnReconnecting, IOnTryConnectAgain
{
    private readonly BluetoothConnection transport = new(link);

    public event Action<string>? ConnectionError
    {
        // Handlers are added directly to the transport's event, so this class has nothing to
        // forward or to unhook.
        add => transport.BluetoothConnectionError += value;
        remove => transport.BluetoothConnectionError -= value;
    }

    /// <summary>Runs each time that Bluetooth becomes the link.</summary>
    public void SetupDependencies()
    {
        // Unknown makes the next start of the layer record the radio's state afresh.
        link.BluetoothOnStartState = BluetoothState.Unknown;
        link.NetworkOnStartState = Device.Current.IsNetworkReachable ? NetworkState.WiFi : NetworkState.Off;
        Log.Info($"Device battery level: {Device.Current.BatteryLevel}");
        Log.Info("Bluetooth connection script init");
    }

    /// <summary>Another link takes over: nothing that Bluetooth has begun may reach it.</summary>
    public void Abandon()
    {
        // The transport's own Abandon leaves the reconnect flag alone, so it is cleared here;
        // otherwise a later scan could connect to the last robot by itself.
        CancelReconnect();
        transport.Abandon();
    }

    public void Initialize() => transport.Initialize();

    public void ConnectToDevice(BTDevice device) => transport.ConnectDevice(device);

    public void Disconnect()
    {
        transport.BaseConnectionData.Reconnecting = false;
        Log.Info(BluetoothConnection.DebugPrefix + "Disconnect");
        transport.Disconnect();
    }

    public void Reconnect()
    {
        transport.BaseConnectionData.Reconnecting = true;
        Initialize();
    }

    public void CancelReconnect() => transport.BaseConnectionData.Reconnecting = false;

    public void ResetConnectionState() => link.Manager.ConnectionState = ConnectionStates.None;

    public void SetDeviceDuringUpdateAddress(string? deviceAddress) => transport.DeviceDuringUpdateAddress = deviceAddress;

    public void SendToRobot(CharacteristicsData data) => BluetoothLEHardwareInterface.WriteCharacteristic(
        data.DeviceAddress, data.ServiceUUID, data.WriteUUID, data.Data, data.WithResponse, data.Action);

    public void StartRobotUpdate(RobotUpdateData robotUpdateData) =>
        BluetoothLEHardwareInterface.StartSendingRobotUpdateSoft(robotUpdateData);

    public void StartSendingSound(SoundData soundData) => BluetoothLEHardwareInterface.StartSendingSound(soundData);

    public void OnReconnect() => Reconnect();

    /// <summary>
    /// The flag stays as it is: after a reconnect scan that did not find the robot, the new scan
    /// still looks for it unless the reconnect was cancelled.
    /// </summary>
    public void OnTryConnectAgain() => Initialize();

    /// <summary>
    /// The transport is a component itself, so it joins this object at creation.
    /// </summary>
    protected override void OnCreated() => Owner.Attach(transport);
}
