using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.App.RobotLink.Connections;

/// <summary>Everything needed to talk to one robot over one link. It is replaced as a whole and never used again.</summary>
internal abstract class ConnectionBase : IDisposable
{
    public event Action<int, int>? ZentroDistanceTravelled;
    public event Action<byte[]>? ZentroRecordedSoundNamesReceived;
    public event Action? InstructionCompleted;

    public BluetoothManager Manager { get; } = new();
    public RobotSoftVersion RobotSoftVersion { get; } = new();
    public LineFollowerActions LineFollowerActions { get; } = new();
    public SensorBridgeFactory SensorBridgeFactory { get; } = new();

    public abstract bool IsZentroConnected { get; }

    public abstract DataSender DataSender { get; }

    public virtual ProgrammingEngine GetEngineToStart() => ProgrammingEngine.None;

    public virtual ConnectionType GetConnectionType() => ConnectionType.Bluetooth;

    /// <summary>Only the companion link has listeners that wait for the first screen of play.</summary>
    public virtual void InitializeSocketListenersAfterIntro()
    {
    }

    /// <summary>Leaves the robot at rest when the application quits.</summary>
    public virtual void SayGoodbye() => DataSender.StopProgram();

    public virtual void Dispose()
    {
        (ZentroDistanceTravelled, ZentroRecordedSoundNamesReceived, InstructionCompleted) = (null, null, null);

        // At the end of a run the screens that follow the state are already gone.
        if (!Application.IsQuitting)
            Manager.ConnectionState = ConnectionStates.None;
    }

    protected void OnInstructionCompleted() => Guard.Raise(InstructionCompleted);

    protected void OnZentroRecordedSoundNamesReceived(byte[] data) => Guard.Raise(ZentroRecordedSoundNamesReceived, data);

    protected void OnDistanceTravelledReceived(byte[] data)
    {
        var (left, right) = FramesHelper.ByteToDistances(data);
        ZentroDistanceTravelled?.Invoke(left, right);
    }
}
