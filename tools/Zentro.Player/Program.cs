using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Zentro.Player;

/// <summary>
/// The whole application without a window, for tests that need several players. The arguments are the data folder and settings as
/// KEY=VALUE. Each line of input is an order, and is answered by one line; both are JSON lists of texts. The end of the input quits,
/// and any failure ends the process.
/// </summary>
internal static class Program
{
    private static FrameRecorder? recorder;

    private static void Main(string[] arguments)
    {
        using var app = TestApp.Start(options =>
        {
            options.DataFolder = arguments[0];
            options.Device.UniqueId = Path.GetFileName(arguments[0]);
            foreach (var setting in arguments[1..].Select(argument => argument.Split('=', 2)))
                options.Settings[setting[0]] = setting[1];
        });

        BlockingCollection<string> orders = [];
        new Thread(() => ReadAll(orders)) { IsBackground = true }.Start();
        var isClockHeld = false;
        var sinceFrame = Stopwatch.StartNew();
        while (!orders.IsCompleted)
        {
            if (orders.TryTake(out var line, Math.Max(0, (int)Math.Round((TestStage.FrameTime - sinceFrame.Elapsed).TotalMilliseconds))))
            {
                var order = JsonSerializer.Deserialize<string[]>(line)!;
                isClockHeld = order is ["hold"];
                Console.WriteLine(JsonSerializer.Serialize(Obey(app, order)));
            }

            sinceFrame.Restart();
            if (isClockHeld)
                continue;
            if (recorder is not null)
                recorder.RunFrame();
            else
                app.Step();
        }
    }

    /// <summary>Where a window of the same size would be tapped, and the colour that it would show there, as 0xRRGGBB.</summary>
    private static string[] Where(TestApp app, string path)
    {
        var point = Screen.ToPixels(app.WaitUntilStill(path));
        var (x, y) = ((int)point.X, (int)point.Y);
        using var screen = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(screen);

        // What is in front, such as the shade of a dialog that has just closed, may still be fading.
        uint? before = null;
        for (var frames = 0; frames < 60; frames++, app.Step())
        {
            app.Stage.Draw(canvas);
            var now = (uint)screen.GetPixel(x, y) & 0xFFFFFF;
            if (now == before)
                break;
            before = now;
        }

        return [$"{x}", $"{y}", $"{before}"];
    }

    private static void ReadAll(BlockingCollection<string> orders)
    {
        while (Console.ReadLine() is { } line)
            orders.Add(line);
        orders.CompleteAdding();
    }

    private static IEnumerable<string> Obey(TestApp app, string[] order)
    {
        switch (order)
        {
            case ["scene"]:
                return [app.SceneName];
            case ["texts"]:
                return app.Texts;
            case ["texts", var name]:
                return app.VisibleLabels.Where(label => label.Owner.Name == name).Select(label => label.Text);
            case ["shown", var path]:
                return app.IsShown(path) ? [path] : [];
            case ["log"]:
                return app.Logged.Select(entry => entry.Message);
            case ["tap", var path]:
                app.WaitFor(() => app.CanTap(path), path);
                app.Tap(path);
                return [];
            case ["where", var path]:
                app.WaitFor(() => app.CanTap(path), path);
                return Where(app, path);
            case ["fill", var path, var text]:
                app.WaitFor(() => app.CanTap(path), path);
                app.Fill(path, text);
                return [];
            case ["pass", var seconds]:
                app.Pass(double.Parse(seconds, CultureInfo.InvariantCulture));
                return [];
            case ["record"]:
                recorder = new FrameRecorder(app);
                return [];
            case ["frames"]:
                return recorder!.DrawnFrameTicks.Select(ticks => $"{ticks}");
            case ["bar moved"]:
                return [$"{recorder!.HitPointsDrawnAt}"];
            case ["timed tap", var path]:
                return [$"{recorder!.Tap(path)}"];
            case ["keep saving"]:
                Scenes.Add(new SceneObject(nameof(Saver)).With(new Saver()));
                return [];
            case ["hold"]:
                return [];
            default:
                throw new ArgumentException($"There is no order \"{string.Join(' ', order)}\".", nameof(order));
        }
    }
}
