using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zentro.StandIns.Desktop;

/// <summary>A real process with a fresh data folder, cut off from the real network and Bluetooth.</summary>
public sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <param name="prepare">Gets the data folder before the program starts.</param>
    /// <param name="settings">Settings such as "Network:Address", which override those here.</param>
    /// <param name="environment">Variables to set, or with no value to leave out, after those here.</param>
    public AppProcess(
        string executable, VirtualDisplay? display, string[] arguments, Action<string>? prepare = null,
        IReadOnlyDictionary<string, string>? settings = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        prepare?.Invoke(DataFolder);

        // A shell's background job inherits SIGINT as ignored.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", executable, "--data-dir", DataFolder, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["DBUS_SYSTEM_BUS_ADDRESS"] = "unix:path=/nonexistent",
                ["ZENTRO_Network__Address"] = "127.0.0.2",
                ["ZENTRO_Companion__Port"] = "1",
            },
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string>())
            start.Environment[$"ZENTRO_{key.Replace(":", "__")}"] = value;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        Process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("zentro-process-").FullName;

    public IReadOnlyList<string> Output => [.. output];

    public IReadOnlyList<string> Errors => [.. errors];

    public bool HasPrinted(string text) => output.Any(line => line.Contains(text));

    public void WaitUntil(Func<bool> condition, int everyMilliseconds = 50)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(everyMilliseconds))
        {
            if (Process.HasExited || waited.Elapsed > Patience)
                throw GaveUp();
        }
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
            throw GaveUp();

        // Only the wait without a limit also waits for the last of the output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private TimeoutException GaveUp() =>
        new($"Gave up waiting. The program said:\n{string.Join('\n', [.. output.TakeLast(20), .. errors])}");
}

public static class Signals
{
    /// <param name="name">Such as "TERM".</param>
    public static void Signal(this Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]);
        kill.WaitForExit();
    }
}
