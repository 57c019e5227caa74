/*
 * Sends the current user's files to the cloud by two routes: UploadDataToCloud, which the timer,
 * the quit and the sign-out await, and a hand-over to the background plugin on pause. StartTimer
 * captures the main-thread context and posts its ticks there, which lets IsSynchronizingAfterTime
 * be a plain flag without a lock. Pause and quit go by SettledUser, so a user with an open
 * question is passed over, while the timer's upload goes by the wider SignedInUser and raises a
 * standing conflict again.
 */
using Zentro.App.Accounts.Cloud;
using Zentro.App.Accounts.Sync;
using Zentro.App.Play.Profiles;
using Zentro.Platform.Identity;

namespace Zentro.App.Accounts;

// When the user's files go up: every half hour, on pause and on quit.
internal sealed partial class AccountManager
{
    public const int MinutesBetweenSynchronization = 30;

    /// <summary>
    /// Null whenever no timer runs, which is how StartTimer tells that it has to create one.
    /// </summary>
    private ITimer? executeAfterSignedInTimer;

    public bool IsSynchronizingAfterTime { get; private set; }

    /// <summary>The signed-in user, unless a question about their files is still open.</summary>
    private User? SettledUser =>
        SignedInUser is { HasSynchronizationConflict: false, HasUnresolvedExistingLocalData: false } user
        && user.AccountType != AccountType.NotSet
            ? user
            : null;

    /// <summary>Hands what is pending to the background upload, without waiting for it. Never fails.</summary>
    public async Task SynchronizeDataViaNativePlugin()
    {
        // Without services the Synchronizer property throws, and a pause during start-up would be
        // logged as an unhandled error.
        if (services is null)
            return;

        // Read once, so that the token, the hand-over and the offline mark below concern the same
        // user even if the sign-in changes during the awaits.
        var user = SettledUser;
        try
        {
            await Synchronizer.UploadDataToCloudViaPlugin(user is null ? null : await user.GetTokenAsync(forceRefresh: false), user);
        }
        catch (Exception failure)
        {
            const string Heading = "[AccountManager | SynchronizeDataViaNativePlugin]";
            if (failure is FirebaseException refusal)
                Log.Warning($"{Heading} Firebase exception: {refusal.ErrorCode}");
            else if (failure is TimeoutException)
                Log.Warning($"{Heading} Timeout exception occured when application was in Pause state: {failure.Message}");
            else
                Log.Error($"{Heading} Unhandled exception occured: {failure}");

            // The hand-over failed, so the stored user info has to remember that files are still
            // pending.
            if (user is not null)
                await CheckIfUserCreatedOfflineData(user).LogFailure($"{Heading} ");
        }
    }

    private void StartTimer()
    {
        // Captured now, because the timer's callback may run on a pool thread, and from there a
        // tick may only be posted.
        var (interval, mainThread) = (TimeSpan.FromMinutes(MinutesBetweenSynchronization), MainThread.Context);
        // A running timer is kept and its phase is not reset: a second call 20 minutes into an
        // interval leaves the next tick 10 minutes away. The first tick comes after a full
        // interval, not at once.
        executeAfterSignedInTimer ??=
            Clock.Provider.CreateTimer(_ => mainThread.Post(_ => TrySynchronizeDataAfterTime().Forget(), null), null, interval, interval);
    }

    private void StopTimer()
    {
        // A tick that was already posted can still run after this. After a sign-out it finds
        // CurrentUser null and returns.
        executeAfterSignedInTimer?.Dispose();
        executeAfterSignedInTimer = null;
    }

    private async Task TrySynchronizeDataAfterTime()
    {
        // A tick that finds an upload under way is dropped, not queued. No await stands between
        // this check and the raising of the flag, so two ticks on the main thread cannot both
        // pass.
        if (IsSynchronizingAfterTime || CurrentUser is not { } user)
            return;

        IsSynchronizingAfterTime = true;
        Log.Info("[AccountManager | TrySynchronizeDataAfterTime] "
            + $"Synchronizing data after {MinutesBetweenSynchronization} minutes and 0 seconds elapsed.");
        try
        {
            await UploadDataToCloud();

            // Nothing is sent while the conflict stands, so the user is asked again, or the edits would wait unseen for a restart.
            if (user.HasSynchronizationConflict && SignedInUser == user)
                await Synchronizer.RaiseStandingConflict(user, await TokenOrNone(user));
        }
        catch (CloudConflictException conflict)
        {
            // The mark is finished before listeners hear of the conflict, so they do not meet a
            // user who still looks settled.
            await MarkConflict(user);
            Guard.Raise(SynchronizationConflict, conflict.DeviceState);
        }
        catch (Exception failure)
        {
            Log.Error($"[AccountManager | TrySynchronizeDataAfterTime] {failure}");
        }
        finally
        {
            // Lowered after a failure too, or every later tick would return at the first check.
            IsSynchronizingAfterTime = false;
        }
    }

    private async Task<UploadResult> UploadDataToCloud(
        bool canSelectAllFiles = false, bool canRemoveLocalData = false, bool forceUpdate = false)
    {
        // Success here also means that there was nobody to synchronise, for example a user whose
        // address is not verified. It does not prove that anything was sent.
        if (SignedInUser is not { } user)
            return UploadResult.Success;

        // Changes still in memory have to reach the files before the synchronizer looks at them,
        // or the upload would miss the latest edits.
        PlayerDataManager.Instance.SaveChanges();
        // A null token does not end the upload here: the synchronizer is still called and receives
        // the null.
        var token = await TokenOrNone(user);
        return await Synchronizer.UploadDataToCloud(user, token, canSelectAllFiles, canRemoveLocalData, forceUpdate);
    }

    private static async Task<string?> TokenOrNone(User user)
    {
        try
        {
            return await user.GetTokenAsync(forceRefresh: false);
        }
        catch (Exception failure) when (failure is FirebaseException or TimeoutException)
        {
            Log.Warning($"[AccountManager | UploadDataToCloud] Getting the token failed: {failure.Message}");
            return null;
        }
    }

    private async Task CheckIfUserCreatedOfflineData(User user)
    {
        // With nothing to upload, the user's offline mark keeps the value it had.
        if (!await Synchronizer.PrepareFilesToUpload(user))
            return;

        user.CreatedDataWhileOffline = true;
        await Synchronizer.SaveUserInfoToFile(user);
    }

    private void OnFoundDeletedUserFiles(string ownerId, IReadOnlyList<string> deletedFiles)
    {
        // The report names the owner of the files, who may no longer be the current user. Without
        // the comparison, one user's deletions would be added to another's list.
        if (SignedInUser is not { } user || user.UserId != ownerId)
            return;

        // Union drops duplicates: a, b joined with b, c gives a, b, c.
        user.DeletedFiles = [.. user.DeletedFiles.Union(deletedFiles)];
        Synchronizer.SaveUserInfoToFile(user).LogFailure("[AccountManager | OnFoundDeletedUserFiles] ").Forget();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            SynchronizeDataViaNativePlugin().Forget();
    }

    private void OnQuitting()
    {
        // Stopped first, so that no new tick starts another upload while the quit is being held.
        StopTimer();
        if (services is not null)
            Application.HoldQuit(FinishBeforeQuit().LogFailure("[AccountManager | OnQuitting] "), NativeSynchronizer.LongestWaitAtQuit);
    }

    private async Task FinishBeforeQuit()
    {
        // Others save their last files when they hear of the quit, and may hear of it after us.
        await Task.Yield();

        // Deletions are noted before the token is asked for, which on a dead network outlasts the wait.
        if (SettledUser is { } user && await Synchronizer.PrepareFilesToUpload(user))
            await UploadDataToCloud();
        // Awaited even when this method had nothing to send, because work begun earlier may still
        // be running in the synchronizer.
        await Synchronizer.Idle;
    }
}
