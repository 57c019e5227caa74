using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>A stacking window manager on a virtual display, as lightweight desktops run: it frames windows and gives focus on click.</summary>
public sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, string[]> Arguments = new()
    {
        ["openbox"] = ["--sm-disable"],
        ["fluxbox"] = [],
    };

    private readonly Process process;

    // The manager writes its settings into a home of its own, not the user's. A wallpaper that fluxbox cannot set would open a
    // message window, which outlives the manager.
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("zentro-manager-");

    /// <param name="name">"openbox" or "fluxbox".</param>
    public WindowManager(VirtualDisplay display, string name = "openbox")
    {
        File.WriteAllText(Path.Combine(home.CreateSubdirectory(".fluxbox").FullName, "overlay"), "background: none\n");
        var start = new ProcessStartInfo(name, Arguments[name])
        {
            Environment = { ["DISPLAY"] = display.Name, ["HOME"] = home.FullName },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The window under test opens framed and focused by it, as on a desktop, only once it has taken the screen.
        for (var waited = Stopwatch.StartNew(); !display.IsManaged; Thread.Sleep(50))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                throw new InvalidOperationException("The window manager did not start.");
        }
    }

    /// <param name="name">Such as "STOP", which holds every window's clicks that the manager takes first, or "CONT".</param>
    public void Signal(string name) => process.Signal(name);

    public void Dispose()
    {
        process.Signal("TERM");
        process.WaitForExit();
        process.Dispose();
        home.Delete(recursive: true);
    }
}
