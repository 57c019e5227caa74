/*
 * Checks what the log recorder, RegisterCallback.Instance, leaves in its file: header, layout,
 * length limit, and behaviour with threads, failures and odd text. Entries splits the file at
 * blank lines and the header comes first, so counts are one higher than the number of messages.
 * Messages wait in memory until a batch is full, the app pauses or quits, or WriteLogsToFile is
 * called. Files that the recorder should find at its start are therefore prepared before Instance
 * is first used.
 */
using CsCheck;
using Zentro.App.Core.Logging;
using Zentro.App.Core.Navigation;

namespace Zentro.App.Tests.Core;

public sealed class LogRecorderTests : IDisposable
{
    private readonly TestStage stage = TestStage.Start(options => options.Scenes["Lobby"] = () => new SceneObject("Lobby"));

    private string LogPath => Path.Combine(stage.DataFolder, "Logs", "logs.txt");

    /// <summary>
    /// Reads the file anew at each use. One entry may span several lines, as only an empty line
    /// ends it.
    /// </summary>
    private string[] Entries => File.ReadAllText(LogPath).Split("\n\n", StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_entry_names_its_kind_its_scene_and_its_caller_and_is_written_by_the_end_of_the_run()
    {
        ZentroSceneManager.Instance.LoadSceneWithoutGlut("Lobby", "a", "b");
        // Only the header is on disk yet; the entry about loading Lobby is still waiting and turns
        // up later as Entries[2].
        Assert.Equal(12, Assert.Single(Entries).Split('\n').Length);
        RegisterCallback.Instance.AddCustomLogToHeader("Robot", "KVE12AB3");
        Log.Warning("Careful");
        stage.Show(new SceneObject("Last").With(new LogsWhenDestroyed()));

        stage.Quit();

        Assert.StartsWith("[SYSTEM & APP INFO]\nSession started: ", Entries[0]);
        // Added after the scene was loaded, yet placed before that entry, directly behind the
        // header.
        Assert.Equal("==============Robot==============\nKVE12AB3\n==============Robot==============", Entries[1]);
        Assert.Contains("| LOG] Loaded scene Lobby with params: a;b;", Entries[2]);
        // The stack must begin with the test class right below the scene line, so no frames of the
        // logger itself may come first.
        Assert.Matches(
            @"^\[\d\d\.\d\d\.\d{4} [\d:.]{12} \| WARNING\] Careful\nSCENE: Lobby \| PARAMS: a, b\n +at .*LogRecorderTests",
            Entries[3]);
        Assert.Contains(Entries, entry => entry.Contains("Goodbye"));
    }

    [Fact]
    public void The_file_keeps_a_new_header_and_the_newest_entries()
    {
        // Of 1500 old entries the newest 999 stay, 501 to 1499, which makes 1000 with the new
        // header.
        AtomicFile.WriteAllText(LogPath, string.Concat(Enumerable.Range(0, 1500).Select(number => $"old {number}\n\n")));

        _ = RegisterCallback.Instance;

        Assert.Equal((1000, "old 501", "old 1499"), (Entries.Length, Entries[1], Entries[^1]));
        Assert.StartsWith("[SYSTEM & APP INFO]", Entries[0]);
    }

    [Fact]
    public void A_full_batch_and_a_pause_write_by_themselves()
    {
        _ = RegisterCallback.Instance;

        for (var line = 1; line <= 100; line++)
            Log.Info($"line {line}");
        // The header and 100 lines make 101 without any call to write. The single entry after that
        // is no full batch, so the pause must bring it to disk.
        stage.Settle(() => Entries.Length == 101);

        Log.Info("paused");
        stage.Stage.SetPaused(true);
        stage.Settle(() => Entries.Length == 102);
    }

    [Fact]
    public void Entries_from_many_threads_are_each_written_once()
    {
        var recorder = RegisterCallback.Instance;

        Parallel.For(0, 600, line => Log.Info($"line {line}"));
        stage.Await(recorder.WriteLogsToFile());

        // Takes the number at the end of each first line and sorts, since threads give no fixed
        // order. A lost or doubled entry breaks the match.
        Assert.Equal(Enumerable.Range(0, 600), Entries.Skip(1).Select(entry => int.Parse(entry.Split('\n')[0].Split(' ')[^1])).Order());
    }

    [Fact]
    public void Entries_outlast_a_failed_write_and_a_deleted_file_comes_back()
    {
        var recorder = RegisterCallback.Instance;
        var folder = Path.GetDirectoryName(LogPath)!;
        Directory.Delete(folder, recursive: true);
        // A plain file under the folder's name makes the next write fail. The error must reach the
        // caller and the entry must be kept for the following attempt, which also writes the
        // header again.
        File.WriteAllText(folder, "in the way");
        Log.Info("precious");

        Assert.ThrowsAny<IOException>(() => stage.Await(recorder.WriteLogsToFile()));
        File.Delete(folder);
        stage.Await(recorder.WriteLogsToFile());

        Assert.Collection(Entries, header => Assert.StartsWith("[SYSTEM", header), entry => Assert.Contains("precious", entry));
    }

    [Fact]
    public void Any_message_reads_back_as_one_entry_with_its_lines_in_order()
    {
        var recorder = RegisterCallback.Instance;
        // So small an alphabet makes empty messages, blank lines and \r\n pairs frequent.
        var text = Gen.String[Gen.Char["a \n\r"], 0, 10];
        text.Array[1, 3].Sample(
            messages =>
            {
                foreach (var message in messages)
                    Log.Warning(message);
                stage.Await(recorder.WriteLogsToFile());

                // Samples share one recorder and file, hence the single thread and the look at the
                // newest entries only. The extra one in front must start with "[", which shows
                // that no message was split in two.
                var entries = new LogFile(LogPath, "").ReadEntries().TakeLast(messages.Length + 1).ToList();
                Assert.StartsWith("[", entries[0]);
                foreach (var (entry, message) in entries.Skip(1).Zip(messages))
                {
                    // Every kind of line break becomes \n and empty lines vanish, as they would
                    // end the entry: "a\r\n\na" is expected as "a\na".
                    var lines = $"WARNING] {message}".Split(["\r\n", "\n", "\r"], StringSplitOptions.RemoveEmptyEntries);
                    Assert.Contains($"{string.Join('\n', lines)}\nSCENE: ", entry);
                }
            },
            iter: 100,
            threads: 1);
    }

    private sealed class LogsWhenDestroyed : Component
    {
        /// <summary>
        /// Runs while the app quits, so it shows that messages logged that late still reach the
        /// file.
        /// </summary>
        protected override void OnDestroyed() => Log.Info("Goodbye");
    }
}
