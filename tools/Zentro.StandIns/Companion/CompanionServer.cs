/*
 * Runs companion.js in a Node process and talks to it in lines of JSON over its standard streams.
 * The constructor waits for a first line with the port, then leaves the output to a background
 * thread, which fills the queue of instructions and notes when a client leaves. Emit writes events
 * to the script's input. Dispose kills the process, which also ends the thread's reading.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Zentro.StandIns.Companion;

/// <summary>An instruction as the server has decoded it. A binary attachment reads {"type":"Buffer","data":[…]}.</summary>
public sealed record Instruction(string Json, string Id);

/// <summary>The companion product's side of the link: a real socket.io server on loopback.</summary>
public sealed class CompanionServer : IDisposable
{
    private readonly ConcurrentQueue<Instruction> instructions = new();
    private readonly Process node;

    /// <param name="status">What every client is greeted with.</param>
    /// <param name="port">By default a free one.</param>
    public CompanionServer(string status = "Connected", int port = 0, string transports = "polling,websocket")
    {
        node = Process.Start(new ProcessStartInfo("node", [FindScript(), $"{port}", status, transports])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // Blocks until the script prints a line. Null means that its output closed first, for
        // instance because Node stopped with an error.
        var greeting = node.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("The server did not start. Run npm ci in tools.");
        Port = JsonElement.Parse(greeting).GetProperty("port").GetInt32();
        // Started only after the greeting has been read, so that two readers never compete for the
        // same output.
        new Thread(Record) { IsBackground = true }.Start();
    }

    public int Port { get; }

    /// <summary>
    /// Stays true once set, even if a client connects again.
    /// </summary>
    public bool HasClientLeft { get; private set; }

    /// <summary>
    /// A copy at the time of the call; instructions that arrive later are not in it.
    /// </summary>
    public IReadOnlyList<Instruction> Instructions => [.. instructions];

    /// <summary>
    /// One event is one line holding an array, name first: Emit("move", 3) writes ["move",3].
    /// </summary>
    public void Emit(string eventName, params object[] arguments) =>
        node.StandardInput.WriteLine(JsonSerializer.Serialize<object[]>([eventName, .. arguments]));

    public void Dispose()
    {
        node.Kill();
        node.WaitForExit();
    }

    private static string FindScript()
    {
        // Climbs from the program's folder towards the root, where the parent is null and the
        // search ends.
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Path.Combine(folder, "tools", "companion", "companion.js") is var script && File.Exists(script))
                return script;
        }

        throw new FileNotFoundException("The companion stand-in runs only from inside the repository.");
    }

    private void Record()
    {
        while (node.StandardOutput.ReadLine() is { } line)
        {
            var record = JsonElement.Parse(line);
            // A line with a payload is an instruction; any other counts as a client leaving. A new
            // kind of line from the script would need its own case here.
            if (record.TryGetProperty("payload", out var payload))
                instructions.Enqueue(new Instruction(payload.GetRawText(), record.GetProperty("id").GetString()!));
            else
                HasClientLeft = true;
        }
    }
}
