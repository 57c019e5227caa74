using Zentro.App.Core.Navigation;
using Zentro.Base.Core;

namespace Zentro.App.Core.Logging;

/// <summary>
/// Records the application's log in a rolling file, from its first use on. It is no component, so that it outlives them all and
/// still hears what they log while the application quits.
/// </summary>
internal sealed class RegisterCallback : Singleton<RegisterCallback>, IDisposable
{
    private const int BatchSize = 100;

    private readonly LogFile file = new(GetPathToLog(), LogText.Header(Device.Current));
    private readonly List<string> logBuffer = [];
    private readonly List<string> headerLogs = [];
    private readonly Lock bufferGate = new();
    private readonly Lock fileGate = new();
    private volatile string scene = DescribeScene();
    private bool savingLogs;

    public RegisterCallback()
    {
        Log.Written += AppendLog;
        Application.PauseChanged += OnPauseChanged;
        Guard.Run(() => file.Append([], []));
    }

    public static string GetPathToLog() => Path.Combine(Application.DataFolder, "Logs", "logs.txt");

    /// <summary>Completes when everything logged so far is in the file. After a failure the entries wait for the next flush.</summary>
    public Task WriteLogsToFile() => Task.Run(Flush);

    public void ReportSceneLoaded(string sceneName, string? sceneParams) => Log.Info(string.IsNullOrEmpty(sceneParams)
        ? $"Loaded scene {sceneName} with no params."
        : $"Loaded scene {sceneName} with params: {sceneParams}");

    public void AddCustomLogToHeader(string title, string customLog)
    {
        lock (bufferGate)
            headerLogs.Add(LogText.HeaderBlock(title, customLog));
    }

    public void ResetLogFile()
    {
        lock (fileGate)
            file.Reset();
    }

    public void Dispose()
    {
        Log.Written -= AppendLog;
        Flush();
    }

    private static string DescribeScene() => ZentroSceneManager.Existing?.GetCurrentSceneInfo() is { } current
        ? LogText.Scene(current.Name, current.Param)
        : LogText.Scene($"{Scenes.Active.Name} (from the runtime)", null);

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            WriteLogsToFile().Forget();
    }

    private void AppendLog(LogEntry entry)
    {
        // Other threads must not look at the scenes; they make do with what the main thread saw last.
        if (MainThread.IsCurrent)
            scene = DescribeScene();

        var text = LogText.Entry(entry, scene);
        lock (bufferGate)
        {
            logBuffer.Add(text);
            if (logBuffer.Count < BatchSize || savingLogs)
                return;
            savingLogs = true;
        }

        Task.Run(FlushBatch).Forget();
    }

    private void FlushBatch()
    {
        try
        {
            Flush();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Exception while writing logs file: {failure}");
        }
        finally
        {
            lock (bufferGate)
                savingLogs = false;
        }
    }

    private void Flush()
    {
        lock (fileGate)
        {
            string[] logs, blocks;
            lock (bufferGate)
            {
                // The file has no room for older entries, and while it cannot be written they would pile up without end.
                logBuffer.RemoveRange(0, Math.Max(0, logBuffer.Count - LogFile.MaxLogsInFile));
                (logs, blocks) = ([.. logBuffer], [.. headerLogs]);
            }

            if (logs.Length == 0)
                return;

            file.Append(logs, blocks);
            lock (bufferGate)
            {
                logBuffer.RemoveRange(0, logs.Length);
                headerLogs.RemoveRange(0, blocks.Length);
            }
        }
    }
}
