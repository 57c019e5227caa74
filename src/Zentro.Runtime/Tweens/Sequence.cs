namespace Zentro.Runtime;

/// <summary>Tweens one after another and side by side, played as one.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float length;
    private float lastStart;
    private float shownTime;

    internal Sequence(INode target) : base(target)
    {
    }

    private protected override float Duration => length;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float seconds, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence: loop the sequence instead.", nameof(tween));

        tween.IsInSequence = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        length = Math.Max(length, seconds + (float)tween.TotalDuration);
        return this;
    }

    public Sequence Hold(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(new Sequence(Target).Then(action));

    private protected override void Show(float time)
    {
        // Going back, later parts are undone first, so that parts that animate the same value hand it over correctly.
        var previous = shownTime;
        shownTime = time;
        for (var i = 0; i < parts.Count && !IsDead; i++)
        {
            var (start, tween) = parts[time < previous ? parts.Count - 1 - i : i];
            if (time >= start)
                tween.MoveTo(time - start);
            else if (previous >= start)
                tween.Reset();
        }
    }

    private protected override void ResetContent()
    {
        shownTime = 0;
        for (var i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Reset();
    }
}
