using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

/// <summary>
/// The authority of a room: it keeps the roster, deals out the colours, judges the start rule and relays the fight.
/// A player is the connection that was admitted, whoever a message claims to come from.
/// </summary>
internal sealed partial class RoomHost(LanServer server, List<ZentroWarPlayerDataMessage> roster, string hostId) : Component
{
    private const int FirstCount = 3;
    private const int LastCount = -1;
    private const string Source = "[RoomHost]";

    // Yellow and light blue mark the sides of a team room, so no player gets them there.
    private readonly List<int> colorPool = IsTeamRoom ? [3, 4, 5, 6, 7, 8, 9, 10] : [1, 2, 3, 4, 5, 7, 9, 10];

    // A duel's screen shows only so many effects, and announces none beyond them.
    private readonly MirrorWatch mirrors = new(isEveryMirrorAnnounced: NetDiscovery.GameMode != ZentroWarGameMode.OneVsOne);

    /// <summary>Everyone who has had a place in this room, with the colour that they had, those who have left included.</summary>
    private readonly HashSet<(string PlayerId, int ColorId)> everyPlayer = [];

    public event Action<ZentroWarPlayerDataMessage>? GuestAdmitted;

    public event Action<bool>? StartRuleEvaluated;

    private static bool IsTeamRoom => NetDiscovery.GameMode == ZentroWarGameMode.Team;

    private bool IsFull => roster.Count >= NetDiscovery.PlayersLimit;

    public void StartGame()
    {
        if (NetManager.GameStarted || isClosing)
            return;

        NetDiscovery.Instance.StopBroadcast();
        NetDiscovery.SetPlayersLimit(roster.Count);
        NetManager.GameStarted = true;
        Run(CountDown());
    }

    protected override void OnCreated()
    {
        foreach (var id in (ushort[])[PlayerConnectedMessage, TeamPlayerConnected])
            server.Handlers.Register<ZentroWarPlayerDataMessage>(id, (connection, claimed) => Admit(id, connection, claimed));
        Accept<ZentroWarPlayerDataMessage>(PlayerReadyMessage, NamesItsSender, SetReady);
        Accept<IntegerMessage>(StartCountMessage, (sender, _) => sender.IsHost, (_, count) => SendToEveryone(StartCountMessage, count));
        server.Handlers.Register<ZentroWarPlayerLeftMessage>(PlayerLeftMessage, OnPlayerLeft);
        if (IsTeamRoom)
            AcceptTeamMessages();
        AcceptFightMessages();

        // The number of a connection that has gone is given to the next one.
        server.GuestDisconnected += connection => sentHome.Remove(connection);
    }

    private static bool NamesItsSender(ZentroWarPlayerDataMessage sender, ZentroWarPlayerDataMessage entry) =>
        entry.IpAddress == sender.IpAddress;

    private void Drop(ushort id, int connection, string reason = "its sender has no right to send it") =>
        server.Handlers.Refusals.Refuse(Source, $"message {id}", connection, reason);

    /// <summary>Handles a message only when it comes from an admitted player who has the right to say what it says.</summary>
    private void Accept<T>(ushort id, Func<ZentroWarPlayerDataMessage, T, bool> isAllowed, Action<ZentroWarPlayerDataMessage, T> handle)
        where T : IMessage<T> =>
        server.Handlers.Register<T>(id, (connection, message) =>
        {
            if (roster.ByConnection(connection) is { } sender && isAllowed(sender, message))
                handle(sender, message);
            else
                Drop(id, connection);
        });

    private void Admit(ushort id, int connection, ZentroWarPlayerDataMessage claimed)
    {
        // A browser can still list the room that this host has just closed, and its guest then asks for the wrong kind.
        var fitsRoom = IsTeamRoom == (id == TeamPlayerConnected);
        var isHost = connection == LanServer.HostConnection;
        var known = roster.ByConnection(connection);
        if (known is not null && (!fitsRoom || known.IpAddress != claimed.IpAddress || NetManager.GameStarted))
        {
            Drop(id, connection);
            return;
        }

        if (known is null && !(fitsRoom && HasPlaceFor(claimed.IpAddress, isHost)))
        {
            Drop(id, connection, "it finds no place in the room");
            server.Send(connection, PlayerLeftMessage, claimed);
            return;
        }

        // Only now, so that a flood of joins cannot bury the log.
        Log.Info("<color=red> ServerReceivePlayerConnectedMessage </color>");

        var player = roster.Store(claimed with
        {
            ConnectionId = connection,
            IsHost = isHost,
            TeamStatus = known?.TeamStatus ?? ZentroWarTeamStatus.None,
            ZentroColorId = known?.ZentroColorId ?? DrawColor(),
        });
        everyPlayer.Add((player.IpAddress, player.ZentroColorId));
        if (IsFull)
            NetDiscovery.Instance.StopBroadcast();

        foreach (var entry in roster.Where(entry => !IsTeamRoom || entry.TeamStatus != ZentroWarTeamStatus.None))
            server.Send(connection, id, entry);
        EvaluateStartRule();
        SendToEveryone(id, player);
        if (isHost)
            return;

        GuestAdmitted?.Invoke(player);
        if (!IsTeamRoom)
            server.Send(connection, id, player);
    }

    private bool HasPlaceFor(string playerId, bool isHost) =>
        !NetManager.GameStarted && !isClosing && !IsFull && colorPool.Count > 0
        && playerId != "" && isHost == (playerId == hostId) && roster.ByAddress(playerId) is null;

    private int DrawColor()
    {
        var color = colorPool[Random.Shared.Next(colorPool.Count)];
        colorPool.Remove(color);
        return color;
    }

    private void SetReady(ZentroWarPlayerDataMessage sender, ZentroWarPlayerDataMessage message)
    {
        sender.IsReady = message.IsReady;
        EvaluateStartRule();
        SendToEveryone(PlayerReadyMessage, message with { IsHost = sender.IsHost });
    }

    private void EvaluateStartRule() => StartRuleEvaluated?.Invoke(NetDiscovery.GameMode switch
    {
        ZentroWarGameMode.OneVsOne => roster.Count(player => player.IsReady) == NetDiscovery.PlayersLimit,
        ZentroWarGameMode.DeathMatch => roster.Count > 1 && roster.TrueForAll(player => player.IsReady),
        _ => roster.HasBothSides && roster.TrueForAll(player => player.IsReady),
    });

    private IEnumerable<Wait> CountDown()
    {
        for (var counter = FirstCount; counter >= LastCount; counter--)
        {
            server.OwnClient.Send(StartCountMessage, new IntegerMessage(counter));
            yield return Wait.Seconds(1);
        }
    }

    private void SendToEveryone(ushort id, IMessage message)
    {
        foreach (var player in roster)
            server.Send(player.ConnectionId, id, message);
        if (roster.Count > 0 && roster.ByAddress(hostId) is null)
            server.Send(LanServer.HostConnection, id, message);
    }
}
