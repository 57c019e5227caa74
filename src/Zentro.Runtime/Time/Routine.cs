/*
 * Plays iterators a step at a time across frames. Start takes a routine's first step at once; each
 * Resume pass then moves on those whose yielded Wait is over, with the flag choosing between
 * end-of-frame waits and the rest. A routine ends when its steps run out, throw or are stopped,
 * and its iterator is then disposed.
 */
namespace Zentro.Runtime;

/// <summary>A running routine or delayed call of a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly bool outlastsHiding;
    private bool isInStep;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool outlastsHiding)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
        this.outlastsHiding = outlastsHiding;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        // An iterator must not be disposed while its own code runs, so after a Stop from inside a
        // step, Step disposes it instead.
        if (!isInStep)
            Guard.Run(steps.Dispose);
    }

    internal void OnOwnerHidden()
    {
        if (!outlastsHiding)
            Stop();
    }

    internal void Resume(bool atEndOfFrame)
    {
        if (IsRunning && steps.Current.IsAtEndOfFrame == atEndOfFrame)
            Step(whenDue: true);
    }

    internal void Step(bool whenDue)
    {
        isInStep = true;
        try
        {
            // Before the first MoveNext there is no yielded wait to test, so Start passes false.
            if ((!whenDue || steps.Current.IsOver) && !steps.MoveNext())
                IsRunning = false;
        }
        catch (Exception failure)
        {
            IsRunning = false;
            Log.Exception(failure);
        }

        isInStep = false;
        if (!IsRunning)
            Guard.Run(steps.Dispose);
    }
}

internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step(whenDue: false);
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        // With the count fixed first, routines started during this pass wait for the next.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(atEndOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void ForEachOf(Component owner, Action<Routine> action)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Owner == owner)
                action(routines[i]);
        }
    }
}
