namespace Zentro.Runtime;

/// <summary>The one clock behind every frame, timer, delay and time-out. In tests it is virtual.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    public static TimeProvider Provider => Stage.Running?.Options.Time ?? TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Seconds that the last frame took. A long stall counts as a third of a second, so that nothing jumps.</summary>
    public static float DeltaTime => Stage.Current.Clock.DeltaTime;

    /// <summary>Seconds that the last frame really took.</summary>
    public static float RealDeltaTime => Stage.Current.Clock.RealDeltaTime;

    /// <summary>The sum of every <see cref="DeltaTime"/> so far.</summary>
    public static double Time => Stage.Current.Clock.Time;

    /// <summary>Seconds since the run began.</summary>
    public static double RealTime => Stage.Current.Clock.RealTime;

    public static long Frame => Stage.Current.Clock.Frame;

    public static Task Delay(TimeSpan time, CancellationToken cancellation = default) => Task.Delay(time, Provider, cancellation);
}

internal sealed class FrameClock(TimeProvider provider)
{
    private const float LongestFrame = 1 / 3f;

    private readonly long start = provider.GetTimestamp();
    private double lastFrameAt;
    private double fixedTime;

    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public double Time { get; private set; }
    public long Frame { get; private set; }
    public double RealTime => provider.GetElapsedTime(start).TotalSeconds;

    public void Advance()
    {
        var now = RealTime;
        RealDeltaTime = (float)(now - lastFrameAt);
        DeltaTime = Math.Min(RealDeltaTime, LongestFrame);
        lastFrameAt = now;
        Time += DeltaTime;
        Frame++;
    }

    public bool TakeFixedStep()
    {
        if (fixedTime + Clock.FixedStep > Time)
            return false;

        fixedTime += Clock.FixedStep;
        return true;
    }
}
