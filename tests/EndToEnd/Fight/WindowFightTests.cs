/*
 * Lets a player in the real window application join a death match with two player processes and
 * fight until only the host is left. The window's hits are read from the others' screens, and its
 * end from its exit code and errors.
 */
using Zentro.StandIns.Desktop;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.Testing.Fight.Classroom;

namespace Zentro.EndToEnd.Fight;

public sealed class WindowFightTests
{
    [Fact]
    public void A_child_at_the_application_in_a_window_fights_to_the_end()
    {
        using var classroom = new Classroom(1);
        var mia = classroom.Players[0];
        using var theo = new PlayerProcess("Theo", 3, classroom.Ports);
        using var aisha = new WindowPlayer("Aisha", 4, classroom.Ports);
        aisha.Copy(theo);
        // Aisha is not in this list, so her arrival in the room and in the fight is awaited
        // separately on Mia's screen.
        PlayerProcess[] all = [mia, theo];

        theo.Arrive();
        Gather(DeathMatch, all);
        mia.WaitUntil(() => mia.Texts("Name").Contains(aisha.Name), "Aisha in the room");
        StartFight(all);
        theo.Follower = null;
        mia.WaitUntil(() => mia.HitPoints.ContainsKey(aisha.Name), "Aisha in the fight");

        aisha.Robot.AimAt(theo.Robot);
        aisha.Tap(theo, "LaserGun");
        theo.WaitUntil(() => theo.HitPoints["Theo"] < 100, "Aisha's shot");
        mia.WaitUntil(() => mia.HitPoints["Theo"] == theo.HitPoints["Theo"], "Aisha's shot");

        KnockOut(mia, theo, all);
        mia.Robot.AimAt(aisha.Robot);
        // Each shot must lower the last value seen before the next is fired; Recharge runs after
        // every hit, the last included.
        for (var hitPoints = 100; hitPoints > 0; Recharge(mia))
        {
            mia.Tap("LaserGun");
            mia.WaitUntil(() => mia.HitPoints[aisha.Name] < hitPoints, "a hit in the window");
            hitPoints = mia.HitPoints[aisha.Name];
        }

        mia.WaitFor("WonDialog");
        theo.WaitFor("LostDialog");
        aisha.App.Process.Signal("TERM");
        Assert.Equal(0, aisha.App.WaitForExit());
        Assert.DoesNotContain(aisha.App.Errors, line => line.Contains("Exception"));
    }
}
