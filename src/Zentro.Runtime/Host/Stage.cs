using Microsoft.Extensions.Configuration;
using SkiaSharp;

namespace Zentro.Runtime;

public sealed record StageOptions
{
    public required string DataFolder { get; init; }
    public required IDevice Device { get; init; }
    public IReadOnlyDictionary<string, Func<SceneObject>> Scenes { get; init; } = new Dictionary<string, Func<SceneObject>>();
    public IReadOnlyDictionary<string, Func<SceneObject>> Templates { get; init; } = new Dictionary<string, Func<SceneObject>>();
    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().Build();
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public IMicrophones? Microphones { get; init; }
    public ICameras? Cameras { get; init; }
    public bool IsDevelopment { get; init; }

    /// <summary>The build's own version number: by default this build's.</summary>
    public string BuildVersion { get; init; } = Application.ThisBuild;

    /// <summary>The scene that a development build opens after the intro.</summary>
    public string? RequestedScene { get; init; }
}

/// <summary>
/// One run of the application. A host creates it on the main thread, feeds it input, calls <see cref="RunFrame"/> and
/// <see cref="Draw"/>, and disposes of it to quit. Everything that lives for a run hangs from here, so nothing leaks into the next.
/// </summary>
public sealed class Stage : IDisposable
{
    private static volatile Stage? running;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly Stack<Action> cleanUps = new();
    private bool needsDraw = true;
    private bool skippedDraw;

    public Stage(StageOptions options)
    {
        if (running is not null)
            throw new InvalidOperationException("A stage is already running in this process.");

        Directory.CreateDirectory(options.DataFolder);
        Options = options;
        Clock = new FrameClock(options.Time);
        running = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static Stage Current => running ?? throw new InvalidOperationException("No stage is running.");

    public StageOptions Options { get; }

    public InputQueue Input { get; } = new();

    public Mixer Mixer { get; } = new();

    public bool IsQuitRequested { get; internal set; }

    /// <summary>Whether anything visible changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw => needsDraw && !skippedDraw;

    internal static Stage? Running => running;

    internal FrameClock Clock { get; }
    internal MainThreadContext MainThread { get; } = new();
    internal World World { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenPlayer Tweens { get; } = new();
    internal LayoutPass Layout { get; } = new();
    internal Renderer Renderer { get; } = new(Bands.ForThisMachine());
    internal Viewport Viewport { get; } = new();
    internal PointerRouter Pointers { get; } = new();
    internal KeyRouter Keys { get; } = new();

    public void RunFrame()
    {
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Clock.Advance();
        Mixer.Advance(Clock.RealDeltaTime);
        World.StartWaitingComponents();
        MainThread.RunPosted();
        Keys.BeginFrame();
        Input.Deliver(this);
        while (Clock.TakeFixedStep())
            World.Call(Hook.FixedStep);
        World.Call(Hook.Frame);
        Scheduler.Resume(atEndOfFrame: false);
        Tweens.Advance(Clock.DeltaTime);
        World.Call(Hook.LateFrame);
        Layout.Run(World);
        Scheduler.Resume(atEndOfFrame: true);
        World.FinishFrame();
        Layout.Run(World);
        Preferences.SaveChanges();

        // What was created in this frame starts in the next. Holding one picture back keeps it from flashing up half made.
        skippedDraw = !skippedDraw && World.HasWaitingComponents;
    }

    /// <summary>Sets the size of the window in pixels.</summary>
    public void Resize(int width, int height) => Viewport.Resize(width, height);

    public void Draw(SKCanvas canvas)
    {
        Layout.Run(World);
        needsDraw = false;
        Renderer.Draw(canvas, Viewport, magnification: 1);
    }

    /// <summary>
    /// Draws into pixels in memory, on several cores where the machine has them. Pixels that still hold the frame drawn into them
    /// last are drawn again only where the picture changed.
    /// </summary>
    /// <returns>The rectangles of pixels drawn: none when nothing changed.</returns>
    public ReadOnlySpan<SKRectI> Draw(PixelBuffer pixels, bool holdsLastFrame)
    {
        Layout.Run(World);
        needsDraw = false;
        return Renderer.Draw(pixels, Viewport, holdsLastFrame);
    }

    public void Invalidate() => needsDraw = true;

    public void SetPaused(bool paused)
    {
        Application.AnnouncePause(paused);
        if (paused)
            Preferences.Save();
    }

    public void Dispose()
    {
        if (running != this)
            return;

        SynchronizationContext.SetSynchronizationContext(MainThread);
        Application.AnnounceQuit(MainThread);
        World.DestroyAll();
        Preferences.Save();
        MainThread.Close();
        while (TakeCleanUp() is { } cleanUp)
            Guard.Run(cleanUp);
        Renderer.Dispose();
        Log.DropListeners();
        running = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    internal void AtEnd(Action cleanUp)
    {
        lock (cleanUps)
            cleanUps.Push(cleanUp);
    }

    private Action? TakeCleanUp()
    {
        lock (cleanUps)
            return cleanUps.TryPop(out var cleanUp) ? cleanUp : null;
    }
}
