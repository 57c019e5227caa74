/*
 * Connects one player's screens to the room's network session. On creation it attaches a RoomHost
 * if this device runs the server, then registers a handler for each message that the client may
 * receive. Handlers update the roster where needed and raise events; the public methods send in
 * the other direction through Send. The host plays through the same client path as a guest, and
 * its RoomHost works on the same PlayersConnected list. When the component is destroyed, a session
 * that is still open is abandoned.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

/// <summary>A player's view of the room: it turns the host's messages into events and sends this player's own.</summary>
internal sealed partial class ZentroWarNetworkManagerBase : Component, GameplayMessaging
{
    private const string Source = "[ZentroWarNetworkManagerBase]";

    private readonly FiredShots shots = new();
    /// <summary>
    /// The client is taken once, on creation, and stays null without a session. IsOpen compares it
    /// with the current one.
    /// </summary>
    private LanClient? client;
    /// <summary>
    /// Set only on the device that runs the server, which is how IsServer is decided.
    /// </summary>
    private RoomHost? host;

    public event Action<int>? OnChangeBeforeFightCounter;

    /// <summary>This player's own entry, with the colour that the host drew.</summary>
    public event Action<ZentroWarPlayerDataMessage>? OnChangeBeforeFightZentroColor;

    public event Action<ZentroWarPlayerDataMessage>? OnPlayerReady;
    /// <summary>
    /// On the host, arriving guests are reported from RoomHost.GuestAdmitted; in team rooms the
    /// received messages raise it as well.
    /// </summary>
    public event Action<ZentroWarPlayerDataMessage>? OnPlayerConnected;
    /// <summary>
    /// Not raised for this player's own leaving, nor for anyone who leaves after that.
    /// </summary>
    public event Action<ZentroWarPlayerDataMessage>? OnPlayerDisconnected;

    /// <summary>Raised on the host only.</summary>
    public event Action<bool>? OnGameCanStart;

    public event Action<ZentroWarHealthMessage>? OpponentHealthStatusChanged;
    public event Action<ZentroWarSkillMessage>? OpponentEffectChanged;
    public event Action<ZentroSkillType>? MissInfoReceived;
    public event Action<ZentroWarHitLogMessage>? HitLogReceived;
    public event Action<ZentroWarSkillMessage>? ReflectedSkillReceived;
    public event Action<ZentroWarSkillMessage>? TestSkillReceived;
    public event Action<ZentroWarTeamOrderMessage>? PlayerChangedSide;
    public event Action<bool>? TeamPlayerJoinSideResultReceived;

    /// <summary>
    /// The local address serves as the player's identity in the roster and in messages. It is read
    /// once, so it stays the same while this component lives.
    /// </summary>
    public string PlayerId { get; } = IpHelper.LocalIPAddress();

    /// <summary>The short name of this player's robot, empty without one.</summary>
    public string ZentroName { get; private set; } = "";

    public string PlayerName { get; set; } = "";

    public int ZentroColorId { get; set; }

    public bool IsServer => host is not null;

    /// <summary>Everyone in the room, except that a guest lists itself in team rooms only.</summary>
    public List<ZentroWarPlayerDataMessage> PlayersConnected { get; } = [];

    /// <summary>
    /// False once the manager has dropped or replaced the client that was taken on creation, so
    /// this component cannot act on a later session.
    /// </summary>
    private bool IsOpen => client is not null && client == NetManager.Existing?.Client;

    /// <summary>
    /// The own name is compared separately because a guest is missing from the list in open rooms.
    /// Null counts as an empty name, so it matches a player without a robot.
    /// </summary>
    public bool IsPlayerInRoom(string? zentroName) =>
        (zentroName ?? "") == ZentroName || PlayersConnected.Exists(player => player.ZentroName == zentroName);

    /// <exception cref="InvalidOperationException">This player or the sender is not in the roster.</exception>
    public bool IsPlayerFromSameTeam(int senderConnectionId)
    {
        var own = PlayersConnected.ByAddress(PlayerId)
            ?? throw new InvalidOperationException("[ZentroWarNetworkManagerBase] Player is not in PlayersConnectedList!");
        var sender = PlayersConnected.ByConnection(senderConnectionId)
            ?? throw new InvalidOperationException("[ZentroWarNetworkManagerBase] Opponent is not in PlayersConnectedList!");
        // Two players who have not chosen a side both have None and therefore count as the same
        // team.
        return own.TeamStatus == sender.TeamStatus;
    }

    public string? GetDeviceIdOfZentroOwner(string? zentroName) =>
        PlayersConnected.Find(player => player.ZentroName == zentroName)?.DeviceId;

    protected override void OnCreated()
    {
        NetManager.GameStarted = false;
        if (NetManager.Instance.Server is { } server)
        {
            // The roster is shared, not copied: what RoomHost admits or moves shows up in
            // PlayersConnected at once. It must be attached before Listen, which picks the failure
            // handler by whether there is a host.
            host = Owner.Attach(new RoomHost(server, PlayersConnected, PlayerId));
            host.GuestAdmitted += guest => OnPlayerConnected?.Invoke(guest);
            host.StartRuleEvaluated += canStart => OnGameCanStart?.Invoke(canStart);
        }

        client = NetManager.Instance.Client;
        if (client is not null)
            Listen(client);
    }

    protected override void OnStarted()
    {
        AnalyticsManager.Instance.SceneManager.ReportSceneLoaded(SceneNames.Fight, NetDiscovery.GameMode.ToString());
        AnalyticsManager.Instance.SaveAnalyticsData();
    }

    // Signing out, for one, loads its own screen. The others must not go on waiting for a player who is no longer there.
    protected override void OnDestroyed()
    {
        // A session that has already ended or been replaced is left alone, and so is one that is
        // open while the application quits.
        if (IsOpen && !Application.IsQuitting)
            NetManager.Instance.Abandon();
    }

    private void Listen(LanClient session)
    {
        // A failed connection makes a guest stop its client, while the host closes the room for
        // everybody.
        session.Failed += host is null ? NetManager.Instance.StopClientAndBroadcast : host.CloseRoom;

        var handlers = session.Handlers;
        handlers.Register<ZentroWarPlayerDataMessage>(PlayerConnectedMessage, ReceivePlayer);
        handlers.Register<ZentroWarPlayerDataMessage>(PlayerReadyMessage, ReceiveReady);
        // The host counts 3, 2, 1, 0, -1, so a full countdown raises this event five times.
        handlers.Register<IntegerMessage>(StartCountMessage, count => OnChangeBeforeFightCounter?.Invoke(count.Value));
        handlers.Register<ZentroWarHitLogMessage>(HitLogMessage, hit => HitLogReceived?.Invoke(hit));
        // The payload depends on the direction: a client sends ZentroWarPlayerLeftMessage under
        // this id but receives a whole player entry. PlayerChangeSideMessage likewise goes out as
        // text and comes back as a team order.
        handlers.Register<ZentroWarPlayerDataMessage>(PlayerLeftMessage, ReceivePlayerLeft);
        handlers.Register<ZentroWarTeamOrderMessage>(PlayerChangeSideMessage, ReceiveTeamOrder);
        handlers.Register<ZentroWarPlayerDataMessage>(TeamPlayerConnected, ReceiveTeamPlayer);
        // Only 1 means that the side was granted.
        handlers.Register<IntegerMessage>(TeamPlayerJoinSideResult, result => TeamPlayerJoinSideResultReceived?.Invoke(result.Value == 1));
        handlers.Register<ZentroWarPlayerDataMessage>(TeamPlayerJoinedSide, ReceiveTeamPlayer);
        handlers.Register<ZentroWarHealthMessage>(HealthMessage, ReceiveHealth);
        handlers.Register<ZentroWarSkillMessage>(SkillMessage, ReceiveEffect);
        handlers.Register<ZentroWarMissMessage>(MissInfoMessage, ReceiveMiss);
        handlers.Register<ZentroWarSkillMessage>(ReflectedSkillMessage, ReceiveReflectedSkill);
        handlers.Register<ZentroWarSkillMessage>(TestSkillMessage, skill => TestSkillReceived?.Invoke(skill));
    }

    private void Send(ushort id, IMessage message)
    {
        // Messages are dropped silently, not queued, when the session is gone. IsOpen also
        // guarantees that the client is not null.
        if (IsOpen)
            client!.Send(id, message);
    }
}
