namespace Zentro.App.Accounts.Sync;

/// <summary>Runs asynchronous work one piece at a time, in the order asked for. For use on the main thread.</summary>
internal sealed class Turns
{
    private Task last = Task.CompletedTask;

    /// <summary>Completes when everything asked for so far has ended.</summary>
    public Task Idle => last;

    public Task Take(Func<Task> work) => Take(async () =>
    {
        await work();
        return true;
    });

    public async Task<T> Take<T>(Func<Task<T>> work)
    {
        var (before, turn) = (last, new TaskCompletionSource());
        last = turn.Task;
        try
        {
            await before;
            return await work();
        }
        finally
        {
            turn.SetResult();
        }
    }
}
