using Zentro.App.Accounts.Cloud;
using Zentro.App.Accounts.Store;

namespace Zentro.App.Accounts.Sync;

/// <summary>
/// Keeps a user's files and their copy in the cloud in step. It is called on the main thread, and only there are a user's flags
/// changed. The file work runs on a worker, one step at a time.
/// </summary>
internal sealed partial class Synchronizer
{
    private readonly UserDataStateHolder store;
    private readonly Turns steps = new();

    // A transfer is many steps with a request in between, and the folder must not change hands meanwhile.
    private readonly Turns transfers = new();

    // The owner of the files in use, once they have been compared with the cloud's in this run.
    private string? comparedUserId;

    public Synchronizer()
    {
        var mainThread = MainThread.Context;
        store = new UserDataStateHolder(PathToDataDir, PathHelper.CombinePath(PathToDataDir, "Resources"));
        store.FoundDeletedFiles += (owner, paths) => mainThread.Post(_ => FoundDeletedFiles?.Invoke(owner, paths), null);
    }

    /// <summary>With the id of the files' owner and their relative paths.</summary>
    public event Action<string, IReadOnlyList<string>>? FoundDeletedFiles;

    /// <summary>The last chance to save into the files in use.</summary>
    public event Action? FilesLeaving;

    /// <summary>
    /// Raised before and after the files are exchanged for others. Whatever was loaded from them must not be saved again.
    /// </summary>
    public event Action? FilesExchanged;

    public static bool HasEverRun => UserDataStateHolder.HasEverHadOwner(PathToDataDir);

    /// <summary>Completes when the transfers and the file work asked for so far have ended.</summary>
    public Task Idle => Task.WhenAll(transfers.Idle, steps.Idle);

    private static string PathToDataDir => PathHelper.CombinePath(Application.DataFolder, "Data");

    /// <summary>The first scan. It settles whose the files are, so it must come before the account file is written.</summary>
    public Task Start() => Work(store.ResetStateOfUserFiles);

    public Task<User?> GetLocalUserInfo(string userId) => Work(() => store.Accounts.GetLocalUserInfo(userId));

    public Task<string?> GetLastSignedInUserId() => Work(store.Accounts.GetLastSignedInUserId);

    public Task SaveUserInfoToFile(User? user)
    {
        var snapshot = user?.Snapshot();
        return Work(() => store.SaveUserInfo(snapshot));
    }

    public Task<bool> HoldsFilesOf(User user) => Work(() => store.Owner == user.UserId);

    public Task<bool> HoldsAnyFiles() => Work(() => store.HoldsFiles);

    public Task<bool> HasAnyLocalData(string userId) => Work(() => store.HasAnyLocalData(userId));

    /// <summary>Whether nothing tells for sure whose the files in use are, so that only the user can say.</summary>
    public Task<bool> HoldsFilesInDoubt() => Work(() => store.Owner is null);

    public Task<List<DateTime>> GetBackups(string userId) => Work(() => store.GetBackupsInfo(userId));

    public Task MakeBackup(string userId, bool force) => transfers.Take(() => Work(() => store.MakeBackup(userId, force)));

    /// <summary>The user is marked until an upload has delivered the restored files, or the next download would undo the restore.</summary>
    public Task RestoreBackup(User user, DateTime backupTime) => transfers.Take(async () =>
    {
        await Exchange(() => store.RestoreBackup(user.UserId, backupTime));
        user.RestoredBackupWhileOffline = true;
        await SaveUserInfoToFile(user);
    });

    /// <summary>Parks the guest's files, or puts another user's away, and brings in what this user left on the device.</summary>
    public Task HandFilesOverTo(User user) => transfers.Take(() => HandOver(user));

    public Task AdoptGuestData(User user) => transfers.Take(() => Work(() => store.AdoptGuestData(user.UserId)));

    /// <summary>Gives the folder back to the guest, unless it holds the files of this user.</summary>
    public Task PutOtherUsersDataAway(User user) => transfers.Take(async () =>
    {
        if (!await HoldsFilesOf(user))
            await ReturnToGuest();
    });

    /// <returns>False when the guest's files were in place already.</returns>
    public Task<bool> MoveGuestDataToResourcesDir() => transfers.Take(() =>
    {
        Log.Info("[Synchronizer | MoveGuestDataToResourcesDir] Preparing offline data to use");
        return ReturnToGuest();
    });

    public async Task HandleGuestDataSyncRejection(User user)
    {
        await transfers.Take(() => HandOver(user, evenInDoubt: true));
        user.HasRejectedOfflineData = true;
        await SaveUserInfoToFile(user);
    }

    public async Task SetAccountType(User user, string? token, AccountType accountType)
    {
        try
        {
            Log.Info($"[Synchronizer | SetAccountType] Returned {await CloudApi.SetAccountType(token, accountType)}");
            user.AccountType = accountType;
            await SaveUserInfoToFile(user);
        }
        catch (Exception failure)
        {
            Log.Warning($"[Synchronizer | SetAccountType] Exception occured: {failure.Message}");
            throw new CloudConnectionException(null, failure);
        }
    }

    public Task DeleteAccountAsync(User userToDelete) => transfers.Take(async () =>
    {
        try
        {
            await CloudApi.DeleteAccount(await userToDelete.GetTokenAsync(forceRefresh: true));
            Log.Info("[Synchronizer | DeleteAccountAsync] Successfully deleted account.");
            await Exchange(() => store.DeleteUserData(userToDelete.UserId));
        }
        catch (Exception failure)
        {
            Log.Error($"[Synchronizer | DeleteAccountAsync] Exception occured: {failure.Message}");
            throw new CloudConnectionException(null, failure);
        }
    });

    private async Task HandOver(User user, bool evenInDoubt = false)
    {
        if (!await HoldsFilesOf(user))
            await Exchange(() => store.HandOverTo(user.UserId, evenInDoubt));
        user.HasUnresolvedExistingLocalData = false;
    }

    private async Task<bool> ReturnToGuest()
    {
        comparedUserId = null;
        var isDue = await Work(() => store.Owner != AccountConstants.GuestAccount || store.HasParkedFiles);
        if (isDue)
            await Exchange(store.MoveGuestDataToResourcesDir);
        return isDue;
    }

    private async Task Exchange(Action step)
    {
        FilesLeaving?.Invoke();
        FilesExchanged?.Invoke();
        try
        {
            await Work(step);
        }
        finally
        {
            FilesExchanged?.Invoke();
        }
    }

    private Task Work(Action step) => steps.Take(() => Task.Run(step));

    private Task<T> Work<T>(Func<T> step) => steps.Take(() => Task.Run(step));
}
