namespace Zentro.App.Accounts;

internal static class TaskLogging
{
    /// <summary>For work whose failure must not stop what comes next.</summary>
    public static async Task LogFailure(this Task work, string heading)
    {
        try
        {
            await work;
        }
        catch (Exception failure)
        {
            Log.Error(heading + failure);
        }
    }
}
