/*
 * Measures a fight between several player processes: frame times, the delay from a tap to the
 * robot's write, and the delay from a reported hit to the last player's bar. Measure gathers the
 * players, starts the fight and the recording, and then takes the shots one at a time, all taps
 * before all hits. The frames are collected last, so they cover both series. Timestamps taken here
 * are subtracted from those of the players, which works because Stopwatch timestamps compare
 * across the processes.
 */
using System.Diagnostics;
using Zentro.App.Fight;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;

namespace Zentro.Bench;

/// <summary>Eight processes, each with a test robot on a D-Bus of its own and each drawing its fight on a raster surface.</summary>
internal static class DeathMatch
{
    private const int Players = 8;
    private const int Shots = 48;
    private const double FrameMilliseconds = 16.7;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(310);

    public static void Measure()
    {
        using var classroom = new Classroom(Players);
        var all = classroom.Players;
        Classroom.Gather(ZentroWarGameMode.DeathMatch, all);
        Classroom.StartFight(all);
        Array.ForEach(all, player => player.Order("record"));

        // ToList fires the shots here and now, one after another; 48 shots give each of the 8
        // players six turns.
        var writes = Enumerable.Range(0, Shots).Select(shot => TapToWrite(all[shot % Players])).ToList();
        var bars = Enumerable.Range(0, Shots).Select(shot => ReportToLastBar(all[shot % Players], all[(shot + 1) % Players], all)).ToList();
        // These are TimeSpan ticks of 100 ns, unlike the raw Stopwatch timestamps that the other
        // orders return.
        var frames = all.SelectMany(player => player.Order("frames")).Select(ticks => TimeSpan.FromTicks(long.Parse(ticks))).ToList();

        Figures.Print("death match of 8: median frame", Percentile(frames, 50), "ms", aim: 4);
        Figures.Print("death match of 8: 99th percentile", Percentile(frames, 99), "ms");
        Figures.Print("tap to Bluetooth write: median", Percentile(writes, 50), "ms", aim: FrameMilliseconds);
        Figures.Print("tap to Bluetooth write: worst", Percentile(writes, 100), "ms");
        Figures.Print("infrared to last bar: median", Percentile(bars, 50), "ms", aim: 60);
        Figures.Print("infrared to last bar: worst", Percentile(bars, 100), "ms");
    }

    private static TimeSpan TapToWrite(PlayerProcess shooter)
    {
        shooter.Robot.AimAt();
        shooter.Robot.ClearWritten();
        // Watching starts before the tap is ordered, as the write may come before the order's
        // reply. What was written earlier has been cleared, so the first C5 belongs to this shot.
        var arrival = Task.Run(() =>
        {
            if (!SpinWait.SpinUntil(() => shooter.Robot.WrittenWith("C5").Count > 0, TimeSpan.FromSeconds(10)))
                throw new TimeoutException($"{shooter.Name}'s robot did not fire.");
            return Stopwatch.GetTimestamp();
        });
        var time = Stopwatch.GetElapsedTime(long.Parse(shooter.Order("timed tap", "Skills/PlasmaImpulse")[0]), arrival.Result);
        Thread.Sleep(Pause);
        return time;
    }

    private static TimeSpan ReportToLastBar(PlayerProcess victim, PlayerProcess shooter, PlayerProcess[] all)
    {
        var reportedAt = Stopwatch.GetTimestamp();
        victim.Robot.Hit((int)ZentroSkillType.PlasmaImpulse, connectionId: 0, shooter.Robot.Name[^3..]);
        Thread.Sleep(Pause);
        // Each player notes itself when its bar moved, so neither the pause nor this polling adds
        // to the result. Moves from earlier hits are older than reportedAt and do not count.
        foreach (var player in all)
            player.WaitUntil(() => BarMovedAt(player) > reportedAt, "the hit");
        return Stopwatch.GetElapsedTime(reportedAt, all.Max(BarMovedAt));
    }

    private static long BarMovedAt(PlayerProcess player) => long.Parse(player.Order("bar moved")[0]);

    /// <summary>
    /// For 48 times, 50 picks index 47 * 50 / 100 = 23 and 100 picks index 47, the slowest. An
    /// empty list throws.
    /// </summary>
    private static double Percentile(List<TimeSpan> times, int percent) =>
        times.Order().ElementAt((times.Count - 1) * percent / 100).TotalMilliseconds;
}
