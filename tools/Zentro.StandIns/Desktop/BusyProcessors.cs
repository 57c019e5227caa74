using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>Keeps every processor busy, as a computer that is doing much else at once, until disposed.</summary>
public sealed class BusyProcessors : IDisposable
{
    // Six spinning processes to a processor: the load at which a window manager was seen to hand clicks over tens of
    // milliseconds late.
    private const int ToAProcessor = 6;

    // However a test ends, the load ends by itself soon after.
    private const string Limit = "60";

    private readonly Process[] spinners = [.. Enumerable.Range(0, ToAProcessor * Environment.ProcessorCount).Select(_ => Spin())];

    public void Dispose()
    {
        foreach (var spinner in spinners)
        {
            spinner.Signal("TERM");
            spinner.WaitForExit();
            spinner.Dispose();
        }
    }

    private static Process Spin() => Process.Start("timeout", [Limit, "sh", "-c", "while :; do :; done"]);
}
