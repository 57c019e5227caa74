/*
 * Runs the robot link through a SocketManager and turns its events into the state and events of
 * ConnectionBase. The socket's state and the robot behind it are followed apart, by
 * OnSocketConnectionState and SocketRobotConnectionManager, yet both write to the same
 * Manager.ConnectionState. With fail-over, the first state passes through
 * OnFirstSocketConnectionState, which tells ConnectionFactory and then either stops or hands over
 * to the ordinary handler.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Companion;

namespace Zentro.App.RobotLink.Connections;

/// <summary>The connection through the companion product, which owns the robot.</summary>
internal sealed class SocketConnectionManager : ConnectionBase
{
    private static readonly TimeSpan LostNoticeDelay = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan GoodbyeLimit = TimeSpan.FromSeconds(1);

    private readonly SocketManager socketManager;
    private readonly SocketRobotConnectionManager robots;
    private readonly CancellationTokenSource replaced = new();

    public SocketConnectionManager(bool setBluetoothWhenFail)
    {
        socketManager = new SocketManager(RobotSoftVersion, LineFollowerActions, withConnectionTimeout: setBluetoothWhenFail);
        robots = new SocketRobotConnectionManager(Manager);
        DataSender = new SocketSender(socketManager, robots.IsRobotConnected);
        SensorBridgeFactory.CreateSensorBridge(socketManager);

        // Without fail-over the first state gets no special treatment, and this class's own
        // SocketConnectionChanged stays silent.
        socketManager.SocketConnectionChanged += setBluetoothWhenFail ? OnFirstSocketConnectionState : OnSocketConnectionState;
        socketManager.RobotConnected += robots.OnRobotConnected;
        socketManager.RobotDisconnected += robots.OnRobotDisconnected;
        socketManager.DistanceTravelledReceived += OnDistanceTravelledReceived;
        socketManager.ZentroRecordedSoundNamesReceived += OnZentroRecordedSoundNamesReceived;
        socketManager.InstructionCompleted += _ => OnInstructionCompleted();
        CompanionHandOver.Follow(socketManager);
    }

    /// <summary>The link's first state, raised once.</summary>
    public event Action<SocketConnectionState>? SocketConnectionChanged;

    public override DataSender DataSender { get; }

    public override bool IsZentroConnected => robots.IsRobotConnected();

    public override ProgrammingEngine GetEngineToStart() => socketManager.GetProgrammingEngineType();

    public override ConnectionType GetConnectionType() => ConnectionType.Socket;

    public override void InitializeSocketListenersAfterIntro() => socketManager.AssignConnectedZentroNamesListener();

    public override void SayGoodbye()
    {
        base.SayGoodbye();
        // The base has just issued the stop command, so quitting is held until everything is sent,
        // for one second at most. Without an established connection there is nothing to wait for.
        if (socketManager.IsConnectionEstablished())
            Application.HoldQuit(socketManager.AllSent, GoodbyeLimit);
    }

    public override void Dispose()
    {
        base.Dispose();
        socketManager.Dispose();
        // Ends a pending lost-link notice, which would otherwise open a dialog about a link that
        // is no longer in use.
        replaced.Cancel();
    }

    // A dialog goes with its scene, so the notice waits out the intro and any scene change.
    private async Task CheckForConnectionError()
    {
        // The delay comes before the first check, so the notice is at least 500 ms late. If the
        // intro ends after 1.2 seconds, the check at about 1.5 seconds lets it through.
        do
            await Clock.Delay(LostNoticeDelay, replaced.Token);
        while (Scenes.Active.Name is SceneNames.Intro or SceneNames.Loading || ZentroSceneManager.Instance.IsLoaderActive);

        ModalHub.Instance.DongleLost();
    }

    private void OnFirstSocketConnectionState(SocketConnectionState state)
    {
        socketManager.SocketConnectionChanged -= OnFirstSocketConnectionState;
        // On Disconnected this call makes ConnectionFactory put Bluetooth in place and dispose
        // this connection, so the method must return without touching the link again.
        SocketConnectionChanged?.Invoke(state);
        if (state == SocketConnectionState.Disconnected)
            return;

        socketManager.SocketConnectionChanged += OnSocketConnectionState;
        // A handler added while the event is being raised does not see that raise, so the current
        // state is passed on by hand.
        OnSocketConnectionState(state);
        CompanionHandOver.SendAppDetails(socketManager);
    }

    private void OnSocketConnectionState(SocketConnectionState state)
    {
        switch (state)
        {
            case SocketConnectionState.NoDongle or SocketConnectionState.NoDevice:
                // Neither state counts as a loss: the state goes back to None and no notice
                // follows.
                Manager.ConnectionState = ConnectionStates.None;
                break;
            case SocketConnectionState.Connected:
                // This state concerns the socket. ConnectionState turns Connected only when a
                // robot is reported, in OnRobotConnected.
                SensorBridgeFactory.SensorBridge.GetBatteryStateAsync(CancellationToken.None).Forget();
                DataSender.GetRobotSoftVersion();
                break;
            // The guard gives one notice per loss: once the state is UnexpectedlyDisconnected, a
            // further Disconnected matches no case. The same holds when OnRobotDisconnected has
            // set that state already.
            case SocketConnectionState.Disconnected when Manager.ConnectionState != ConnectionStates.UnexpectedlyDisconnected:
                Manager.ConnectionState = ConnectionStates.UnexpectedlyDisconnected;
                CheckForConnectionError().Forget();
                break;
        }

        // Asks whether a robot is on record, not which state was just handled, since the sound
        // names come from the robot.
        if (IsZentroConnected)
        {
            var reporter = AnalyticsManager.Instance.RecordSoundManager;
            DataSender.GetRobotRecordedSoundNames(reporter.ReportReadSoundSucces, reporter.ReportReadSoundTimeout).ForgetTimeout();
        }
    }
}

/// <summary>Follows the robot that the companion product reports as connected.</summary>
internal sealed class SocketRobotConnectionManager(BluetoothManager manager)
{
    /// <summary>
    /// Set and cleared by the robot events alone; changes of the socket's state leave it as it is.
    /// </summary>
    private SocketRobot? connectedRobot;

    public bool IsRobotConnected() => connectedRobot is not null;

    public void OnRobotConnected(SocketRobot robot)
    {
        connectedRobot = robot;
        // The device is set before the state, so whoever reacts to Connected already finds the
        // robot's name.
        manager.ConnectedDevice = new BTDevice("", robot.Name);
        manager.ConnectionState = ConnectionStates.Connected;
    }

    public void OnRobotDisconnected(SocketRobot robot)
    {
        connectedRobot = null;
        manager.ConnectionState = ConnectionStates.UnexpectedlyDisconnected;
    }
}
