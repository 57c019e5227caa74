using System.Diagnostics;

namespace Zentro.TestRobots;

/// <summary>A D-Bus daemon of its own. It ends when disposed of, and also when this process is killed.</summary>
internal sealed class PrivateBus : IDisposable
{
    // The shell waits for the end of its input, which comes however this process ends.
    private const string Script = """
        dbus-daemon --config-file="$1/bus.conf" --nofork --print-address 2>/dev/null & exec >/dev/null
        trap '' INT TERM; read _; kill $! 2>/dev/null; wait; rm -r "$1"
        """;

    private readonly Process shell;

    public PrivateBus()
    {
        var folder = Directory.CreateTempSubdirectory("zentro-bus-").FullName;
        File.WriteAllText(Path.Combine(folder, "bus.conf"), $"""
            <busconfig>
              <listen>unix:path={folder}/socket</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow own="*"/>
                <allow send_destination="*"/>
                <allow receive_sender="*"/>
              </policy>
            </busconfig>
            """);
        shell = Process.Start(new ProcessStartInfo("sh", ["-c", Script, "sh", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Address = shell.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon did not start. Is it installed?");
    }

    public string Address { get; }

    public void Dispose()
    {
        shell.StandardInput.Close();
        shell.WaitForExit(TimeSpan.FromSeconds(5));
        shell.Dispose();
    }
}
