/*
 * Plays the waiting rooms of a fight from both sides, with the app as guest in a peer's room and
 * as host of its own. Each test starts an app, opens a room from the lobby and lets scripted peers
 * join, speak and leave. The results are read in three places: the app's screen, the messages a
 * peer has received and the frames written to the robot. Where a tap or a message has to cross to
 * the other side, `room.Sync()` comes before the check.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Session;
using Zentro.App.Fight.WaitRooms;
using Zentro.App.RobotLink;
using Zentro.Platform.Lan;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using Entry = Zentro.App.Fight.Messages.ZentroWarPlayerDataMessage;

namespace Zentro.App.Tests.Fight.Rooms;

public sealed class WaitRoomTests
{
    private const string StopCode = "B3";
    private const string InfraredOn = "C8 37 03 01 AA AD";

    [Fact]
    public void A_guest_gets_ready_changes_its_mind_edits_its_skills_and_leaves()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        // `Visit` makes Theo the host and the app his guest, so `theo.Guest` describes the local
        // player, Mia with the robot AB3.
        var theo = room.Visit(OneVsOne);
        Assert.Equal(("Mia", "127.0.0.2", "AB3"), (theo.Guest!.Name, theo.Guest.IpAddress, theo.Guest.ZentroName));
        Assert.Equal(("Guest", "Host", "Theo"), (app.TextOf("Me/Tag"), app.TextOf("Opponent/Tag"), app.TextOf("Opponent/Name")));
        Assert.Contains(room.Robot.Written, frame => frame.Contains("E1 88 02"));

        app.Tap("Ready");
        Assert.True(app.IsShown("ZWO25") && !app.IsShown("Edit") && !app.IsShown("Start"));
        // The second tap takes the readiness back. It has to come before `Edit`, which is hidden
        // as long as the player is ready.
        app.Tap("Ready");
        app.Tap("Edit");
        app.Tap("Slot0");
        app.Tap("Common9");
        room.Sync();
        // Two taps give exactly two messages, true and then false. Editing the skills afterwards
        // adds none.
        Assert.Equal([true, false], theo.Received<Entry>(PlayerReadyMessage).Select(entry => entry.IsReady));
        Assert.False(app.Object("Loadout").FindAll<Picture>().Exists(icon => icon.Sprite?.Name == "Skills/PlasmaImpulse"));
        // Other frames may be in the list, but this one must occur exactly once.
        Assert.Single(room.Robot.Written, InfraredOn);

        app.Tap("Leave");
        Assert.False(app.IsShown("ZWO31"));
        // `Leave` alone does not leave the room; only this second tap leads back to the lobby.
        app.Tap("ZWO32");
        app.Settle(() => app.SceneName == SceneNames.FightLobby);
    }

    [Fact]
    public void A_host_without_a_robot_names_no_robot_to_the_room()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: false).Host(DeathMatch);
        var theo = room.Join("Theo");

        // Theo can be told of several players, so the host's entry is picked by its flag and not
        // by its position.
        var host = theo.Received<Entry>(PlayerConnectedMessage).First(entry => entry.IsHost);
        Assert.Equal(("Mia", ""), (host.Name, host.ZentroName));
        Assert.Equal("", room.Session.ZentroName);
    }

    [Fact]
    public void Infrared_comes_back_with_the_robot_and_is_tried_five_times()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(OneVsOne);
        app.Pass(1);

        // Frames from the opening of the room are dropped, so an `InfraredOn` found below can only
        // have followed the reconnection.
        room.Robot.ClearWritten();
        room.Robot.DropLink();
        // The app must have noticed the loss first, otherwise `Reconnect` would be called while it
        // still counts the robot as connected.
        app.Until(() => !BluetoothFactory.Instance.IsZentroConnected);
        BluetoothFactory.Instance.ConnectionManager!.Reconnect();
        app.Until(() => room.Robot.Written.Contains(InfraredOn));

        app.Pass(2);
        room.Robot.ClearWritten();
        // The robot falls silent before infrared is switched on, so even the first attempt goes
        // unanswered.
        room.Robot.IsSilent = true;
        IrAvailabilityWrapper.SetIrAvailability(true);
        app.Until(() => app.HasLogged("Tried to set ir availability 5 times, but no success."), seconds: 120);
        // The log was cleared just before, so the count covers these attempts alone: five frames
        // in all, the first try included.
        Assert.Equal(5, room.Robot.Written.Count(frame => frame == InfraredOn));
    }

    [Fact]
    public void A_side_takes_four_with_the_host_on_top_and_closes_its_gaps()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(Team);
        var (theo, aisha, omar) = (room.Join("Theo", Left), room.Join("Aisha", Left), room.Join("Omar", Left));
        Assert.False(app.IsShown("Start"));

        app.Tap("LeftTeam");
        room.Sync();
        // Mia chose the side last and still stands first; the guests follow in the order in which
        // they joined.
        Assert.Equal(["Mia", "Theo", "Aisha", "Omar"], Names(app, "Left"));
        Assert.False(app.CanTap("Start"), "One side is empty.");

        var yuki = room.Join("Yuki", Left);
        // The left side already holds four, so Yuki's only answer is 0, a refusal, and she has to
        // take the right side.
        Assert.Equal([new(0)], yuki.Received<IntegerMessage>(TeamPlayerJoinSideResult));
        yuki.ChooseSide(Right);
        yuki.SetReady();
        // Yuki now asks to move to the full left side. The refusal goes to the other guests too,
        // and she stays ready on the right, which is why `Start` can be tapped.
        yuki.Send(PlayerChangeSideMessage, new TextMessage(yuki.Address));
        room.Sync();
        Assert.False(theo.Received<ZentroWarTeamOrderMessage>(PlayerChangeSideMessage).Single().ChangedSide);
        Assert.True(app.CanTap("Start"));

        aisha.Leave();
        room.Sync();
        // Omar moves up from the fourth slot to the third, and the empty slot ends up last.
        Assert.Equal(["Mia", "Theo", "Omar", ""], Names(app, "Left"));

        room.Robot.ClearWritten();
        app.Tap("RightTeam");
        room.Sync();
        // The refused request left an earlier message of the same kind, so the last one is taken.
        var order = theo.Received<ZentroWarTeamOrderMessage>(PlayerChangeSideMessage)[^1];
        Assert.Equal([theo.Address, omar.Address, "127.0.0.2", yuki.Address], [.. order.LeftTeam, .. order.RightTeam]);
        Assert.Equal(["Mia", "Yuki", "", ""], Names(app, "Right"));
        Assert.Contains(room.Robot.Written, frame => frame.Contains("00 FD FF"));
    }

    [Fact]
    public void A_team_guest_needs_a_side_first_and_readiness_survives_a_change_of_sides()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Visit(Team);
        Assert.False(app.IsShown("Ready"));

        app.Tap("RightTeam");
        room.Sync();
        app.Tap("Ready");
        room.Sync();
        // Theo, as host, moves the guest from right to left. The order of `LeftTeam` decides the
        // slots, so Mia lands at index 1, where her readiness is checked below.
        theo.Send(PlayerChangeSideMessage,
            new ZentroWarTeamOrderMessage { ChangedSide = true, PlayerIp = "127.0.0.2", LeftTeam = [theo.Address, "127.0.0.2"] });
        room.Sync();

        Assert.Equal(["Theo", "Mia", "", ""], Names(app, "Left"));
        Assert.True(app.Object("Left").FindAll<ZentroWarWaitOpponent>()[1].IsReady);
        Assert.True(room.Session.IsPlayerFromSameTeam(theo.ConnectionId));
    }

    /// <summary>Both taps of a quick double tap reach the room before the host has answered the first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_tap_on_a_side_asks_once_and_the_player_stands_where_he_tapped(bool isHost)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        // The peer is a guest when the app hosts and the host when the app visits. In both roles
        // it receives the app's requests to change sides.
        ScriptedPeer other = isHost ? room.Host(Team).Join("Theo", Left) : room.Visit(Team);
        // Counts all requests since the start, so the expected numbers below add up: 0, 1, 2.
        int Requests() => other.ReceivedIds().Count(id => id == PlayerChangeSideMessage);

        TapTwiceAtOnce(app, "RightTeam");
        room.Sync();
        Assert.Equal(Right, room.Session.PlayersConnected.Single(entry => entry.IpAddress == room.Session.PlayerId).TeamStatus);
        // Choosing a first side is not a change of sides, so no such message goes out, however
        // often it is tapped.
        Assert.Equal(0, Requests());

        TapTwiceAtOnce(app, "LeftTeam");
        room.Sync();
        Assert.Equal(1, Requests());

        // Once the answer is in, the next tap asks again.
        if (!isHost)
        {
            // Only a guest needs a scripted answer, because Theo is the host then. When the app
            // hosts, it settles the change itself.
            other.Send(PlayerChangeSideMessage, new ZentroWarTeamOrderMessage
            {
                ChangedSide = true,
                PlayerIp = room.Session.PlayerId,
                LeftTeam = [other.Address, room.Session.PlayerId],
            });
        }

        room.Sync();
        app.Tap("RightTeam");
        room.Sync();
        Assert.Equal(2, Requests());
    }

    [Fact]
    public void A_robot_that_is_driving_stops_when_the_host_vanishes()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var theo = room.Visit(OneVsOne);
        room.StartFight();
        app.HoldKey(Key.Up);
        app.Pass(1);
        // Drops the frames of the drive so far, so a stop frame found at the end was written after
        // the host had gone.
        room.Robot.ClearWritten();

        // The closing is not awaited; `Settle` keeps the app running until it has noticed and
        // returned to the lobby.
        _ = theo.CloseAsync();
        app.Settle(() => app.SceneName == SceneNames.FightLobby);
        app.Pass(0.5);

        Assert.NotEmpty(room.Robot.WrittenWith(StopCode));
    }

    /// <summary>
    /// Puts both taps into the input before a single step of the app, so the second arrives before
    /// anything can react to the first. The control must have stopped moving, because both taps use
    /// the same pixel.
    /// </summary>
    private static void TapTwiceAtOnce(TestApp app, string path)
    {
        var pixel = Screen.ToPixels(app.WaitUntilStill(path));
        for (var tap = 0; tap < 2; tap++)
        {
            app.Stage.Input.PointerDown(Pointer.MouseId, pixel);
            app.Stage.Input.PointerUp(Pointer.MouseId, pixel);
        }

        app.Step();
    }

    /// <summary>
    /// Gives the names in slot order. A free slot yields an empty string, so a side is compared
    /// with all four of its places.
    /// </summary>
    private static IEnumerable<string> Names(TestApp app, string side) =>
        app.Object(side).FindAll<ZentroWarWaitOpponent>().Select(slot => slot.PlayerName.Text);
}
