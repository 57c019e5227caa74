/*
 * Owns the window, the stage, the event pump and the speaker, and drives them from one loop. The
 * constructor checks the settings before it opens anything; Run then repeats a frame and a rest
 * until one of its three stop conditions holds. A frame pumps events, advances the stage and, when
 * there is something to draw, presents it. The first picture presented triggers the rest of the
 * start-up, and Dispose takes everything down again.
 */
using System.Runtime.InteropServices;
using Zentro.Base.Core.Ciphers;
using Zentro.Desktop.Facts;
using Zentro.Desktop.Sound;
using Zentro.Desktop.Windowing;
using Catalogue = System.Collections.Generic.IReadOnlyDictionary<string, System.Func<Zentro.Runtime.SceneObject>>;

namespace Zentro.Desktop;

/// <summary>Runs a stage in a window until the window closes, a signal arrives or the application asks to quit.</summary>
internal sealed class DesktopHost : IDisposable
{
    private readonly Window window;
    private readonly Stage stage;
    private readonly EventPump events;
    private readonly FramePacer pacer = new();
    private readonly NativeHeap heap = new();
    private readonly PosixSignalRegistration[] signals;
    private Speaker? speaker;
    private bool hasDrawn;
    /// <summary>
    /// Written by the signal handler on another thread and read by the loop, hence volatile.
    /// </summary>
    private volatile bool isSignalled;

    public DesktopHost(LaunchOptions launch, Catalogue scenes, Catalogue templates)
    {
        var settings = launch.LoadSettings();
        // A fault in the settings ends the start here, before there is a window to close.
        if (CipherSettings.FaultIn(settings) is { } fault)
            throw new LaunchException(fault);
        window = WarmUp.During(() => new Window(launch.Size, SurfaceChoice.From(settings["Graphics:Surface"])));
        stage = new Stage(new StageOptions
        {
            DataFolder = launch.DataFolder,
            Device = new DesktopDevice(window),
            Microphones = new Microphones(),
            Cameras = new Cameras(),
            Scenes = scenes,
            Templates = templates,
            Settings = settings,
            IsDevelopment = launch.IsDevelopment,
            RequestedScene = launch.Scene,
        });
        Log.Written += entry => Print(entry, launch.IsDevelopment);
        events = new EventPump(window, stage);
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
    }

    public void Run()
    {
        // The conditions are read between frames, so a frame under way is finished before the loop
        // ends.
        while (!isSignalled && !events.IsClosed && !stage.IsQuitRequested)
        {
            RunFrame();
            Rest();
        }
    }

    public void RunFrame()
    {
        events.Pump();
        stage.RunFrame();
        heap.AfterFrame();
        // Events and the stage keep running while nothing is drawn. Until a picture has been
        // presented, the remaining start-up waits too.
        if (!stage.NeedsDraw || events.IsMinimised)
            return;

        window.Present(stage);
        if (!hasDrawn)
            FinishStarting();
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Rest() => pacer.Wait(Application.TargetFrameRate);

    public void Dispose()
    {
        // The window goes last because the stage's device was built on it. The speaker is null
        // when no picture was ever presented or no sound output could be opened.
        window.Hide();
        stage.Dispose();
        speaker?.Dispose();
        window.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    private static void Print(LogEntry entry, bool everything)
    {
        // Errors go to the error stream in either mode, an exception as its stack trace; lesser
        // entries are printed only in development.
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message);
        else if (everything)
            Console.WriteLine(entry.Message);
    }

    // What the first picture does not need waits until it is on the screen.
    private void FinishStarting()
    {
        hasDrawn = true;
        Log.Info($"[Desktop] First frame drawn: {Screen.PixelWidth} x {Screen.PixelHeight}, {window.Graphics.Interface}");
        window.SetIcon("Brand/Icon");
        speaker = Speaker.Open(stage.Mixer);
        // Subscribed only now, so size changes before the first picture schedule no trimming of
        // the heap.
        Screen.Resized += heap.Resized;
    }

    /// <summary>
    /// Cancel suppresses the signal's default action, which would end the process before the loop
    /// could stop and Dispose run.
    /// </summary>
    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = isSignalled = true);
}
