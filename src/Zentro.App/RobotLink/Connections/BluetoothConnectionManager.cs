/*
 * Assembles a connection that talks in frames, with the sender and sensor bridge chosen by whether
 * a real writer is passed in. What the receiver decodes comes back as events, which handlers
 * inherited from ConnectionBase pass on to the connection's own subscribers. The receiver has to
 * be built first, because both branches hand it on.
 */
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Simulation;

namespace Zentro.App.RobotLink.Connections;

internal interface IBtReceiver
{
    BluetoothReceiver BluetoothReceiver { get; }
}

/// <summary>A connection whose robot answers in frames: a real one over Bluetooth LE, or the simulated one.</summary>
internal sealed class BluetoothConnectionManager : ConnectionBase, IBtReceiver
{
    /// <param name="sendingToRobot">The writer of the Bluetooth link, or none for the simulated robot.</param>
    public BluetoothConnectionManager(ISendingToRobotAsync? sendingToRobot)
    {
        BluetoothReceiver = new BluetoothReceiver(SensorBridgeFactory, RobotSoftVersion, LineFollowerActions);
        BluetoothReceiver.InstructionCompletedEvent += OnInstructionCompleted;
        BluetoothReceiver.TravelledDistanceEvent += OnDistanceTravelledReceived;
        BluetoothReceiver.ZentroRecordedSoundNamesReceivedEvent += OnZentroRecordedSoundNamesReceived;

        if (sendingToRobot is null)
        {
            var simulatedRobot = new ZentroReceiver(BluetoothReceiver);
            DataSender = new FakeBluetoothSender(simulatedRobot);
            SensorBridgeFactory.CreateSensorBridge(simulatedRobot);
            Manager.ConnectedDevice = new BTDevice(" ", " ");
        }
        else
        {
            // The check is passed as a delegate, so the sender learns the state at the moment it
            // asks, not the one at construction.
            DataSender = new BluetoothSender(sendingToRobot, BluetoothReceiver, () => IsZentroConnected);
            SensorBridgeFactory.CreateSensorBridge(sendingToRobot);
        }
    }

    public BluetoothReceiver BluetoothReceiver { get; }

    public override DataSender DataSender { get; }

    public override bool IsZentroConnected => Manager.ConnectionState == ConnectionStates.Connected;

    public override void Dispose()
    {
        // The base clears its subscribers first, so nothing the receiver might still raise while
        // it is disposed gets out through this connection.
        base.Dispose();
        BluetoothReceiver.Dispose();
    }
}
