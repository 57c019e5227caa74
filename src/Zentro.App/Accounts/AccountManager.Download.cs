using Zentro.Platform.Identity;

namespace Zentro.App.Accounts;

// Bringing the cloud's files to the device, and the user's answers to the questions that this can raise.
internal sealed partial class AccountManager
{
    /// <param name="canSyncLocalData">
    /// True takes the guest's files, or the files in doubt, into the account; false parks them as the guest's.
    /// </param>
    public async Task HandleLocalDataSyncUserChoiceAsync(bool canSyncLocalData)
    {
        var user = RequiredUser;
        var wasInDoubt = await Synchronizer.HoldsFilesInDoubt();
        var token = canSyncLocalData ? await user.GetTokenAsync(forceRefresh: true) : null;
        await (canSyncLocalData ? Synchronizer.AdoptGuestData(user) : Synchronizer.HandleGuestDataSyncRejection(user));
        user.HasUnresolvedExistingLocalData = false;
        await Synchronizer.SaveUserInfoToFile(user);
        StartTimer();

        // The question came before the download, which goes on now as after any sign-in.
        if (wasInDoubt)
            await DownloadAfterAnswer(user);

        if (canSyncLocalData)
            await Synchronizer.UploadDataToCloud(user, token, canSelectAllFiles: true, canRemoveLocalData: false, forceUpdate: false);

        // The files in use have changed hands, or the download may have brought some that the scene does not show yet.
        if (!canSyncLocalData || wasInDoubt)
            await AccountSceneService.MoveUserBackToBeginningScene();
    }

    /// <returns>Local times, newest first.</returns>
    public Task<List<DateTime>> GetBackupsInfoAsync() => Synchronizer.GetBackups(RequiredUser.UserId);

    public async Task RestoreBackupAsync(DateTime backupTime)
    {
        var user = RequiredUser;
        await ReturningOnFailure(Synchronizer.RestoreBackup(user, backupTime));
        StartTimer();
        await UploadDataToCloud(canSelectAllFiles: true, forceUpdate: true).LogFailure("[AccountManager | RestoreBackupAsync] ");
        await Synchronizer.MakeBackup(user.UserId, force: true);
        await AccountSceneService.MoveUserBackToBeginningScene();
    }

    /// <summary>After a failure the conflict stands, and both sides are as they were.</summary>
    public async Task ManageSynchronizationConflictAsync(DataLocation locationOfDataToUse)
    {
        Log.Info($"[AccountManager | ManageSynchronizationConflictAsync] Resolving conflict with option {locationOfDataToUse}");
        var user = RequiredUser;

        // A conflict met at sign-in left the timer stopped, and after a failure it is the timer that asks again.
        StartTimer();
        await ReturningOnFailure(Resolve());
        await AccountSceneService.MoveUserBackToBeginningScene();

        async Task Resolve() =>
            await Synchronizer.ManageSynchronizationConflict(locationOfDataToUse, user, await user.GetTokenAsync(forceRefresh: true));
    }

    // Even after a failure the scene may be showing profiles that are no longer the ones in use.
    private static async Task ReturningOnFailure(Task exchange)
    {
        try
        {
            await exchange;
        }
        catch
        {
            AccountSceneService.MoveUserBackToBeginningScene().Forget();
            throw;
        }
    }

    private async Task TrySynchronizeDataOnStart()
    {
        if (CurrentUser is null)
            return;

        StartTimer();
        try
        {
            await DetermineWayToDownloadData();
        }
        catch (CloudConnectionException)
        {
            Log.Warning("[AccountManager | TrySynchronizeDataOnStart] Can't synchronize data because there is problem with Internet.");
        }
    }

    private async Task DetermineWayToDownloadData()
    {
        if (SignedInUser is { } asked && await Synchronizer.HoldsFilesInDoubt())
        {
            Log.Warning("[AccountManager | DetermineWayToDownloadData] Asking the user whether the files in use are theirs, "
                + "because nothing else tells for sure");
            asked.HasUnresolvedExistingLocalData = true;
            await Synchronizer.SaveUserInfoToFile(asked);
            throw new FilesInDoubtException();
        }

        await Synchronizer.PutOtherUsersDataAway(RequiredUser);
        if (SignedInUser is not { } user)
            return;

        try
        {
            await DownloadOrRestore(user);
        }
        catch (FirebaseException failure)
        {
            Log.Warning($"[AccountManager | DetermineWayToDownloadData] Firebase exception: {failure.ErrorCode}");
            throw new CloudConnectionException(null, failure);
        }
        catch (Exception failure) when (failure is not (AccountTypeNotSetException or CloudConflictException or ExistingDataFoundException))
        {
            Log.Error($"[AccountManager | DetermineWayToDownloadData] Exception occured {failure}");
            throw new CloudConnectionException(null, failure);
        }
        finally
        {
            await Synchronizer.SaveUserInfoToFile(CurrentUser);
        }
    }

    private async Task DownloadOrRestore(User user)
    {
        if (await user.GetTokenAsync(forceRefresh: true) is not { } token)
        {
            Log.Info("[AccountManager | DetermineWayToDownloadData] Can't receive token, so using the user's files on this device");
            await Synchronizer.HandFilesOverTo(user);
            return;
        }

        try
        {
            var accountType = await Synchronizer.DownloadDataFromCloud_GetAccountType(user, token);
            Log.Info($"[AccountManager | DetermineWayToDownloadData] Downloaded account type {accountType}");
        }
        catch (UserHasNoDataInCloudException)
        {
            Log.Info("[AccountManager | DetermineWayToDownloadData] User has no data in cloud");
            user.HasSynchronizationConflict = false;
            if (await Synchronizer.HasAnyLocalData(user.UserId))
            {
                user.HasUnresolvedExistingLocalData = true;
                throw new ExistingDataFoundException();
            }

            await Synchronizer.HandFilesOverTo(user);
        }
    }

    private async Task DownloadAfterAnswer(User user)
    {
        try
        {
            await DownloadAtSignIn(user);
        }
        catch (CloudConnectionException)
        {
            // The answer stands; the timer and the next start try the cloud again.
            Log.Warning("[AccountManager | HandleLocalDataSyncUserChoiceAsync] The files could not be compared with the cloud yet.");
        }
    }

    private Task MarkConflict(User user)
    {
        user.HasSynchronizationConflict = true;
        return user == CurrentUser ? Synchronizer.SaveUserInfoToFile(user) : Task.CompletedTask;
    }
}
