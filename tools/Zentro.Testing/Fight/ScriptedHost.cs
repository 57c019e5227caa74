/*
 * Plays a host with real sockets, so that a test can let the application find and join a room. The
 * constructor builds the host's entry and the room text, opens the announcer and the server, and
 * registers handlers that record messages and answer some of them. Poll drives the server and
 * repeats the announcement, so it must be called regularly. Guest is filled in as the
 * application's entries arrive, and every message goes to the one fixed connection.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Lobby;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.WaitRooms;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.Testing.Fight;

/// <summary>The host of a room that the application visits. It admits its one guest, grants it any side and relays what it says.</summary>
internal sealed class ScriptedHost : ScriptedPeer
{
    public const int GuestConnection = 1;
    public const int GuestColor = 9;

    private readonly LanServer server;
    private readonly DiscoverySocket announcer;
    private int answers;
    private double nextAnnouncement;

    public ScriptedHost(ZentroWarGameMode mode, ZentroWarPlayerDataMessage entry) : base(entry)
    {
        // Only a team fight has sides, and there the host starts on the left.
        var side = mode == ZentroWarGameMode.Team ? ZentroWarTeamStatus.Left : ZentroWarTeamStatus.None;
        Entry = entry with { IsHost = true, IsReady = true, ZentroColorId = 4, TeamStatus = side };
        RoomText = new ZentroWarRoomInfo(mode, entry.Name, ZentroWarRoomCreator.PlacesOf(mode), entry.ToAvatar(), entry.DeviceId)
            .ParseToString();
        announcer = DiscoverySocket.ForAnnouncing(OptionsAt(Address));
        server = new LanServer(OptionsAt(Address));
        server.GuestConnected += _ => IsConnected = true;
        server.GuestDisconnected += _ => IsConnected = false;

        var handlers = server.Handlers;
        // The reply goes out under the id that came in, so the single and the team handshake share
        // one handler.
        foreach (var id in (ushort[])[PlayerConnectedMessage, TeamPlayerConnected])
            Keep<ZentroWarPlayerDataMessage>(handlers, id, guest => Admit(id, guest));
        Keep<ZentroWarPlayerDataMessage>(handlers, TeamPlayerJoinSideRequest, _ => Send(TeamPlayerJoinSideResult, new IntegerMessage(1)));
        // The entry sent back keeps the side that the guest named, but has the connection id and
        // colour given by this host.
        Keep<ZentroWarPlayerDataMessage>(handlers, TeamPlayerJoinedSide, guest => Send(TeamPlayerJoinedSide, Guest = Admitted(guest)));
        Keep<ZentroWarPlayerLeftMessage>(handlers, PlayerLeftMessage, _ =>
        {
            // The reply is the guest's whole entry and not the goodbye that came in, so the guest
            // must have been admitted before it leaves.
            if (AnswersGoodbyes)
                Send(PlayerLeftMessage, Guest!);
        });
        Relay<ZentroWarPlayerDataMessage>(PlayerReadyMessage);
        Relay<ZentroWarHitLogMessage>(HitLogMessage);
        Relay<ZentroWarHealthMessage>(HealthMessage);
        Relay<ZentroWarSkillMessage>(SkillMessage);
        Keep<TextMessage>(handlers, PlayerChangeSideMessage);
        Keep<ZentroWarMissMessage>(handlers, MissInfoMessage);
        Keep<ZentroWarSkillMessage>(handlers, ReflectedSkillMessage);
        // Registered without Keep, so that answers to Ping are counted but do not show up in the
        // inbox.
        handlers.Register<EmptyMessage>(RoomNotFoundMessage, _ => answers++);

        void Relay<T>(ushort id) where T : IMessage<T> => Keep<T>(handlers, id, message => Send(id, message));
    }

    /// <summary>What it announces twice a second. None to fall silent.</summary>
    public string? RoomText { get; set; }

    public bool AnswersGoodbyes { get; set; } = true;

    /// <summary>The application's entry, once it has joined.</summary>
    public ZentroWarPlayerDataMessage? Guest { get; private set; }

    public override void Send(ushort id, IMessage message) => server.Send(GuestConnection, id, message);

    /// <summary>
    /// Clearing the room text first keeps a later Poll from announcing through the disposed socket.
    /// </summary>
    public override Task CloseAsync()
    {
        (IsConnected, RoomText) = (false, null);
        announcer.Dispose();
        return server.CloseAsync();
    }

    public override void Poll()
    {
        server.Poll();
        if (RoomText is null || Clock.Time < nextAnnouncement)
            return;

        // Counted from now and not from the time that was due, so a late poll causes no burst: an
        // announcement at 10.2 puts the next at 10.7 or later.
        nextAnnouncement = Clock.Time + 0.5;
        announcer.Announce(RoomText);
    }

    // A guest answers every probe of the latecomers' handshake, and does nothing else about it.
    public override Func<bool> Ping()
    {
        var before = answers;
        Send(RoomNotFoundMessage, new IntegerMessage(0));
        // A lost connection ends the wait too, since no answer can follow.
        return () => answers > before || !IsConnected;
    }

    private static ZentroWarPlayerDataMessage Admitted(ZentroWarPlayerDataMessage guest) =>
        guest with { ConnectionId = GuestConnection, ZentroColorId = GuestColor };

    private void Admit(ushort id, ZentroWarPlayerDataMessage guest)
    {
        // The host introduces itself first, then returns the guest's own entry with its connection
        // id and colour filled in.
        Send(id, Entry);
        Send(id, Guest = Admitted(guest));
    }
}
