namespace Zentro.Runtime;

/// <summary>What a routine yields to let frames pass.</summary>
public readonly struct Wait
{
    // Frame times are sums of fractions: twelve sixtieths must count as a fifth of a second.
    private const double Tolerance = 0.0001;

    private long FromFrame { get; init; }
    private double FromTime { get; init; }
    private double FromRealTime { get; init; }
    private Func<bool>? Condition { get; init; }

    public static Wait Frame => new() { FromFrame = Clock.Frame + 1 };

    /// <summary>Until this frame's updates and layout are done.</summary>
    public static Wait EndOfFrame => new() { IsAtEndOfFrame = true };

    internal bool IsAtEndOfFrame { get; private init; }

    internal bool IsOver => Clock.Frame >= FromFrame
        && Clock.Time + Tolerance >= FromTime
        && (FromRealTime == 0 || Clock.RealTime + Tolerance >= FromRealTime)
        && Condition?.Invoke() != false;

    public static Wait Seconds(double seconds) => Frame with { FromTime = Clock.Time + seconds };

    public static Wait RealSeconds(double seconds) => Frame with { FromRealTime = Clock.RealTime + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
