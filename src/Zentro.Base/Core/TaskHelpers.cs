namespace Zentro.Base.Core;

public static class TaskHelpers
{
    /// <summary>A delay on the application's clock, which ends on a timer's thread. With -1 only the token can end it.</summary>
    public static Task Delay(int millisecondsDelay, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(millisecondsDelay, Timeout.Infinite);
        return Clock.Delay(TimeSpan.FromMilliseconds(millisecondsDelay), cancellationToken);
    }
}
