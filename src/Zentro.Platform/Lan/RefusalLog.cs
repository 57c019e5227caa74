namespace Zentro.Platform.Lan;

/// <summary>
/// Logs the messages that one end of a session refuses, so that a flood cannot push the earlier lines out of the log: the first of
/// each sender and reason at once, and then, once a second for as long as more come, how many more there were.
/// </summary>
public sealed class RefusalLog
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly Dictionary<(string Source, string What, int Connection, string Reason), Tally> tallies = [];

    /// <param name="what">What was refused, such as "message 204"; with the reason, it must come from a small set.</param>
    /// <param name="detail">Told with the first only, such as the flaw that was found in the bytes.</param>
    public void Refuse(string source, string what, int connection, string reason, string? detail = null)
    {
        Report();
        if (tallies.TryGetValue((source, what, connection, reason), out var tally))
        {
            tally.Count++;
            return;
        }

        tallies[(source, what, connection, reason)] = new Tally(Clock.UtcNow);
        Log.Warning($"{source} Dropped {what} from connection {connection}: {reason}{(detail is null ? "" : $" ({detail})")}.");
    }

    /// <summary>Tells the count of each second that has passed.</summary>
    public void Report()
    {
        // Called in every frame, which must not allocate while nothing is refused.
        if (tallies.Count == 0)
            return;

        var now = Clock.UtcNow;
        foreach (var ((source, what, connection, reason), tally) in tallies.Where(pair => now - pair.Value.Since >= Period).ToList())
        {
            if (tally.Count == 0)
            {
                tallies.Remove((source, what, connection, reason));
                continue;
            }

            Log.Warning($"{source} Dropped {what} from connection {connection} {tally.Count} more times within a second: {reason}.");
            (tally.Since, tally.Count) = (now, 0);
        }
    }

    private sealed class Tally(DateTime since)
    {
        public DateTime Since { get; set; } = since;

        public int Count { get; set; }
    }
}
