using System.Diagnostics;
using Xunit.Abstractions;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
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
    public void Forged_and_random_messages_change_nothing_and_crash_no_one()
    {
        using var classroom = new Classroom(2);
        var all = classroom.Players;
        var (mia, theo) = (all[0], all[1]);
        theo.Tap("Edit", "Slot5", "ZWO54Tab", "ReflectMirror", "Common9");
        Gather(DeathMatch, all);
        using var stage = TestStage.Start(options =>
        {
            options.Settings["Network:Address"] = mia.Address;
            foreach (var (key, port) in classroom.Ports)
                options.Settings[key] = port;
        });
        var (cheat, stranger) = (new ScriptedGuest(ScriptedPeer.Player("Eve", 20)), new ScriptedGuest(ScriptedPeer.Player("Max", 21)));
        Await(() => cheat.IsConnected && stranger.IsConnected);
        cheat.Send(PlayerConnectedMessage, cheat.Entry with { ZentroName = "" });
        cheat.SetReady();
        Await(() => cheat.IsAdmitted);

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

        // What a real mirror sends back still hurts.
        var expected = theo.HitPoints;
        theo.Tap("ReflectMirror");
        mia.Robot.AimAt(theo.Robot);
        mia.Tap("LaserGun");
        mia.WaitUntil(() => mia.HitPoints["Mia"] < expected["Mia"], "the reflected hit");
        expected["Mia"] = mia.HitPoints["Mia"];
        output.WriteLine($"Theo's mirror sent Mia's laser back: Mia has {expected["Mia"]} left.");
        Assert.InRange(expected["Mia"], 100 - 15, 100 - 8);
        Array.ForEach(all, player => player.WaitUntil(() => player.HitPoints.SequenceEqual(expected), "the reflected hit on every screen"));
        stage.Await(Task.WhenAll(cheat.CloseAsync(), stranger.CloseAsync()));
        Array.ForEach(all, player => player.Quit());

        void Await(Func<bool> condition) => stage.Settle(() =>
        {
            cheat.Poll();
            stranger.Poll();
            return condition();
        });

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
}
