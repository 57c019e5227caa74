/*
 * Runs the whole benchmark in order: launch time, cards, connect screen, remote control, death
 * match and soak. Started with --data-dir and a folder, it measures only the cards; otherwise it
 * expects the application's path and starts itself for that part on the virtual display. A failing
 * card run ends the benchmark with its exit code, and wrong arguments end it with 2.
 */
using System.Diagnostics;
using Zentro.Bench;
using Zentro.StandIns.Desktop;

// The window has to be opened by a process that is started with its display, so the benchmark runs itself again for that part.
if (args is ["--data-dir", var folder])
{
    CardScreen.Measure(folder);
    return 0;
}

if (args is not [var application])
{
    Console.Error.WriteLine("Usage: Zentro.Bench PATH-OF-ZENTROSKIRMO");
    return 2;
}

// Set before anything is launched, so that the child processes inherit it.
Environment.SetEnvironmentVariable("ZENTRO_Graphics__Surface", "raster");
using var display = new VirtualDisplay();
Console.WriteLine("1366 x 768, raster surface");
var launches = Enumerable.Range(0, 7).Select(_ => SecondsToFirstFrame()).Order();
// The query is lazy, so the seven launches happen here; index 3 of the sorted times is their
// median.
Figures.Print("first frame (median of 7 launches)", launches.ElementAt(3), "s", aim: 0.7);

using (var cards = new AppProcess(Environment.ProcessPath!, display, []))
{
    var exitCode = cards.WaitForExit();
    Console.WriteLine(string.Join('\n', [.. cards.Output, .. cards.Errors]));
    if (exitCode != 0)
        return exitCode;
}

using (var connect = Launch())
    ConnectScreen.Measure(connect, display);

using var remote = Launch("--scene", "AnalogScene");
Thread.Sleep(TimeSpan.FromSeconds(10));
Figures.Print("remote control at rest: processor", Figures.ProcessorShare(remote.Process, () => Thread.Sleep(5000)), "% of a core", aim: 3);
Figures.Print("remote control at rest: memory", Figures.Megabytes(remote.Process), "MB", aim: 200);
DeathMatch.Measure();
Console.WriteLine("Ten minutes of random input in the window, through a fight against two scripted players");
Soak.Measure(application);
return 0;

AppProcess Launch(params string[] more) => new(Path.GetFullPath(application), display, ["--size", "1366x768", "--dev", .. more]);

double SecondsToFirstFrame()
{
    // The clock starts before the process does, so its start-up counts, while closing it comes
    // after the time is read. Polling every 2 ms keeps the error small.
    var clock = Stopwatch.StartNew();
    using var app = Launch();
    app.WaitUntil(() => app.HasPrinted("First frame drawn"), everyMilliseconds: 2);
    return clock.Elapsed.TotalSeconds;
}
