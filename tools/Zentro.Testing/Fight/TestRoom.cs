using Zentro.App.Core.Navigation;
using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using Zentro.TestRobots;

namespace Zentro.Testing.Fight;

/// <summary>
/// Takes a freshly started application to the lobby, with a profile and a connected robot, and from there into a room whose other
/// players are scripted. After making a peer send something, call <see cref="Sync"/>.
/// </summary>
internal sealed class TestRoom : Component
{
    private readonly List<ScriptedPeer> peers = [];
    private readonly TestApp app;
    private TestRobot? robot;

    private TestRoom(TestApp app) => this.app = app;

    public TestRobot Robot => robot ?? throw new TestFailure("This player has no robot.");

    public ZentroWarNetworkManagerBase Session => app.Find<ZentroWarNetworkManagerBase>();

    /// <param name="skills">The loadout; by default the first six skills.</param>
    public static TestRoom InLobby(TestApp app, bool withRobot = true, params int[] skills)
    {
        foreach (var (key, port) in FreePort.ForFight())
            app.Stage.Options.Settings[key] = app.Options.Settings[key] = port;

        var room = new TestRoom(app) { robot = withRobot ? app.AddRobot() : null };
        new SceneObject(nameof(TestRoom)).With(room).KeepAcrossScenes();
        app.OpenConnectScreen().ChooseProfile("Mia", 0, skills);
        if (withRobot)
            app.Scan().Tap("CS51");
        else
            app.Tap("CS43");

        app.ArriveAt(SceneNames.ProfileList).Tap("UserName");
        app.ArriveAt(SceneNames.FightLobby);
        return room;
    }

    /// <summary>The application opens a room and waits in it as connection 0. In a team room it has no side yet.</summary>
    public TestRoom Host(ZentroWarGameMode mode)
    {
        app.Tap("Create");
        app.Tap($"Creator/{mode}");
        app.Tap("Common2");
        app.Until(() => app.SceneName == SceneNames.Fight);
        app.Step(3);
        return this;
    }

    /// <summary>Connects to the application's room and says nothing.</summary>
    public ScriptedGuest Connect(string name)
    {
        var guest = Add(new ScriptedGuest(NextPlayer(name)));
        app.Settle(() => guest.IsConnected);
        return guest;
    }

    /// <summary>A guest asks for a place in the application's room, and in a team room for a side.</summary>
    public ScriptedGuest Join(string name, ZentroWarTeamStatus side = ZentroWarTeamStatus.None, bool isReady = true)
    {
        var guest = Connect(name);
        guest.Send(NetDiscovery.GameMode == ZentroWarGameMode.Team ? MessageId.TeamPlayerConnected : MessageId.PlayerConnectedMessage,
            guest.Entry);
        app.Settle(() => guest.IsAdmitted || guest.ReceivedIds().Contains(MessageId.PlayerLeftMessage));
        if (guest.IsAdmitted && side != ZentroWarTeamStatus.None)
            guest.ChooseSide(side);
        if (guest.IsAdmitted && isReady)
            guest.SetReady();
        Sync();
        return guest;
    }

    /// <summary>Somebody else opens a room and announces it.</summary>
    public ScriptedHost Announce(ZentroWarGameMode mode, string name) => Add(new ScriptedHost(mode, NextPlayer(name)));

    /// <summary>
    /// The application finds a scripted host's room and joins it as connection 1. In a team room the host is on the left.
    /// </summary>
    public ScriptedHost Visit(ZentroWarGameMode mode, string name = "Theo")
    {
        var host = Announce(mode, name);
        app.Tap("Join");
        app.Until(() => app.IsShown($"Room {host.Address}"));
        app.Tap($"Room {host.Address}");
        app.Settle(() => host.Guest is not null);
        Sync();
        return host;
    }

    /// <summary>Whoever hosts starts the match, and the countdown passes. In a team room tap "LeftTeam" or "RightTeam" first.</summary>
    public void StartFight()
    {
        Sync();
        if (peers.OfType<ScriptedHost>().FirstOrDefault(peer => peer.IsConnected) is { } host)
        {
            app.Tap("Ready");
            host.Send(MessageId.StartCountMessage, new IntegerMessage(3));
        }
        else
        {
            app.Tap("Start");
        }

        Sync();
        app.Until(() => NetDiscovery.MatchStarted);
        app.Step(2);
    }

    /// <summary>The peer's robot hits this player's robot by infrared.</summary>
    public void TakeHit(ZentroSkillType skill, ScriptedPeer shooter)
    {
        Robot.Hit((int)skill, shooter.ConnectionId, shooter.Entry.ZentroName);
        app.Step(2);
        Sync();
    }

    /// <summary>Returns when all that was sent either way has been handled, and its answers too. No time passes.</summary>
    public void Sync()
    {
        for (var round = 0; round < 3; round++)
        {
            var answers = peers.Where(peer => peer.IsConnected).Select(peer => peer.Ping()).ToList();
            var frame = Clock.Frame;
            app.Settle(() => Clock.Frame > frame && answers.TrueForAll(isIn => isIn()));
        }
    }

    protected override void OnFrame() => peers.ForEach(peer => peer.Poll());

    protected override void OnDestroyed() => Task.WaitAll(peers.Select(peer => peer.CloseAsync()));

    private ZentroWarPlayerDataMessage NextPlayer(string name) => ScriptedPeer.Player(name, peers.Count + 3);

    private T Add<T>(T peer) where T : ScriptedPeer
    {
        peers.Add(peer);
        return peer;
    }
}
