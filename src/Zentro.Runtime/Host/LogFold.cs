namespace Zentro.Runtime;

/// <summary>
/// Folds a run of like lines, so that a flood cannot push the earlier lines out of the log: the first of each kind is told in full
/// at once, and then, once a period for as long as more come, how many more there were. A period with none ends the run.
/// </summary>
/// <param name="tellMore">Tells how many more of a kind came within one period.</param>
public sealed class LogFold<TKind>(TimeSpan period, Action<TKind, int> tellMore) where TKind : notnull
{
    private readonly Dictionary<TKind, Tally> tallies = [];

    /// <summary>Counts one of its kind.</summary>
    /// <returns>Whether it is the first of a run, to be told in full.</returns>
    public bool IsFirst(TKind kind)
    {
        Report();
        if (tallies.TryGetValue(kind, out var tally))
        {
            tally.Count++;
            return false;
        }

        tallies[kind] = new Tally(Clock.UtcNow);
        return true;
    }

    /// <summary>Tells the count of each period that has passed.</summary>
    public void Report() => Tell(startedBy: Clock.UtcNow - period);

    /// <summary>Tells every count that is still held, however short its period so far, as when the application quits.</summary>
    public void ReportAll() => Tell(startedBy: DateTime.MaxValue);

    private void Tell(DateTime startedBy)
    {
        var now = Clock.UtcNow;
        // Called in every frame, which must not allocate. Removing while enumerating is allowed.
        foreach (var (kind, tally) in tallies)
        {
            if (tally.Since > startedBy)
                continue;

            if (tally.Count == 0)
            {
                tallies.Remove(kind);
                continue;
            }

            tellMore(kind, tally.Count);
            (tally.Since, tally.Count) = (now, 0);
        }
    }

    private sealed class Tally(DateTime since)
    {
        public DateTime Since { get; set; } = since;

        public int Count { get; set; }
    }
}
