/*
 * Measures the cost of frames in a real desktop window, first with moving cards and then with the
 * same cards at rest. Measure builds the cards and their endless tweens, runs warm-up frames, then
 * times the measured ones through Run and reads the thread's allocation around them. Only after
 * that are the tweens killed, so that processor share and memory are taken from a still picture.
 */
using System.Diagnostics;
using Zentro.App.Theme;
using Zentro.Desktop;

namespace Zentro.Bench;

/// <summary>Forty cards with a picture and a text, all moving, in the real window.</summary>
internal static class CardScreen
{
    private const int Cards = 40;
    private const int Columns = 8;
    /// <summary>
    /// Must not exceed MeasuredFrames: the warm-up writes its times into the start of the same
    /// array, and the measured run overwrites them.
    /// </summary>
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private const int IdleFrames = 300;

    public static void Measure(string dataFolder)
    {
        var none = new Dictionary<string, Func<SceneObject>>();
        using var host = new DesktopHost(new LaunchOptions(dataFolder, (1366, 768)), none, none);
        var cards = Assets.Files("Pictures/RobotSounds").Take(Cards).Select(Card).ToList();
        Scenes.Add(Ui.Group("Cards", [Backdrop.Build(), .. cards]));
        // The durations grow from 0.6 s to 0.99 s, so the cards drift out of step.
        foreach (var (index, card) in cards.Index())
            card.MoveYTo(card.Owner.Offset.Y + 16, 0.6f + index * 0.01f).Eased(Ease.InOutSine).Looped(mode: LoopMode.YoYo);

        var milliseconds = new double[MeasuredFrames];
        Run(host, milliseconds.AsSpan(0, WarmUpFrames));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Run(host, milliseconds);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(milliseconds);
        Figures.Print("40 moving cards: median frame", milliseconds[MeasuredFrames / 2], "ms", aim: 4);
        // Of 600 sorted times this is index 594, which leaves five slower frames above it.
        Figures.Print("40 moving cards: 99th percentile", milliseconds[MeasuredFrames * 99 / 100], "ms");
        Figures.Print("40 moving cards: allocation", (double)allocated / MeasuredFrames, "B a frame", aim: 0);

        cards.ForEach(card => card.KillTweens());
        using var self = Process.GetCurrentProcess();
        var share = Figures.ProcessorShare(self, () => Run(host, new double[IdleFrames]));
        Figures.Print("40 still cards: processor", share, "% of a core", aim: 3);
        Figures.Print("40 still cards: memory", Figures.Megabytes(self), "MB", aim: 200);
    }

    /// <summary>
    /// 3.5 and 2 are the middle of 8 columns and 5 rows, so they depend on Cards and Columns: index
    /// 0 lands at (-581, 288), index 39 at (581, -304). Rows are 148 apart and cards 130 high, so a
    /// move of 16 still leaves a gap of 2.
    /// </summary>
    private static Shape Card(string picture, int index) => Ui.Panel(
            Ui.Picture($"RobotSounds/{Path.GetFileNameWithoutExtension(picture)}", 80).At(Anchor.Top, 0, -8),
            Ui.Text(Fonts.Caption, $"Card number {index + 1}").At(Anchor.Bottom, 0, 14))
        .Sized(152, 130).At((index % Columns - 3.5f) * 166, (2 - index / Columns) * 148 - 8);

    private static void Run(DesktopHost host, Span<double> milliseconds)
    {
        foreach (ref var time in milliseconds)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Rest comes after the time is read, so it is not part of the frame's time, but it
            // does count in the processor share.
            host.Rest();
        }
    }
}
