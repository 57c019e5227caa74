namespace Zentro.Runtime;

/// <summary>
/// Static state that lasts for one run: the next run starts from the initial value again.
/// A disposable value is disposed of when its run ends.
/// </summary>
public sealed class PerRun<T>(Func<T> initial)
{
    private readonly Lock gate = new();
    private Stage? owner;
    private bool hasValue;
    private T? current;

    /// <summary>Starts every run at the type's default value.</summary>
    public PerRun() : this(() => default!)
    {
    }

    public T Value
    {
        get
        {
            lock (gate)
            {
                if (!IsCurrent)
                    Store(initial());
                return current!;
            }
        }
        set
        {
            lock (gate)
                Store(value);
        }
    }

    private bool IsCurrent => hasValue && owner == Stage.Running;

    private void Store(T value)
    {
        if (!IsCurrent)
            Stage.Running?.AtEnd(() => (current as IDisposable)?.Dispose());
        (owner, hasValue, current) = (Stage.Running, true, value);
    }
}
