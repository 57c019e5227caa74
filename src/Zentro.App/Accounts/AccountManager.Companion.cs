using Zentro.App.Accounts.Sync;

namespace Zentro.App.Accounts;

// Beside the Koravia companion product the user signs in and out there, and this application follows without touching Firebase.
internal sealed partial class AccountManager
{
    private readonly Turns handOvers = new();
    private bool firstStandaloneRun = true;

    /// <param name="accountData">The deciphered payload; none when it did not decipher.</param>
    public void OnKoraviaSignIn(string? accountData) =>
        HandOver(nameof(OnKoraviaSignIn), () => FollowSignIn(new KoraviaAccount(accountData)));

    public void OnKoraviaSignOut() => HandOver(nameof(OnKoraviaSignOut), FollowSignOut);

    private void HandOver(string name, Func<Task> follow) => handOvers.Take(async () =>
    {
        // The companion can answer before the start-up has run.
        await startedUp.Task;
        if (services is null)
            Log.Warning($"[AccountManager | {name}] Ignored, because accounts are not available in this run.");
        else
            await follow();
    }).LogFailure($"[AccountManager | {name}] ").Forget();

    private async Task FollowSignIn(KoraviaAccount account)
    {
        var user = account.ApplyTo(await Synchronizer.GetLocalUserInfo(account.Id));
        CurrentUser = user;
        await AccountUserImageService.LoadImageAsync(user);

        var lastId = await Synchronizer.GetLastSignedInUserId();
        if (lastId == user.UserId)
            user.WasSignedInBeforeAppLaunch = true;
        else if (lastId is not (null or "" or AccountConstants.GuestAccount))
            Log.Warning("[AccountManager | OnKoraviaSignIn] This is different user than last one, removing previous user data");

        // Files in doubt change hands only once the user has said whose they are, which the download decision asks first.
        var isInDoubt = await Synchronizer.HoldsFilesInDoubt();
        if (!isInDoubt)
            await Synchronizer.HandFilesOverTo(user);

        try
        {
            await TrySynchronizeDataOnStart();
        }
        catch (CloudConflictException conflict)
        {
            Log.Warning("[AccountManager | OnKoraviaSignIn] Synchronization conflict detected");
            Guard.Raise(SynchronizationConflict, conflict.DeviceState);
            user.HasSynchronizationConflict = true;
        }
        catch (ExistingDataFoundException)
        {
            Log.Warning("[AccountManager | OnKoraviaSignIn] Found not synchronized existing local data");
        }

        await Synchronizer.SaveUserInfoToFile(user);
        AnnounceFirstHandOver();

        // The first screen has no room for the Account tab, which asks the question, and the answer returns there anyway.
        if (!isInDoubt)
            await AccountSceneService.MoveUserBackToBeginningScene();
        Guard.Raise(SignedIn);
    }

    private async Task FollowSignOut()
    {
        // The companion cannot be refused. What the cloud does not take waits in the backup for the user's next sign-in.
        await UploadDataToCloud(canRemoveLocalData: true).LogFailure("[AccountManager | OnKoraviaSignOut] ");
        await Synchronizer.MoveGuestDataToResourcesDir();
        AnnounceFirstHandOver();
        CurrentUser = null;
        await Synchronizer.SaveUserInfoToFile(null);
        StopTimer();
        await AccountSceneService.MoveUserBackToBeginningScene();
        Guard.Raise(SignedOut);
    }

    private void AnnounceFirstHandOver()
    {
        if (!firstStandaloneRun)
            return;

        firstStandaloneRun = false;
        Guard.Raise(Initialized, true);
    }
}
