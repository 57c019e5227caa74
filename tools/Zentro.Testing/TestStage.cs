using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;

namespace Zentro.Testing;

public sealed class TestFailure(string message) : Exception(message);

/// <summary>
/// A run without a window, on a virtual clock. Start it inside a synchronous test, whose thread becomes the main thread.
/// A failure that reaches <see cref="Log.Exception"/> fails the test.
/// </summary>
public partial class TestStage : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0) + TimeSpan.FromTicks(1);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly ConcurrentQueue<LogEntry> failures = new();

    protected TestStage(TestOptions options)
    {
        // A test that failed while starting must not take all later ones with it.
        Stage.Running?.Dispose();
        Options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("zentro-test-").FullName;
        Time = new FakeTimeProvider(options.Now);
        Open();
    }

    public TestOptions Options { get; }

    public string DataFolder { get; }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; private set; } = null!;

    public TestDevice Device => Options.Device;

    /// <summary>Set by <see cref="TestOptions.ChecksDrawing"/>.</summary>
    public DrawingCheck? Drawing { get; private set; }

    public IReadOnlyList<LogEntry> Logged => [.. entries];

    public static TestStage Start(Action<TestOptions>? configure = null)
    {
        var options = new TestOptions();
        configure?.Invoke(options);
        return new TestStage(options);
    }

    public bool HasLogged(string text) => entries.Any(entry => entry.Message.Contains(text));

    /// <summary>Hands over the unhandled failures so far, for a test that provokes them.</summary>
    public List<LogEntry> TakeFailures()
    {
        var taken = new List<LogEntry>();
        while (failures.TryDequeue(out var failure))
            taken.Add(failure);
        return taken;
    }

    /// <summary>While true, failures pile up for <see cref="TakeFailures"/> instead of failing the next frame.</summary>
    public bool ExpectsFailures { get; set; }

    /// <summary>Adds the node to the active scene and lets it start.</summary>
    public T Show<T>(T node) where T : INode
    {
        Scenes.Add(node);
        Layout.Refresh();
        Step();
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameTime);
    }

    public void Pass(double seconds) => Step((int)Math.Ceiling((seconds * 60) - 0.001));

    /// <summary>Runs frames as fast as they go. Only for what waits on nothing but the clock.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * 60)
                throw GaveUp(what);
            Step();
        }
    }

    /// <summary>For what waits on a socket, a file or another thread too: virtual time passes no faster than real time.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Poll(condition, what, framesPerTick: 8);

    /// <summary>Runs frames with the clock stopped, so that no time-out can beat a slow answer.</summary>
    public void Settle(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Poll(condition, what, framesPerTick: null);

    public void Await(Task task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        WaitFor(() => task.IsCompleted, what);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, what);
        return task.Result;
    }

    /// <summary>Quits as closing the window does. The data folder stays until the test ends.</summary>
    public void Quit() => Stage.Dispose();

    /// <summary>Quits and begins a new run on the same data folder, with the options as they are now.</summary>
    public virtual void Restart()
    {
        Quit();
        Open();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Quit();
        Drawing?.Dispose();
        adapter?.Dispose();
        try
        {
            if (Options.DataFolder is null)
                Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A worker may still be writing there; the system clears its temporary folder in time.
        }

        ThrowOnFailure();
    }

    private void Open()
    {
        Stage = new Stage(new StageOptions
        {
            DataFolder = DataFolder,
            Device = Options.Device,
            Microphones = Options.Microphone,
            Scenes = Options.Scenes,
            Templates = Options.Templates,
            Settings = new ConfigurationBuilder().AddInMemoryCollection(Options.Settings).Build(),
            Time = Time,
            IsDevelopment = Options.IsDevelopment,
            BuildVersion = Options.BuildVersion,
            RequestedScene = Options.RequestedScene,
        });
        Stage.Resize(Options.Size.Width, Options.Size.Height);
        Drawing?.Dispose();
        Drawing = Options.ChecksDrawing ? new DrawingCheck() : null;
        Log.Written += entry =>
        {
            entries.Enqueue(entry);
            if (entry.Level == LogLevel.Exception)
                failures.Enqueue(entry);
        };
    }

    private void RunFrame(TimeSpan time)
    {
        KeepUpWithRobots();
        Time.Advance(time);
        Stage.RunFrame();
        ThrowOnFailure();
        Drawing?.AfterFrame(Stage);
    }

    private void Poll(Func<bool> condition, string what, int? framesPerTick)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (waited.Elapsed > Patience)
                throw GaveUp(what);
            Thread.Sleep(2);
            RunFrame(frame % framesPerTick == 0 ? FrameTime : TimeSpan.Zero);
        }
    }

    private void ThrowOnFailure()
    {
        if (!ExpectsFailures && !failures.IsEmpty)
            throw new TestFailure(string.Join("\n", TakeFailures().Select(failure => failure.StackTrace)));
    }

    private TestFailure GaveUp(string what) =>
        new($"Gave up waiting for {what} in \"{Scenes.Active.Name}\". The log ends:\n"
            + string.Join("\n", entries.TakeLast(12).Select(entry => entry.Message)));
}
