namespace Zentro.Platform.Lan;

/// <summary>
/// Logs the messages that one end of a session refuses, so that a flood cannot push the earlier lines out of the log: the first of
/// each sender and reason at once, and then, once a second for as long as more come, how many more there were.
/// </summary>
public sealed class RefusalLog
{
    private readonly LogFold<(string Source, string What, int Connection, string Reason)> fold = new(
        TimeSpan.FromSeconds(1),
        static (refusal, count) => Log.Warning(
            $"{refusal.Source} Dropped {refusal.What} from connection {refusal.Connection} {count} more times within a second: " +
            $"{refusal.Reason}."));

    /// <param name="what">What was refused, such as "message 204"; with the reason, it must come from a small set.</param>
    /// <param name="detail">Told with the first only, such as the flaw that was found in the bytes.</param>
    public void Refuse(string source, string what, int connection, string reason, string? detail = null)
    {
        if (fold.IsFirst((source, what, connection, reason)))
            Log.Warning($"{source} Dropped {what} from connection {connection}: {reason}{(detail is null ? "" : $" ({detail})")}.");
    }

    /// <summary>Tells the count of each second that has passed.</summary>
    public void Report() => fold.Report();
}
