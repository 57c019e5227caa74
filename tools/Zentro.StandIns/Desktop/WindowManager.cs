using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>A stacking window manager on a virtual display, as lightweight desktops run: it frames windows and gives focus on click.</summary>
public sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;

    public WindowManager(VirtualDisplay display)
    {
        var start = new ProcessStartInfo("openbox", ["--sm-disable"])
        {
            Environment = { ["DISPLAY"] = display.Name },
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

    public void Dispose()
    {
        process.Signal("TERM");
        process.WaitForExit();
        process.Dispose();
    }
}
