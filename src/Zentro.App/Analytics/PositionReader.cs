/*
 * Tries up to nine times to get a position, as a routine that yields between checks instead of
 * blocking. Each attempt waits for the user's permission, starts the service, waits for it to
 * initialize, reads once and stops it again. The first usable position goes to the entry record
 * and ends the routine.
 */
using Zentro.App.Analytics.Reporters;
using Zentro.Platform.Location;

namespace Zentro.App.Analytics;

/// <summary>Reads the device's position into the entry record, if the location service delivers one.</summary>
internal sealed class PositionReader(ILocationService location, EntryAnalyticsManager entry)
{
    private const int Attempts = 9;
    private const int SecondsBetweenAttempts = 30;
    private const int SecondsToBeEnabled = 60;
    private const int SecondsToStart = 20;

    private bool isRead;

    public IEnumerable<Wait> TrySetLocation()
    {
        // The last attempt is not followed by a pause, so nine attempts have eight pauses of 30
        // seconds between them.
        for (var attempt = 1; ; attempt++)
        {
            foreach (var wait in Attempt())
                yield return wait;
            if (isRead || attempt == Attempts)
                yield break;
            yield return Wait.Seconds(SecondsBetweenAttempts);
        }
    }

    private IEnumerable<Wait> Attempt()
    {
        for (var left = SecondsToBeEnabled; left > 0 && !location.IsEnabledByUser; left--)
            yield return Wait.Seconds(1);
        if (!location.IsEnabledByUser)
            yield break;

        location.Start();
        var waitsLeft = SecondsToStart;
        for (; waitsLeft > 0 && location.Status == LocationStatus.Initializing; waitsLeft--)
            yield return Wait.Seconds(1);

        // No waits left counts as a timeout, whatever the status is by then.
        if (waitsLeft > 0 && location.Status != LocationStatus.Failed)
        {
            yield return Wait.Seconds(1);
            var (latitude, longitude) = location.LastPosition;
            // A zero in either coordinate is taken as no reading and leads to another attempt.
            isRead = latitude != 0 && longitude != 0;
            if (isRead)
                entry.SetGPS(latitude, longitude);
        }

        location.Stop();
    }
}
