using System.Diagnostics;
using System.Reflection;

namespace Zentro.Runtime;

/// <summary>Facts and events of the current run.</summary>
public static class Application
{
    private static readonly PerRun<State> Run = new(() => new State());

    internal static readonly string ThisBuild =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Raised once, before anything is destroyed.</summary>
    public static event Action Quitting
    {
        add => Run.Value.Quitting += value;
        remove => Run.Value.Quitting -= value;
    }

    /// <summary>Raised with true when the window is minimised and with false when it comes back.</summary>
    public static event Action<bool> PauseChanged
    {
        add => Run.Value.PauseChanged += value;
        remove => Run.Value.PauseChanged -= value;
    }

    /// <summary>The build's own version number. The application shows the user a version made from it.</summary>
    public static string BuildVersion => Stage.Running?.Options.BuildVersion ?? ThisBuild;

    public static string DataFolder => Stage.Current.Options.DataFolder;

    public static bool IsDevelopment => Stage.Running?.Options.IsDevelopment ?? false;

    public static string? RequestedScene => Stage.Current.Options.RequestedScene;

    public static bool IsQuitting => Run.Value.IsQuitting;

    public static int TargetFrameRate
    {
        get => Run.Value.TargetFrameRate;
        set => Run.Value.TargetFrameRate = Math.Max(1, value);
    }

    /// <summary>Asks the host to quit after this frame.</summary>
    public static void Quit() => Stage.Current.IsQuitRequested = true;

    /// <summary>Keeps the quit waiting for <paramref name="work"/>, at most for <paramref name="limit"/> of real time.</summary>
    public static void HoldQuit(Task work, TimeSpan limit)
    {
        Run.Value.Holds.RemoveAll(hold => hold.Work.IsCompleted);
        Run.Value.Holds.Add((work, limit));
    }

    /// <summary>Opens a web address in the user's browser. Anything but http and https is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            return Device.Current.OpenLink(link);

        if (!string.IsNullOrEmpty(address))
            Log.Warning("[Application | OpenLink] Only http and https addresses are opened.");
        return false;
    }

    internal static void AnnouncePause(bool paused)
    {
        if (Run.Value.IsPaused == paused)
            return;

        Run.Value.IsPaused = paused;
        Guard.Raise(Run.Value.PauseChanged, paused);
    }

    internal static void AnnounceQuit(MainThreadContext mainThread)
    {
        var state = Run.Value;
        Guard.Raise(state.Quitting);

        var waited = Stopwatch.StartNew();
        while (state.Holds.Exists(hold => !hold.Work.IsCompleted && waited.Elapsed < hold.Limit))
        {
            mainThread.RunPosted();
            Thread.Sleep(1);
        }

        state.IsQuitting = true;
    }

    private sealed class State
    {
        public readonly List<(Task Work, TimeSpan Limit)> Holds = [];
        public Action? Quitting;
        public Action<bool>? PauseChanged;
        public bool IsPaused;
        public bool IsQuitting;
        public int TargetFrameRate = 60;
    }
}
