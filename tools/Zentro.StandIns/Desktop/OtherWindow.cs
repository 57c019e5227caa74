/*
 * Opens an xterm on a virtual display and holds its constructor until that terminal's title is the
 * one in focus, so a caller that gets the object back can rely on the focus being there. The
 * display is asked every 50 ms; if xterm exits or 30 seconds pass first, the constructor throws.
 */
using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>A terminal in the top left corner of the screen, which a window manager gives the keyboard's focus as it opens.</summary>
public sealed class OtherWindow : IDisposable
{
    private const string Title = "Elsewhere";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;

    public OtherWindow(VirtualDisplay display)
    {
        var start = new ProcessStartInfo("xterm", ["-geometry", "20x4+0+0", "-title", Title])
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        // Both pipes have to be drained, or xterm would block once one filled up.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        for (var waited = Stopwatch.StartNew(); display.FocusedWindowName != Title; Thread.Sleep(50))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                throw new InvalidOperationException("The other window did not take the focus.");
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
