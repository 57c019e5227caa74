namespace Zentro.Runtime;

public static class MainThread
{
    /// <summary>An object with threads of its own keeps this, so that its late callbacks end with its run.</summary>
    public static SynchronizationContext Context => Stage.Current.MainThread;

    public static bool IsCurrent => Stage.Running?.MainThread.IsCurrent ?? false;

    /// <summary>Runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => Stage.Running?.MainThread.Post(_ => action(), null);

    /// <summary>Runs the action on the main thread and waits for it. Once the run has ended it is dropped.</summary>
    public static void Send(Action action) => Stage.Running?.MainThread.Send(_ => action(), null);
}

internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly Queue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly TaskCompletionSource closed = new();

    public bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback callback, object? state)
    {
        lock (posted)
        {
            if (!closed.Task.IsCompleted)
                posted.Enqueue((callback, state));
        }
    }

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (IsCurrent)
        {
            if (!closed.Task.IsCompleted)
                callback(state);
            return;
        }

        var done = new TaskCompletionSource();
        Post(_ =>
        {
            // Thrown on the sender's thread, a timer's or a socket's, a failure would end the process.
            Guard.Run(() => callback(state));
            done.SetResult();
        }, null);
        Task.WaitAny(done.Task, closed.Task);
    }

    /// <summary>Runs what has been posted so far. What that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        int count;
        lock (posted)
            count = posted.Count;

        while (count-- > 0 && TryTake(out var work))
            Guard.Run(static work => work.Callback(work.State), work);
    }

    public void Close()
    {
        lock (posted)
        {
            closed.TrySetResult();
            posted.Clear();
        }
    }

    private bool TryTake(out (SendOrPostCallback Callback, object? State) work)
    {
        lock (posted)
            return posted.TryDequeue(out work);
    }
}
