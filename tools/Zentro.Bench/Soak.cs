using System.Diagnostics;
using System.Text.RegularExpressions;
using Zentro.App.Fight;
using Zentro.StandIns.Desktop;
using Zentro.Testing.Fight;

namespace Zentro.Bench;

/// <summary>
/// Ten minutes of a child at the released program in its window: random taps, drags, keys and window sizes, first through a
/// death match against two scripted players on loopback, then through whatever screens the taps lead to. The memory of the
/// process is read every few seconds.
/// </summary>
internal static partial class Soak
{
    private const int Seed = 16;
    private const double ShotsAMinute = 6;

    private static readonly TimeSpan Length = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan BetweenActions = TimeSpan.FromMilliseconds(120);
    private static readonly string[] Keys = ["Escape", "Return", "Tab", "space", "BackSpace", "Left", "Right", "Up", "Down", "a", "z", "7"];

    public static void Measure(string application)
    {
        using var classroom = new Classroom(1);
        var mia = classroom.Players[0];
        using var theo = new PlayerProcess("Theo", 3, classroom.Ports);
        using var aisha = new WindowPlayer("Aisha", 4, classroom.Ports, Path.GetFullPath(application));
        PlayerProcess[] peers = [mia, theo];
        aisha.Copy(theo);
        theo.Arrive();
        Classroom.Gather(ZentroWarGameMode.DeathMatch, peers);
        Classroom.StartFight(peers);
        theo.Follower = null;
        var clock = Stopwatch.StartNew();
        var fight = Task.Run(() => Fight(mia, theo, aisha, () => clock.Elapsed < Length));

        var (random, app) = (new Random(Seed), aisha.App.Process);
        var samples = new List<(double Minutes, double Megabytes)>();
        var (actions, resizes, nextSample) = (0, 0, TimeSpan.Zero);
        for (; clock.Elapsed < Length && !app.HasExited; actions++)
        {
            if (clock.Elapsed >= nextSample)
            {
                samples.Add((clock.Elapsed.TotalMinutes, Figures.Megabytes(app)));
                nextSample += SampleEvery;
            }

            resizes += Act(aisha.Display, app, random) ? 1 : 0;
            Thread.Sleep(BetweenActions);
        }

        var shots = fight.Result;
        var minutes = samples[^1].Minutes;
        if (app.HasExited)
            Console.WriteLine(FormattableString.Invariant($"  The window closed after {minutes:0.0} minutes, with code {app.ExitCode}."));
        else
            app.Signal("TERM");
        aisha.App.WaitForExit();
        Console.WriteLine(FormattableString.Invariant(
            $"  {minutes:0.0} minutes: {actions} actions, {resizes} new sizes, {shots} shots, {ScenesLoaded(aisha.App)} scenes loaded"));
        Figures.Print("soak: memory at the start", samples[0].Megabytes, "MB");
        Figures.Print("soak: memory at the peak", samples.Max(sample => sample.Megabytes), "MB", aim: 200);
        Figures.Print("soak: memory at the end", samples[^1].Megabytes, "MB", aim: 200);
        Figures.Print("soak: slope over the second half", Slope(samples[(samples.Count / 2)..]), "MB a minute", aim: 1);
    }

    /// <summary>
    /// The host shoots at the window until it is out of the fight, then knocks out the other guest, so that the fight ends and
    /// the window goes on to the screens after it.
    /// </summary>
    /// <returns>The shots fired.</returns>
    private static int Fight(PlayerProcess host, PlayerProcess guest, WindowPlayer window, Func<bool> goesOn)
    {
        var shots = 0;
        try
        {
            host.Robot.AimAt(window.Robot);
            while (goesOn() && host.HitPoints.GetValueOrDefault(window.Name) > 0)
            {
                host.Tap("LaserGun");
                Classroom.Recharge(host);
                shots++;
                Thread.Sleep(TimeSpan.FromMinutes(1 / ShotsAMinute));
            }

            while (goesOn() && guest.HitPoints[guest.Name] > 0)
            {
                Classroom.Shoot(host, guest, [host, guest]);
                shots++;
            }
        }
        catch (Exception failure)
        {
            Console.WriteLine($"  The scripted players stopped fighting: {failure.Message.Split('\n')[0]}");
        }

        return shots;
    }

    /// <returns>Whether the window was given a new size.</returns>
    private static bool Act(VirtualDisplay display, Process app, Random random)
    {
        int X() => random.Next(1366);
        int Y() => random.Next(768);
        switch (random.Next(20))
        {
            case < 10:
                display.Click(X(), Y());
                return false;
            case < 13:
                display.Drag(X(), Y(), X(), Y());
                return false;
            case < 17:
                display.Press(Keys[random.Next(Keys.Length)]);
                return false;
            default:
                display.Resize(app, random.Next(480, 1367), random.Next(270, 769));
                return true;
        }
    }

    /// <summary>The least-squares slope of the memory over time.</summary>
    private static double Slope(List<(double Minutes, double Megabytes)> samples)
    {
        var (meanX, meanY) = (samples.Average(sample => sample.Minutes), samples.Average(sample => sample.Megabytes));
        var spread = samples.Sum(sample => (sample.Minutes - meanX) * (sample.Minutes - meanX));
        return spread == 0 ? 0 : samples.Sum(sample => (sample.Minutes - meanX) * (sample.Megabytes - meanY)) / spread;
    }

    /// <summary>The scenes loaded, as the log that the program wrote as it quit tells.</summary>
    private static int ScenesLoaded(AppProcess app)
    {
        var log = Path.Combine(app.DataFolder, "Logs", "logs.txt");
        return File.Exists(log) ? SceneLoaded().Count(File.ReadAllText(log)) : 0;
    }

    [GeneratedRegex("Loaded scene ")]
    private static partial Regex SceneLoaded();
}
