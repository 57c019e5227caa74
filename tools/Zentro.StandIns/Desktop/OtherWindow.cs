using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>Another program's small window in the top right corner of a virtual display, which takes the focus when clicked.</summary>
public sealed class OtherWindow : IDisposable
{
    private const string Title = "Elsewhere";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay display;
    private readonly Process process;

    public OtherWindow(VirtualDisplay display)
    {
        this.display = display;
        var start = new ProcessStartInfo("xterm", ["-title", Title, "-geometry", "20x4-0+0"])
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Until(() => display.WindowGeometry(Title) is not null, "The other window did not open.");
    }

    /// <summary>Clicks the window, as a user who turns to it does, and waits until a window manager has given it the focus.</summary>
    public void Focus()
    {
        var (x, y, width, height) = display.WindowGeometry(Title)!.Value;
        display.Click(x + width / 2, y + height / 2);
        Until(() => display.FocusedWindowName == Title, "The other window did not get the focus.");
    }

    public void Dispose()
    {
        process.Signal("TERM");
        process.WaitForExit();
        process.Dispose();
    }

    private void Until(Func<bool> condition, string failure)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                throw new InvalidOperationException(failure);
        }
    }
}
