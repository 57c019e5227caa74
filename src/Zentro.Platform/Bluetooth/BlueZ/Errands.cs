namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>Runs jobs one after another on the main thread: BlueZ refuses to start or stop what it is still stopping or starting.</summary>
internal sealed class Errands(Outbox outbox)
{
    /// <summary>Ends when every job given so far has ended.</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    public void Add(Func<Task> job) => Done = RunAsync(Done, job);

    private async Task RunAsync(Task earlier, Func<Task> job)
    {
        await earlier;
        try
        {
            await job();
        }
        catch (BlueZException failure)
        {
            outbox.Warn(failure.Message);
        }
    }
}
