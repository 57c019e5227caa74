namespace Zentro.Runtime;

public enum LoopMode { Restart, YoYo }

/// <summary>An animation. It plays from the moment it is made and dies with its target.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? completed;
    private float delay;
    private int loops = 1;
    private LoopMode loopMode;
    private double elapsed;
    private long cycle;
    private bool isPaused;
    private bool isKilled;
    private bool hasCompleted;

    private protected Tween(INode target)
    {
        Target = target.Owner;
        Stage.Current.Tweens.Add(this);
    }

    /// <summary>A factor on the passing of time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Neither completed nor killed; it may be paused.</summary>
    public bool IsActive => !hasCompleted && !IsDead;

    public bool IsPlaying => IsActive && !isPaused;

    /// <summary>Seconds from start to end, with delay and loops.</summary>
    public double TotalDuration => loops == Forever ? double.PositiveInfinity : delay + ((double)Duration * loops);

    internal SceneObject Target { get; }

    internal bool IsInSequence { get; set; }

    private protected bool IsDead => isKilled || !Target.IsAlive;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected abstract float Duration { get; }

    /// <summary>An empty sequence, to be filled in the same frame.</summary>
    public static Sequence Sequence(INode target) => new(target);

    /// <summary>Animates any number. It is read when the tween begins, after its delay.</summary>
    public static Tween Value(INode target, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(target, get, set, (from, t) => float.Lerp(from, to, t), seconds);

    /// <inheritdoc cref="Value(INode, Func{float}, Action{float}, float, float)"/>
    public static Tween Value(INode target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(target, get, set, (from, t) => t == 1 ? to : Vector2.Lerp(from, to, t), seconds);

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="times"/> times in all. Each way of a yo-yo counts as one.</summary>
    public Tween Looped(int times = Forever, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (times < 0 ? Forever : Math.Max(times, 1), mode);
        return this;
    }

    /// <summary>Calls the action when the tween ends or is completed, but not when it is killed.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Stops where it is, without callbacks.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Jumps to the end and runs the callbacks. An endless tween has no end and is killed.</summary>
    public void Complete()
    {
        if (loops == Forever)
            Kill();
        else if (IsActive)
            MoveTo(TotalDuration);
    }

    /// <summary>Goes back to the start and pauses there.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;

        Reset();
        Pause();
    }

    internal void Advance(float seconds)
    {
        if (IsPlaying)
            MoveTo(elapsed + (seconds * Speed));
    }

    /// <summary>Shows the start again, with every callback ready to run once more.</summary>
    internal void Reset()
    {
        if (elapsed > 0 && elapsed >= delay && !IsDead)
            ResetContent();
        (elapsed, cycle, hasCompleted) = (0, 0, false);
    }

    internal void MoveTo(double time)
    {
        var isAtEnd = time >= TotalDuration - 0.0001;
        if (IsDead || (isAtEnd && hasCompleted))
            return;

        elapsed = isAtEnd ? Math.Max(TotalDuration, double.Epsilon) : time;
        hasCompleted = isAtEnd;
        if (elapsed < delay)
            return;

        var played = elapsed - delay;
        var current = isAtEnd ? loops - 1 : Duration > 0 ? (long)(played / Duration) : 0;
        for (; cycle < current; cycle++)
        {
            Show(IsGoingBack ? 0 : Duration);
            if (loopMode == LoopMode.Restart)
                ResetContent();
        }

        cycle = current;
        var within = isAtEnd ? Duration : (float)(played - (cycle * (double)Duration));
        Show(IsGoingBack ? Duration - within : within);
        if (isAtEnd && !IsDead)
            Guard.Raise(completed);
    }

    private bool IsGoingBack => loopMode == LoopMode.YoYo && cycle % 2 == 1;

    private protected abstract void Show(float time);

    private protected virtual void ResetContent() => Show(0);
}

internal sealed class ValueTween<T>(INode target, Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds) : Tween(target)
    where T : struct
{
    private T? from;

    private protected override float Duration => Math.Max(seconds, 0);

    private protected override void Show(float time) => set(valueAt(from ??= get(), Duration > 0 ? Ease.At(time / Duration) : 1));
}
