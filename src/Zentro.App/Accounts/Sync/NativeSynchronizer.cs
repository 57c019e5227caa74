using System.Text.Json;
using Zentro.App.Accounts.Store;
using Zentro.App.Analytics.Storage;

namespace Zentro.App.Accounts.Sync;

/// <summary>What the background upload is given. Not a record: its text form would show the token and the analytics code.</summary>
internal sealed class BackgroundSyncOrder
{
    public required string? UserId { get; init; }
    public required string? Token { get; init; }
    public required string ProductName { get; init; }
    public required string AnalyticsFolder { get; init; }
    public required string? AnalyticsUrl { get; init; }
    public required string ChangeFile { get; init; }
    public required string AccountFile { get; init; }
    public required string UserFilesFolder { get; init; }
    public required string Notice { get; init; }
}

/// <summary>
/// Uploads what is pending while the window is minimised or closing. A desktop has no service that outlives the application,
/// so the work runs in the process and a quit waits a little for it.
/// </summary>
internal sealed class NativeSynchronizer(Func<string, Task> uploadWithToken)
{
    public static readonly TimeSpan LongestWaitAtQuit = TimeSpan.FromSeconds(5);

    public void InitService(BackgroundSyncOrder order)
    {
        if (order.AnalyticsUrl is not null && Directory.Exists(order.AnalyticsFolder))
            Start(AnalyticsFileManager.TrySend());
        if (order is { UserId: not null, Token: { } token })
            Start(UploadUserFiles(order, token));
    }

    private static void Start(Task upload) =>
        Application.HoldQuit(upload.LogFailure("[NativeSynchronizer | InitService] "), LongestWaitAtQuit);

    private static bool HasPendingChanges(BackgroundSyncOrder order) =>
        new AccountFile(order.AccountFile).GetLastSignedInUserId() == order.UserId
        && JsonSerializer.Deserialize<FileModelProperties[]>(File.ReadAllBytes(order.ChangeFile)) is [_, ..];

    private async Task UploadUserFiles(BackgroundSyncOrder order, string token)
    {
        if (!HasPendingChanges(order))
            return;

        Log.Info($"[NativeSynchronizer | InitService] {order.ProductName}: {order.Notice} ({order.UserFilesFolder})");
        await uploadWithToken(token);
    }
}
