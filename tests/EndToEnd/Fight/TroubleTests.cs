using System.Diagnostics;
using Xunit.Abstractions;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;
using static Zentro.Testing.Fight.Classroom;

namespace Zentro.EndToEnd.Fight;

public sealed class TroubleTests(ITestOutputHelper output)
{
    [Fact]
    public void A_latecomer_is_turned_away_a_killed_guest_drops_out_and_the_host_takes_the_rest_home()
    {
        using var classroom = new Classroom(4);
        var (mia, theo, aisha, omar) = (classroom.Players[0], classroom.Players[1], classroom.Players[2], classroom.Players[3]);
        PlayerProcess[] fighters = [mia, theo, aisha];
        Gather(DeathMatch, fighters);

        // With its clock held, the latecomer's browser goes on listing the room after the announcements have stopped.
        omar.Tap("Join");
        omar.WaitFor($"Room {mia.Address}");
        omar.Order("hold");
        StartFight(fighters);
        omar.Tap($"Room {mia.Address}");
        omar.WaitForLobby();
        Assert.Contains(omar.Order("log"), line => line.Contains("ReceivePlayerLeftMessage") || line.Contains("404 Kill!"));
        Assert.All(fighters, player => Assert.Equal(["Aisha", "Mia", "Theo"], player.HitPoints.Keys));

        aisha.Kill();
        var silence = Stopwatch.StartNew();
        foreach (var player in (PlayerProcess[])[mia, theo])
            player.WaitUntil(() => player.HitPoints["Aisha"] == 0, "Aisha to drop out");
        output.WriteLine($"The killed guest was gone after {silence.Elapsed.TotalSeconds:0.0} s.");
        Shoot(theo, mia, [mia, theo]);

        mia.Tap("Leave", "ZWO32");
        foreach (var player in (PlayerProcess[])[mia, theo])
        {
            player.WaitForLobby();
            Assert.Equal(("0", "0"), player.Statistics);
        }

        // Nothing of the old room is in the way of the next, whose killed host sends the guest home.
        Gather(OneVsOne, [mia, omar]);
        mia.Kill();
        omar.WaitForLobby();
    }

    [Fact]
    public void A_forged_reflection_knocks_no_host_out_of_a_duel()
    {
        using var classroom = new Classroom(1);
        var mia = classroom.Players[0];
        mia.Host(OneVsOne);
        using var stage = Beside(classroom);
        var cheat = new ScriptedGuest(ScriptedPeer.Player("Eve", 20));
        Admit(stage, cheat);
        mia.Tap("Start");
        mia.WaitFor("LaserGun");

        // The cheat never presses a mirror: its first reflection opens the host's gate for a mirror's time, and one 34 s later again.
        SendBack(stage, cheat, (mia, 0), [.. Enumerable.Repeat(PlasmaImpulse, 6)]);
        mia.Order("pass", "34");
        SendBack(stage, cheat, (mia, 0), [PlasmaImpulse, .. Enumerable.Repeat(ElectrostaticTornado, 3)]);
        mia.Order("pass", "1");
        Assert.Equal(100, mia.HitPoints["Mia"]);
        Assert.False(mia.Shows("LostDialog"));
        var refused = mia.Order("log").Where(line => line.Contains("Dropped message 204 from connection 1")).ToList();
        output.WriteLine(string.Join('\n', refused));
        Assert.Contains(refused, line => line.EndsWith("fired no such skill lately (PlasmaImpulse).", StringComparison.Ordinal));

        // A shot of Mia's own that comes back twice counts once.
        mia.Tap("LaserGun");
        SendBack(stage, cheat, (mia, 0), [LaserGun, LaserGun]);
        mia.Order("pass", "1");
        output.WriteLine($"Mia's laser came back twice: Mia has {mia.HitPoints["Mia"]} left.");
        Assert.InRange(mia.HitPoints["Mia"], 100 - 15, 100 - 8);
        stage.Await(cheat.CloseAsync());
        mia.Quit();
    }

    [Fact]
    public void Forged_and_random_messages_change_nothing_and_crash_no_one()
    {
        using var classroom = new Classroom(2);
        var all = classroom.Players;
        var (mia, theo) = (all[0], all[1]);
        Array.ForEach(all, player => player.Tap("Edit", "Slot5", "ZWO54Tab", "ReflectMirror", "Common9"));
        Gather(DeathMatch, all);
        using var stage = Beside(classroom);
        var (cheat, stranger) = (new ScriptedGuest(ScriptedPeer.Player("Eve", 20)), new ScriptedGuest(ScriptedPeer.Player("Max", 21)));
        Admit(stage, cheat, stranger);

        Attack();
        Assert.All(all, player => Assert.Equal(["Eve", "Mia", "Theo"], player.Texts("Name").Where(name => name != "").Order()));
        Assert.True(mia.Shows("ZWO23"), "Theo was made ready.");

        StartFight(all);
        Attack();
        Shoot(mia, theo, all);
        Assert.Equal((100, 100), (theo.HitPoints["Mia"], theo.HitPoints["Eve"]));
        var refused = mia.Order("log").Where(line => line.Contains($"from connection {cheat.ConnectionId}")).ToList();
        output.WriteLine($"Mia's log holds {refused.Count} lines about what the cheat sent.");
        Assert.InRange(refused.Count, 2, 200);
        Assert.Contains(refused, line => line.Contains("Dropped message 204") && line.Contains("no mirror of its sender is up"));
        Assert.Contains(refused, line => line.Contains("Dropped message 103") && line.Contains("never been a player here"));

        // With a mirror of its own announced, the cheat sends Theo ten plasma impulses "back", 100 ms apart.
        var expected = theo.HitPoints;
        cheat.ShowEffect(ReflectMirror);
        for (var shot = 0; shot < 10; shot++)
        {
            SendBack(stage, cheat, (theo, 1), [PlasmaImpulse]);
            mia.Order("pass", "0.1");
        }

        theo.Order("pass", "1");
        Array.ForEach(all, player => Assert.Equal(expected, player.HitPoints));
        Assert.Contains(theo.Order("log"), line => line.EndsWith(
            $"Dropped message 204 from connection {cheat.ConnectionId}: this player has fired no such skill lately (PlasmaImpulse).",
            StringComparison.Ordinal));

        // What a real mirror sends back still hurts.
        theo.Tap("ReflectMirror");
        mia.Robot.AimAt(theo.Robot);
        mia.Tap("LaserGun");
        mia.WaitUntil(() => mia.HitPoints["Mia"] < expected["Mia"], "the reflected hit");
        expected["Mia"] = mia.HitPoints["Mia"];
        output.WriteLine($"Theo's mirror sent Mia's laser back: Mia has {expected["Mia"]} left.");
        Assert.InRange(expected["Mia"], 100 - 15, 100 - 8);
        Array.ForEach(all, player => player.WaitUntil(() => player.HitPoints.SequenceEqual(expected), "the reflected hit on every screen"));

        // Two mirrors send a shot to and fro until the first of them ends: Theo's, which he pressed a second earlier. His mirror
        // must first cool down on his screen and on the host's, which judges it by its own clock.
        Array.ForEach(all, player => player.Order("pass", "40"));
        theo.Tap("ReflectMirror");
        theo.Order("pass", "1");
        mia.Tap("ReflectMirror", "LaserGun");
        var before = expected["Theo"];
        theo.WaitUntil(() => theo.HitPoints["Theo"] < before, "the shot that the mirrors sent to and fro");
        expected["Theo"] = theo.HitPoints["Theo"];
        output.WriteLine($"Mia's laser went to and fro between the mirrors and took Theo from {before} to {expected["Theo"]}.");
        Assert.InRange(expected["Theo"], before - 15, before - 8);
        Array.ForEach(all, player => player.WaitUntil(() => player.HitPoints.SequenceEqual(expected), "the shot on every screen"));
        stage.Await(Task.WhenAll(cheat.CloseAsync(), stranger.CloseAsync()));
        Array.ForEach(all, player => player.Quit());

        void Await(Func<bool> condition) => Settle(stage, [cheat, stranger], condition);

        void Attack()
        {
            var random = new Random(7);
            foreach (var guest in (ScriptedGuest[])[stranger, cheat])
            {
                foreach (var (victim, connection) in ((string, int)[])[(mia.Address, 0), (theo.Address, 1)])
                    Forgeries.Of(victim, connection).ForEach(forgery => guest.Send(forgery.Id, forgery.Message));
                Forgeries.Noise(random, 500).ForEach(guest.SendBytes);

                // A tornado "sent back" at each robot, without any mirror: "002" is Mia's robot and "003" Theo's.
                guest.SendBytes(Convert.FromHexString("0A00CC0003003030320200000000"));
                guest.SendBytes(Convert.FromHexString("0A00CC0003003030330200000001"));
                Await(guest.Ping());
            }
        }
    }

    /// <summary>A stage for scripted guests of the room that the first player hosts.</summary>
    private static TestStage Beside(Classroom classroom) => TestStage.Start(options =>
    {
        options.Settings["Network:Address"] = classroom.Players[0].Address;
        foreach (var (key, port) in classroom.Ports)
            options.Settings[key] = port;
    });

    /// <summary>The first guest joins the room without a robot and is ready; the others only connect.</summary>
    private static void Admit(TestStage stage, params ScriptedGuest[] guests)
    {
        Settle(stage, guests, () => guests.All(guest => guest.IsConnected));
        guests[0].Send(PlayerConnectedMessage, guests[0].Entry with { ZentroName = "" });
        guests[0].SetReady();
        Settle(stage, guests, () => guests[0].IsAdmitted);
    }

    private static void Settle(TestStage stage, ScriptedGuest[] guests, Func<bool> condition) => stage.Settle(() =>
    {
        Array.ForEach(guests, guest => guest.Poll());
        return condition();
    });

    /// <summary>The cheat sends the skills at once, as if a mirror sent them back at the victim's robot.</summary>
    private static void SendBack(
        TestStage stage, ScriptedGuest cheat, (PlayerProcess Player, int Connection) victim, ZentroSkillType[] skills)
    {
        Array.ForEach(skills, skill => cheat.SendBack(skill, victim.Player.Robot.Name[^3..], victim.Connection));
        Settle(stage, [cheat], cheat.Ping());
    }
}
