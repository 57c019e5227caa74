using Zentro.App.Core;
using Zentro.App.Play.Recorder;
using Zentro.App.RobotLink.Connections;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.App.RobotLink;

/// <summary>
/// The one door to the robot, whichever link is in use. Every connection brings its own manager, sender and sensors: ask for them
/// each time, and subscribe again after <see cref="ConnectionTypeChanged"/>.
/// </summary>
internal sealed partial class BluetoothFactory : GlobalSingleton<BluetoothFactory>
{
    private readonly ConnectionFactory connectionFactory;
    private bool dontHaveZentroMode;

    public BluetoothFactory()
    {
        connectionFactory = new ConnectionFactory(this, this);
        connectionFactory.BeforeConnectionChanged += () => bluetooth?.Abandon();
        connectionFactory.ConnectionChanged += SubscribeConnectionEvents;
    }

    public event Action? InstructionCompleted;
    public event Action<byte[]>? ZentroRecordedSoundNamesReceived;

    /// <summary>Raised after a change of link that was asked for, not after the fail-over at the start.</summary>
    public event Action? ConnectionTypeChanged;

    /// <summary>The left and the right wheel's distance, for as long as the current connection lasts.</summary>
    public event Action<int, int> ZentroDistanceTravelled
    {
        add => connectionFactory.Connection?.ZentroDistanceTravelled += value;
        remove => connectionFactory.Connection?.ZentroDistanceTravelled -= value;
    }

    public BluetoothManager Manager => Connection.Manager;
    public DataSender Sender => Connection.DataSender;
    public SensorBridgeFactory SensorBridgeFactory => Connection.SensorBridgeFactory;
    public RobotSoftVersion RobotSoftVersion => Connection.RobotSoftVersion;
    public LineFollowerActions LineFollowerActions => Connection.LineFollowerActions;
    public bool IsZentroConnected => Connection.IsZentroConnected;

    /// <exception cref="TypeAccessException">On the socket link.</exception>
    public BluetoothReceiver Receiver =>
        ReceiverIfAny ?? throw new TypeAccessException("[BluetoothFactory] There is no BT receiver in current connection type!");

    public BluetoothReceiver? ReceiverIfAny => (Connection as IBtReceiver)?.BluetoothReceiver;

    public ConnectionErrors ConnectionError { get; } = new();

    /// <summary>Completes when the companion product has answered or another link has taken its place.</summary>
    public Task LinkChosen => connectionFactory.LinkChosen;

    /// <summary>The user goes on without a robot. Clearing it leaves the simulated robot until another link is asked for.</summary>
    public bool DontHaveZentroMode
    {
        get => dontHaveZentroMode;
        set => SetDontHaveZentro(value);
    }

    private ConnectionBase Connection => connectionFactory.Connection ?? connectionFactory.InitializeAutoConnection();

    public void Initialize() => _ = Connection;

    /// <summary>Bluetooth also for the simulated robot, and before there is a connection.</summary>
    public ConnectionType GetConnectionType() => connectionFactory.Connection?.GetConnectionType() ?? ConnectionType.Bluetooth;

    public ProgrammingEngine GetEngineToStart() => connectionFactory.Connection?.GetEngineToStart() ?? ProgrammingEngine.None;

    public void InitializeSocketListenersAfterIntro() => connectionFactory.Connection?.InitializeSocketListenersAfterIntro();

    public void SetDontHaveZentro(bool withoutZentro)
    {
        if (withoutZentro)
        {
            SetConnectionToFakeBluetooth();
        }
        else
        {
            RemoveFakeBtHandler();
            Initialize();
        }

        dontHaveZentroMode = withoutZentro;
    }

    public void SetConnectionToBluetooth()
    {
        RemoveFakeBtHandler();
        connectionFactory.InitializeBluetooth();
        Guard.Raise(ConnectionTypeChanged);
    }

    public void SetConnectionToFakeBluetooth()
    {
        (Owner.Get<BluetoothFakeHandler>() ?? Owner.Attach(new BluetoothFakeHandler())).RandomValues = true;
        connectionFactory.InitializeFakeBluetooth();
        Guard.Raise(ConnectionTypeChanged);
    }

    /// <summary>Without fail-over: the link keeps waiting for the companion product.</summary>
    public void SetConnectionToSocket()
    {
        RemoveFakeBtHandler();
        connectionFactory.InitializeSocket();
        Guard.Raise(ConnectionTypeChanged);
        Sender.GetConnectedRobotNames();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Application.Quitting += () =>
        {
            connectionFactory.Connection?.SayGoodbye();
            connectionFactory.Connection?.DataSender.ReportAllUnsent();
        };
        Run(ReceivePump());
    }

    protected override void OnDestroyed() => connectionFactory.Connection?.Dispose();

    private void RemoveFakeBtHandler() => Owner.Get<BluetoothFakeHandler>()?.Detach();

    private void SubscribeConnectionEvents()
    {
        ZentroRecordedSounds.Instance.Initialize();
        Connection.InstructionCompleted += () => Guard.Raise(InstructionCompleted);
        Connection.ZentroRecordedSoundNamesReceived += names => Guard.Raise(ZentroRecordedSoundNamesReceived, names);
    }

    // One pump serves every connection in turn, the simulated robot's too.
    private IEnumerable<Wait> ReceivePump()
    {
        Log.Info("Starting analyze");
        while (true)
        {
            yield return Wait.EndOfFrame;
            (connectionFactory.Connection as IBtReceiver)?.BluetoothReceiver.NewAnalyzeBuffer();
            connectionFactory.Connection?.DataSender.ReportUnsent();
        }
    }
}
