namespace Zentro.Runtime;

public enum LogLevel { Info, Warning, Error, Exception }

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The application's log. Any thread may write; listeners hear an entry on the thread that wrote it.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static Action<LogEntry>? listeners;

    [ThreadStatic]
    private static bool isWriting;

    /// <summary>Listeners are dropped when the run ends.</summary>
    public static event Action<LogEntry> Written
    {
        add { lock (Gate) listeners += value; }
        remove { lock (Gate) listeners -= value; }
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Reports a failure that nobody handled. In a test it fails the test.</summary>
    public static void Exception(Exception failure) =>
        Write(new(LogLevel.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));

    internal static void DropListeners()
    {
        lock (Gate)
            listeners = null;
    }

    private static void Write(LogEntry entry)
    {
        // A listener that logs would otherwise hear itself for ever.
        if (isWriting)
            return;

        isWriting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine(failure);
            }
        }

        isWriting = false;
    }
}
