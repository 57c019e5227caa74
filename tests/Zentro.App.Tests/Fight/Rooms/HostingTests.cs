/*
 * Checks the host's side of a room from opening to closing: who gets in, which colours and entries
 * the players hold, the countdown, and who is told when somebody leaves. The application hosts and
 * scripted guests connect to it; Join takes a guest through admission, while Connect only opens
 * the connection. Sync and Settle let messages arrive, and Pass moves the clock for announcements,
 * countdown and probes. Assertions compare what a guest received with the host's list of players,
 * its log or the scene shown.
 */
using System.Text.RegularExpressions;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using Entry = Zentro.App.Fight.Messages.ZentroWarPlayerDataMessage;

namespace Zentro.App.Tests.Fight.Rooms;

public sealed class HostingTests
{
    [Fact]
    public void A_duel_room_fills_refuses_a_third_and_opens_again_when_its_guest_leaves()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(OneVsOne);
        using var listener = DiscoverySocket.ForListening(LanOptions.FromSettings()!);

        var theo = room.Join("Theo", isReady: false);
        // The host's entry comes once and the guest's own three times, so a guest must cope with
        // repeats of itself.
        Assert.Equal(["Mia", "Theo", "Theo", "Theo"], theo.Received<Entry>(PlayerConnectedMessage).Select(entry => entry.Name));
        Assert.False(app.CanTap("Start") || app.IsShown("PanelHandle"));
        theo.SetReady();
        room.Sync();
        Assert.True(app.CanTap("Start") && app.IsShown("ZWO22"));

        // The room is full with two, and the third is turned away with a PlayerLeftMessage that
        // holds its own entry.
        var third = room.Join("Aisha");
        Assert.Equal([third.Entry], third.Received<Entry>(PlayerLeftMessage));
        // Empties the socket of announcements made while there was still room; the three silent
        // seconds after it are what is tested.
        listener.Receive();
        app.Pass(3);
        Assert.Empty(listener.Receive());

        theo.Leave();
        room.Sync();
        Assert.False(app.CanTap("Start") || app.Sees("Theo"));
        app.Pass(2);
        // With a place free again, the room is announced again.
        Assert.StartsWith("0;Mia;2;", listener.Receive()[0].Text);
    }

    [Fact]
    public void Colours_stay_unique_whatever_leavers_claim_and_no_lost_guest_lingers()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var guests = Enumerable.Range(1, 7).Select(number => room.Join($"Guest {number}")).ToList();

        // The leaver names the host's colour as its own. If the host believed that, the colour
        // would count as free and go to the next guest.
        var lie =
            new ZentroWarPlayerLeftMessage { AddressIp = guests[0].Address, LeftOnButton = true, ColorId = room.Session.ZentroColorId };
        guests[0].Send(PlayerLeftMessage, lie);
        guests[0].Send(PlayerLeftMessage, lie);
        room.Sync();
        // Guest 2 vanishes without a goodbye. Eight players less two leaves the six that are
        // waited for.
        _ = guests[1].CloseAsync();
        app.Settle(() => room.Session.PlayersConnected.Count == 6);
        // Guest 3 tries to take colour 0 after it was admitted, and the list below shows no 0.
        guests[2].Send(PlayerConnectedMessage, guests[2].Entry with { ZentroColorId = 0 });
        room.Join("Yuki");
        room.Join("Omar");

        Assert.Equal([1, 2, 3, 4, 5, 7, 9, 10], room.Session.PlayersConnected.Select(player => player.ZentroColorId).Order());
        // Two goodbyes from Guest 1 are told once, and the lost connection of Guest 2 is told like
        // a proper leaving.
        Assert.Equal(["Guest 1", "Guest 2"], guests[6].Received<Entry>(PlayerLeftMessage).Select(entry => entry.Name));
    }

    [Theory]
    [InlineData((int)DeathMatch)]
    [InlineData((int)Team)]
    public void Nobody_can_speak_for_another_or_for_the_host(int mode)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host((ZentroWarGameMode)mode);
        var side = mode == (int)Team ? ZentroWarTeamStatus.Left : ZentroWarTeamStatus.None;
        var (theo, cheat, stranger) = (room.Join("Theo", side, isReady: false), room.Join("Eve", side), room.Connect("Max"));
        // Copies are kept, because the entries themselves could change and would then equal
        // themselves in the last assertion.
        var before = room.Session.PlayersConnected.ConvertAll(player => player with { });
        // Clears the messages of the joining, so that Theo's empty list below means that no
        // forgery came through.
        theo.ClearReceived();

        // A guest of the room and a stranger who was never admitted both speak for the first two
        // players, the host and Theo.
        foreach (var guest in (ScriptedGuest[])[cheat, stranger])
        {
            foreach (var victim in before[..2])
                Forgeries.Of(victim.IpAddress, victim.ConnectionId).ForEach(forgery => guest.Send(forgery.Id, forgery.Message));
        }

        // The stranger is not in the room, so even messages about itself must reach nobody.
        stranger.SetReady();
        stranger.ChooseSide(ZentroWarTeamStatus.Right);
        stranger.LoseHealth(5);
        room.Sync();
        app.Pass(1);
        Assert.Empty(theo.ReceivedIds());
        Assert.Equal(Enumerable.Repeat(PlayerLeftMessage, 4), stranger.ReceivedIds());

        // Eve's own ready message is passed on, but without the host's mark she gave herself, and
        // the player list stays as it was.
        cheat.Send(PlayerReadyMessage, cheat.Entry with { IsReady = true, IsHost = true });
        room.Sync();
        Assert.False(theo.Received<Entry>(PlayerReadyMessage).Single().IsHost);
        Assert.Equal(before, room.Session.PlayersConnected);
    }

    [Fact]
    public void The_countdown_runs_once_and_each_latecomer_is_probed_until_it_answers()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var theo = room.Join("Theo");
        app.Tap("Start");
        // A second start during the countdown must not begin another; Theo's single run of 3, 2,
        // 1, 0, -1 proves it.
        room.Session.StartGame();
        app.Pass(3);
        Assert.False(NetDiscovery.MatchStarted || app.IsShown("WaitRoom"));
        app.Pass(0.3);
        Assert.True(NetDiscovery.MatchStarted);

        ScriptedGuest[] late = [room.Connect("Aisha"), room.Connect("Omar")];
        room.Sync();
        // Time enough for two probes with the value 0. The answer then brings a 1, which makes [0,
        // 0, 1].
        app.Pass(2.5);
        foreach (var guest in late)
        {
            guest.Send(RoomNotFoundMessage, new EmptyMessage());
            app.Settle(() => Values(guest, RoomNotFoundMessage).Contains(1));
        }

        // A further wait and a flushed server make sure that a probe sent after the answer would
        // be seen.
        app.Pass(3);
        app.Settle(() => NetManager.Instance.Server!.IsFlushed);
        room.Sync();
        Assert.All(late, guest => Assert.Equal([0, 0, 1], Values(guest, RoomNotFoundMessage)));
        Assert.Equal([3, 2, 1, 0, -1], Values(theo, StartCountMessage));
        Assert.False(room.Join("Yuki").IsAdmitted);

        static List<int> Values(ScriptedGuest guest, ushort id) => guest.Received<IntegerMessage>(id).ConvertAll(message => message.Value);
    }

    [Fact]
    public void Misses_and_reflections_go_to_the_attacker_alone_and_the_last_guest_leaving_ends_the_room()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var (theo, aisha) = (room.Join("Theo"), room.Join("Aisha"));
        room.StartFight();

        aisha.Send(MissInfoMessage, new ZentroWarMissMessage(ZentroSkillType.LaserGun, theo.ConnectionId));
        // The host passes a reflection on only while its sender's mirror is up, so the mirror has
        // to be shown first.
        aisha.ShowEffect(ZentroSkillType.ReflectMirror);
        aisha.Send(ReflectedSkillMessage, new ZentroWarSkillMessage { ReceiverConnectionId = theo.ConnectionId });
        room.Sync();
        Assert.Single(theo.Received<ZentroWarMissMessage>(MissInfoMessage));
        // Aisha left the sender out; the host fills it in from her connection.
        Assert.Equal(aisha.ConnectionId, theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Single().SenderConnectionId);
        Assert.DoesNotContain(aisha.ReceivedIds(), id => id is MissInfoMessage or ReflectedSkillMessage);

        theo.Leave();
        room.Sync();
        app.Pass(1);
        // One guest is still there, so the fight goes on. Only when Aisha goes too does the host
        // return to the lobby.
        Assert.Equal(SceneNames.Fight, app.SceneName);
        aisha.Leave();
        app.Settle(() => app.SceneName == SceneNames.FightLobby && !aisha.IsConnected);
        // Aisha's own leaving is sent to her as well, before her connection closes.
        Assert.Equal(["Theo", "Aisha"], aisha.Received<Entry>(PlayerLeftMessage).Select(entry => entry.Name));
        Assert.True(app.IsShown("PanelHandle"));
    }

    [Fact]
    public void A_host_who_leaves_is_warned_and_sends_every_guest_home()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        ScriptedGuest[] guests = [room.Join("Theo"), room.Join("Aisha")];

        app.Tap("Leave");
        // The first tap only brings up the warning; the room closes with the second.
        Assert.True(app.IsShown("ZWO31"));
        app.Tap("ZWO32");

        app.Until(() => app.SceneName == SceneNames.FightLobby, seconds: 0.7);
        app.Settle(() => !Array.Exists(guests, guest => guest.IsConnected));
        // Each guest gets a message with its own address, as if it had been sent out by itself.
        Assert.All(guests, guest => Assert.Equal(guest.Address, guest.Received<Entry>(PlayerLeftMessage)[0].IpAddress));
        // A new room can be opened at once, which would fail if the old one still held on to its
        // connections.
        Assert.True(room.Host(OneVsOne).Join("Omar").IsAdmitted);
    }

    [Fact]
    public void A_goodbye_that_crosses_the_host_leaving_a_won_team_game_is_no_refusal_unless_it_speaks_for_another()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(Team);
        app.Tap("LeftTeam");
        var (jun, theo, eve) = (room.Join("Jun", Left), room.Join("Theo", Right), room.Join("Eve", Right));
        room.StartFight();
        theo.LoseHealth(100);
        eve.LoseHealth(100);
        room.Sync();
        app.Pass(1.1);
        // Taken before the host leaves, so that messages can still be handed over after the tap.
        var host = NetManager.Instance.Server!.Handlers;
        const int Stranger = 7;

        // Each guest tapped its own button just before the host's word came in, and a stranger and a cheat join them.
        app.Tap("WonDialog/ZWO34");
        // Two of the five are false: Eve's connection speaks for Jun, and connection 7, which no
        // guest holds, speaks for Theo. The other three speak for themselves.
        foreach (var (connection, leaver) in ((int, ScriptedGuest)[])
            [(eve.ConnectionId, jun), (jun.ConnectionId, jun), (theo.ConnectionId, theo), (eve.ConnectionId, eve), (Stranger, theo)])
        {
            var goodbye = new ZentroWarPlayerLeftMessage
            {
                AddressIp = leaver.Address,
                LeftOnButton = true,
                ColorId = leaver.Entry.ZentroColorId,
            };
            // Handing the bytes straight to the handlers makes them arrive right after the tap,
            // which a real connection could not promise.
            host.Dispatch(connection, WireWriter.Frame(PlayerLeftMessage, goodbye));
        }

        app.Until(() => app.SceneName == SceneNames.FightLobby, seconds: 0.7);
        // Both lists are in the order of the log, so they also show that a refusal does not keep
        // later goodbyes from being accepted.
        Assert.Equal([eve.ConnectionId, Stranger], Connections("Dropped message 104"));
        Assert.Equal([jun.ConnectionId, theo.ConnectionId, eve.ConnectionId], Connections("said goodbye"));

        List<int> Connections(string what) =>
        [
            .. app.Logged.Select(entry => entry.Message).Where(line => line.Contains(what))
                .Select(line => int.Parse(Regex.Match(line, @"[Cc]onnection (\d+)").Groups[1].Value)),
        ];
    }
}
