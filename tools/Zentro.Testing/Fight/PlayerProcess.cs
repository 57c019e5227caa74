/*
 * Runs the application in a child process and works its screens over the standard streams. Each
 * order is one line of JSON written to its input, and each answer one line of JSON read from its
 * output; taps, fills and readings all go through Order, and the waits repeat such readings. The
 * constructor only prepares the data folder, robot and arguments, so Arrive or ComeBack must
 * launch the process before anything is ordered. Quit keeps the folder, so that ComeBack finds the
 * profile again, while Dispose deletes it.
 */
using System.Diagnostics;
using System.Text.Json;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight;
using Zentro.TestRobots;

namespace Zentro.Testing.Fight;

/// <summary>A child at a computer: a process of its own, with its own data folder, Bluetooth and robot, used through its screens.</summary>
internal sealed class PlayerProcess : IDisposable
{
    private readonly TestAdapter adapter = new();
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("zentro-player-");
    private readonly string[] arguments;
    /// <summary>
    /// Null until the first launch, which is why Kill and Dispose allow for its absence.
    /// </summary>
    private Process process = null!;
    private Task<string> complaints = null!;

    public PlayerProcess(string name, int number, IReadOnlyDictionary<string, string> ports)
    {
        (Name, Address, Robot) = (name, $"127.0.0.{number}", adapter.AddRobot($"KVE{number:00000}"));
        arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Zentro.Player.dll"), dataFolder.FullName,
            $"Network:Address={Address}", $"Bluetooth:BusAddress={adapter.BusAddress}", .. ports.Select(port => $"{port.Key}={port.Value}"),
        ];
    }

    public string Name { get; }

    public string Address { get; }

    public TestRobot Robot { get; }

    public string Scene => Order("scene")[0];

    /// <summary>Every fighter's hit points as this screen shows them, by name.</summary>
    public SortedDictionary<string, int> HitPoints => new(Texts("Name").Zip(Texts("Hp").Select(int.Parse)).ToDictionary());

    public (string Won, string Lost) Statistics => (Texts("Won").Single(), Texts("Lost").Single());

    private string Situation => $"On screen: {string.Join(" | ", Order("texts"))}\n{string.Join('\n', Order("log").TakeLast(15))}";

    public string DataFolder => dataFolder.FullName;

    /// <summary>Starts the application for the first time, connects the robot and makes a profile.</summary>
    public void Arrive()
    {
        Launch();
        Tap("Common8", "CS42", "CS51");
        Fill("NameField", Name);
        Tap("Done");
        WaitForLobby();
    }

    public void Restart()
    {
        Quit();
        ComeBack();
    }

    /// <summary>Starts the application again and chooses the profile that is there.</summary>
    public void ComeBack()
    {
        Launch();
        Tap("Common8", "CS43", "UserName");
        WaitForLobby();
    }

    public void Host(ZentroWarGameMode mode) => Tap("Create", $"Creator/{mode}", "Common2");

    public void Join(PlayerProcess host) => Tap("Join", $"Room {host.Address}");

    /// <summary>Told of each tap, and of the text of each fill, before this player makes it.</summary>
    public Action<string, string?>? Follower { get; set; }

    public void Tap(params string[] paths) => Array.ForEach(paths, path =>
    {
        Follower?.Invoke(path, null);
        Order("tap", path);
    });

    public void Fill(string path, string text)
    {
        Follower?.Invoke(path, text);
        Order("fill", path, text);
    }

    public bool Shows(string path) => Order("shown", path).Length > 0;

    public string[] Texts(string labelName) => Order("texts", labelName);

    public void WaitForLobby() => WaitUntil(() => Scene == SceneNames.FightLobby && Shows("Main/Join"), "the lobby");

    public void WaitFor(string path) => WaitUntil(() => Shows(path), path);

    public void WaitUntil(Func<bool> condition, string what)
    {
        // The condition is tested before the first sleep, so one that already holds costs no wait.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(15))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(90))
                throw new TestFailure($"{Name} gave up waiting for {what}. {Situation}");
        }
    }

    /// <summary>
    /// Answers carry no mark of their order and are matched by sequence alone, so only one thread
    /// at a time may give orders to a player.
    /// </summary>
    public string[] Order(params string[] words)
    {
        // Nothing is written to a process that has ended. The read below then reaches the end of
        // its output, and the null becomes a failure that quotes what the process wrote to its
        // error stream.
        if (!process.HasExited)
            process.StandardInput.WriteLine(JsonSerializer.Serialize(words));
        return JsonSerializer.Deserialize<string[]>(
            process.StandardOutput.ReadLine()
                ?? throw new TestFailure($"{Name}'s application ended at \"{string.Join(' ', words)}\": {complaints.Result}"))!;
    }

    public void Quit()
    {
        // The end of its input is the only signal to quit that the application gets here.
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            throw new TestFailure($"{Name}'s application does not quit.");
        if (process.ExitCode != 0)
            throw new TestFailure(complaints.Result);
    }

    public void Kill()
    {
        // Waiting after the kill matters, because the process may hold files in the data folder
        // until it is really gone.
        process?.Kill();
        process?.WaitForExit();
    }

    public void Dispose()
    {
        // The process goes first, since it uses both the adapter's bus and the folder.
        Kill();
        process?.Dispose();
        adapter.Dispose();
        dataFolder.Delete(recursive: true);
    }

    private void Launch()
    {
        // A restart replaces only the process object; the arguments stay the same, and with them
        // the folder, address and robot.
        process?.Dispose();
        process = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reading starts at once, so that a full error pipe cannot block the application. The task
        // completes only when that stream closes.
        complaints = process.StandardError.ReadToEndAsync();
    }
}
