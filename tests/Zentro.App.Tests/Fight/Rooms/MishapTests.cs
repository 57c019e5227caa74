/*
 * Puts rooms through disturbances: hosts that fall silent, guests that repeat themselves or leave,
 * lost robots and blocked Bluetooth. The application, whose player is Mia, either visits a
 * scripted host through TestRoom.Visit or opens a room itself through Host, where scripted peers
 * join. A test then causes its mishap by a message, a robot or a scene change, lets the app catch
 * up with Sync, Until or Pass, and checks that the player is neither trapped nor shown a wrong
 * state.
 */
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.WaitRooms;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;

namespace Zentro.App.Tests.Fight.Rooms;

public sealed class MishapTests
{
    [Fact]
    public void A_guest_gets_out_of_a_room_whose_host_neither_starts_nor_answers()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Visit(OneVsOne);
        // With no reply to the goodbye, the guest has to leave by its own time limit, for which
        // the last line allows 6 s.
        theo.AnswersGoodbyes = false;
        theo.Send(StartCountMessage, new IntegerMessage(2));
        room.Sync();

        app.Tap("Leave");
        app.Tap("ZWO32");

        app.Until(() => app.SceneName == SceneNames.FightLobby, seconds: 6);
    }

    [Fact]
    public void A_closing_room_is_no_defeat_for_who_is_out_and_still_has_a_mate()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Visit(Team);
        // The mate is no real connection, only an entry that Theo reports, so it needs its own
        // connection id and colour. It shares the Right side with Mia.
        var mate = ScriptedPeer.Player("Jun", 9) with { ConnectionId = 2, ZentroColorId = 5, TeamStatus = Right };
        theo.Send(TeamPlayerJoinedSide, mate);
        app.Tap("RightTeam");
        room.StartFight();
        // Five hits are enough to knock Mia out. Her mate still stands, so the fight is not yet
        // decided when the room closes.
        for (var hits = 0; hits < 5; hits++)
            room.TakeHit(ZentroSkillType.ElectrostaticTornado, theo);
        Assert.True(app.IsShown("KnockedOut"));

        theo.Send(PlayerLeftMessage, theo.Guest!);
        theo.Send(PlayerLeftMessage, mate);
        app.Settle(() => app.SceneName == SceneNames.FightLobby);

        // Being out is not a loss while the team can still win, so the closing room may not add
        // one to the statistics.
        Assert.Equal(0, DbUserStats.GetLostGamesCount());
    }

    [Fact]
    public void A_room_ends_when_another_screen_takes_its_place()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var theo = room.Join("Theo");
        using var listener = DiscoverySocket.ForListening(LanOptions.FromSettings()!);

        ZentroSceneManager.Instance.ReturnToTargetScene(SceneNames.Connect);
        app.ArriveAt(SceneNames.Connect).Settle(() => !theo.IsConnected);
        // Empties the listener of announcements sent while the room was open. Without this the
        // check after 3 s would find old ones and fail.
        listener.Receive();
        app.Pass(3);

        Assert.Empty(listener.Receive());
        // The end of the room may not pull the player back to the lobby from the screen that
        // replaced it.
        Assert.Equal(SceneNames.Connect, app.SceneName);
    }

    [Fact]
    public void A_guest_has_one_place_however_often_it_joins_and_whatever_it_looks_like()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var eve = room.Connect("Eve");

        // Avatar values outside the drawable range do not cost Eve her place, and repeated connect
        // messages do not give her a second one.
        for (var times = 0; times < 3; times++)
            eve.Send(PlayerConnectedMessage, eve.Entry with { Gender = 7, Background = -1, Hair = int.MaxValue });
        room.Sync();
        Assert.Equal(["Mia", "Eve"], Names(app));

        // One goodbye must clear her completely; a duplicate entry would leave an "Eve" behind.
        eve.Leave();
        room.Sync();
        Assert.Equal(["Mia"], Names(app));
    }

    [Fact]
    public void A_place_that_is_left_and_taken_within_one_frame_shows_the_newcomer()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(OneVsOne);
        var theo = room.Join("Theo");
        var host = NetManager.Instance.Server!.Handlers;

        room.Session.SendPlayerForcedLeftMessage(theo.ConnectionId);
        // Handed straight to the server's handlers as connection 2, so no frame runs between
        // Theo's removal and Aisha's arrival. A screen that only noticed whether the slot is taken
        // would go on showing Theo.
        host.Dispatch(2, WireWriter.Frame(PlayerConnectedMessage, ScriptedPeer.Player("Aisha", 9)));
        room.Sync();

        Assert.Equal(["Mia", "Aisha"], Names(app));
    }

    [Fact]
    public void Nobody_changes_sides_behind_the_backs_of_the_others()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(Team);
        var eve = room.Join("Eve", Left);

        eve.ChooseSide(Right);
        // Repeats Eve's entry between two requests, to see that announcing herself again does not
        // open a way to change sides. Index 1 is Eve, behind the host.
        eve.Send(TeamPlayerConnected, eve.Entry);
        eve.ChooseSide(Right);
        room.Sync();

        Assert.Equal(Left, room.Session.PlayersConnected[1].TeamStatus);
    }

    [Fact]
    public void A_robot_that_is_lost_in_the_browser_is_missed_on_joining()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Announce(OneVsOne, "Theo");
        app.Tap("Join");
        room.Robot.IsSwitchedOn = false;
        app.Until(() => app.CanTap("ZentroConnectionLost/Common4"));
        app.Tap("ZentroConnectionLost/Common4");
        app.Until(() => app.CanTap($"Room {theo.Address}"));

        app.Tap($"Room {theo.Address}");

        Assert.NotNull(Scenes.Find<ModalZentroNotConnected>());
        // The missing robot has to be noticed before the join begins, so no waiting screen may
        // appear.
        Assert.False(app.IsShown("Busy"));
    }

    [Fact]
    public void A_Bluetooth_error_in_a_wait_room_locks_nobody_in()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(OneVsOne);
        app.Tap("Edit");
        app.Bluetooth.Block();
        app.Until(() => app.CanTap("ZentroConnectionLost/Common7"));
        app.Tap("Common7");
        app.Until(() => app.Sees("Bluetooth is switched off"));

        app.Tap("ZentroConnectionLost/Common4");
        app.Tap("ZWO32");

        // Back in the lobby the retry button must work again, which shows that the Bluetooth error
        // did not follow the player out of the room.
        Assert.True(app.ArriveAt(SceneNames.FightLobby).OpenRobotTab().CanTap("ZentroConnectionLost/Common7"));
    }

    [Fact]
    public void A_robot_that_is_lost_in_the_wait_room_comes_back_in_its_colour_and_fights()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Visit(OneVsOne);
        room.Robot.DropLink();
        app.Until(() => app.CanTap("ZentroConnectionLost/Common7"));
        // Forgets what was written before the loss, so the colour frame found below must have been
        // sent after reconnecting.
        room.Robot.ClearWritten();

        app.Tap("Common7");
        app.Until(() => BluetoothFactory.Instance.IsZentroConnected && app.CanTap("Ready"));
        app.Pass(2);
        Assert.Contains(room.Robot.Written, frame => frame.Contains("E1 88 02"));

        room.StartFight();
        room.TakeHit(ZentroSkillType.LaserGun, theo);
        // One hit gives exactly one health message, so the reconnected robot takes part in the
        // fight as before.
        Assert.Single(theo.Received<ZentroWarHealthMessage>(HealthMessage));
    }

    [Fact]
    public void Who_closes_the_panel_over_a_lost_robot_in_a_fight_can_still_reconnect()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        room.Visit(OneVsOne);
        room.StartFight();
        room.Robot.DropLink();
        app.Until(() => app.CanTap("ZentroConnectionLost/Common7"));
        // Hides the panel while the robot is still missing; the handle is then the way back to the
        // reconnect button, and it has to vanish once the link is restored.
        UserPanelManager.Instance.HidePanel();
        app.Pass(1);

        app.Tap("PanelHandle");
        app.Tap("ZentroConnectionLost/Common7");
        app.Until(() => BluetoothFactory.Instance.IsZentroConnected);
        app.Pass(1);

        Assert.True(app.CanTap("Leave") && !app.IsShown("PanelHandle"));
    }

    /// <summary>
    /// Reads the names from the wait room's slots, not from the session, so the tests also cover
    /// what the player sees. Free slots are skipped.
    /// </summary>
    private static IEnumerable<string> Names(TestApp app) =>
        app.Object("Players").FindAll<ZentroWarWaitOpponent>().Where(slot => slot.IsTaken).Select(slot => slot.PlayerName.Text);
}
