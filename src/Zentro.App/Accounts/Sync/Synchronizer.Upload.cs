/*
 * Sends a user's local changes to the cloud and, while a conflict stands, asks the cloud for its
 * time. UploadDataToCloud goes through Upload, which has Prepare build the list, gives it to Send
 * and records the outcome in the user's flags and account file. Send reports connection trouble as
 * a result value, whereas a conflict leaves as CloudConflictException. Prepare, Upload and Send
 * expect the caller to hold a turn in transfers. The plugin route prepares first and then lets
 * NativeSynchronizer start an ordinary upload.
 */
using System.Net;
using Zentro.App.Accounts.Cloud;
using Zentro.App.Accounts.Store;
using Zentro.App.Analytics;
using Zentro.App.Analytics.Storage;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.Translation;
using Zentro.Base.Core;

namespace Zentro.App.Accounts.Sync;

internal sealed partial class Synchronizer
{
    /// <summary>Backs the user's files up and sends what has changed. Files that are not this user's are left alone.</summary>
    /// <param name="canRemoveLocalData">Afterwards the files leave the folder. Whatever was not delivered waits in the backup.</param>
    /// <exception cref="CloudConflictException">The cloud holds newer files.</exception>
    public Task<UploadResult> UploadDataToCloud(
        User user, string? token, bool canSelectAllFiles, bool canRemoveLocalData, bool forceUpdate) =>
        transfers.Take(async () =>
        {
            // Another owner's files count as Success, since the folder has nothing of this user's
            // to send.
            if (!await HoldsFilesOf(user))
                return UploadResult.Success;

            var result = await Upload(user, token, canSelectAllFiles, forceUpdate);
            // NetworkUnavailable lets the files go just as Success does. After a timeout, which
            // gives Error, or a CloudConflictException, they stay in the folder.
            if (canRemoveLocalData && result != UploadResult.Error)
            {
                await Exchange(store.PutUserDataAway);
                Log.Info("[Synchronizer | UploadDataToCloud] Removed current user data");
            }

            return result;
        });

    /// <summary>Asks the cloud for the time of its side of the conflict that stands, so that the user can choose again.</summary>
    /// <exception cref="CloudConflictException">The cloud has answered.</exception>
    public Task RaiseStandingConflict(User user, string? token) => transfers.Take(async () =>
    {
        if (token is null || !await HoldsFilesOf(user))
            return;

        List<FileModelProperties>? cloudFiles;
        try
        {
            cloudFiles = (await CloudApi.Download(token).TimeoutAfter(CloudApi.SendTimeout)).Files;
        }
        catch (Exception failure) when (failure is HttpRequestException or TimeoutException or OperationCanceledException)
        {
            Log.Warning($"[Synchronizer | RaiseStandingConflict] The conflict waits for the cloud: {failure.Message}");
            // An outage ends the call quietly: no exception reaches the caller and the user's
            // conflict flag is untouched.
            return;
        }

        // A null or empty list has no time to offer, and Max would throw on an empty one.
        if (cloudFiles is not [_, ..])
            return;

        Log.Warning("[Synchronizer | RaiseStandingConflict] The conflict has not been resolved yet");
        // The newest file speaks for the whole cloud side: files with times 100 and 250 give 250.
        var remote = cloudFiles.Max(file => file.ModificationDate).UnixTimestampToUtcDateTime();
        throw new CloudConflictException(new(await Work(store.GetLocalDataModificationTime), remote));
    });

    /// <summary>Scans and backs up without sending anything.</summary>
    /// <returns>Whether there is something to send.</returns>
    public Task<bool> PrepareFilesToUpload(User user) =>
        transfers.Take(async () => await HoldsFilesOf(user) && await Prepare(user, canSelectAllFiles: false) is not []);

    /// <param name="user">None when nobody's files may be sent.</param>
    public async Task UploadDataToCloudViaPlugin(string? token, User? user)
    {
        // Must finish before the order is handed over, because NativeSynchronizer decides from the
        // change file whether an upload is due. The turn it takes in transfers has also ended by
        // then, so the background upload can take its own.
        if (user is not null)
            await PrepareFilesToUpload(user);

        // The callback runs when the order has both a user id and a token, and the id comes from
        // user, so user is not null there. Without a user the order can still send analytics.
        var plugIn = new NativeSynchronizer(given =>
            UploadDataToCloud(user!, given, canSelectAllFiles: false, canRemoveLocalData: false, forceUpdate: false));
        plugIn.InitService(new BackgroundSyncOrder
        {
            UserId = user?.UserId,
            Token = token,
            ProductName = AppInfo.Name,
            AnalyticsFolder = AnalyticsManager.Instance.GetPath(),
            AnalyticsUrl = AnalyticsSenderManager.AnalyticsApiConnectionString,
            ChangeFile = store.Paths[PathType.UserDataChangesFile],
            AccountFile = store.Paths[PathType.AccountInfoFile],
            UserFilesFolder = store.Paths[PathType.ResourcesDir],
            Notice = Texts.Get("ACC58"),
        });
    }

    private async Task<List<FileModelProperties>> Prepare(User user, bool canSelectAllFiles)
    {
        var snapshot = user.Snapshot();
        // The four calls share one step, so no other file work can slip in between the scan and
        // reading the list.
        return await Work(() =>
        {
            store.ScanFiles(canSelectAllFiles);
            store.SearchForDeletedFilesWhileBeingOffline(snapshot);
            store.MakeBackup(user.UserId, force: false);
            return store.GetUserFilesToUpload();
        });
    }

    private async Task<UploadResult> Upload(User user, string? token, bool canSelectAllFiles, bool forceUpdate)
    {
        // A restored backup widens the call: even with both arguments false, all files are
        // selected and the update is forced, which also passes the conflict check below.
        forceUpdate |= user.RestoredBackupWhileOffline;
        var list = await Prepare(user, canSelectAllFiles || user.RestoredBackupWhileOffline);
        // Tested after Prepare, so the backup step has run although nothing is sent. This return
        // leaves the user's flags and account file as they were.
        if (user.HasSynchronizationConflict && !forceUpdate)
        {
            Log.Warning("[Synchronizer | UploadDataToCloud] Nothing is sent until the conflict has been resolved.");
            return UploadResult.NetworkUnavailable;
        }

        var deletions = user.DeletedFiles;
        var result = await Send(user, token, list, forceUpdate);
        // A CloudConflictException from Send skips this and everything below, so the flags stay
        // unchanged and are not saved.
        user.CreatedDataWhileOffline = result != UploadResult.Success;
        if (result == UploadResult.Success)
        {
            // A deletion has no modification time of its own.
            var delivered = list.Where(file => file.FileState != FileState.Deleted).Select(file => file.ModificationDate);
            // Appending the stored time keeps Max from failing when the list holds just deletions,
            // and keeps the mark from moving back: delivered times 100 and 250 with 300 stored
            // leave 300.
            user.CloudUploadStateUtcDateTime = delivered.Append(user.CloudUploadStateUtcDateTime).Max();
            // Takes off the deletions held before sending. With a held then and both a and b now,
            // b stays for the next upload.
            user.DeletedFiles = [.. user.DeletedFiles.Except(deletions)];
            user.RestoredBackupWhileOffline = false;
            user.HasSynchronizationConflict = false;
            await Work(() => store.MarkDelivered(list));
        }

        await SaveUserInfoToFile(user);
        return result;
    }

    private async Task<UploadResult> Send(User user, string? token, List<FileModelProperties> list, bool forceUpdate)
    {
        // Comes before the token check, so an empty list is a Success even for a user without a
        // token.
        if (list.Count == 0)
        {
            Log.Info("[Synchronizer | UploadDataToCloud] There are no files to upload");
            return UploadResult.Success;
        }

        try
        {
            // Thrown inside the try, so a missing token ends as NetworkUnavailable, like a failed
            // connection.
            if (token is null)
                throw new HttpRequestException("The user has no token.");
            // A forced upload needs no comparison, as the local side is meant to win. Otherwise
            // one is due until comparedUserId names this user, and ReturnToGuest makes it due
            // again.
            if (!forceUpdate && comparedUserId != user.UserId)
                await CatchUpOnComparison(user, token);

            Log.Info($"[Synchronizer | UploadDataToCloud] Number of files to upload: {list.Count}");
            var answer = await CloudApi.Upload(token, list, forceUpdate);
            if (answer.Status != HttpStatusCode.Conflict)
                return UploadResult.Success;

            Log.Warning("[Synchronizer | UploadDataToCloud] Synchronization conflict detected");
            throw new CloudConflictException(
                new(await Work(store.GetLocalDataModificationTime), answer.CloudFilesTimestamp.UnixTimestampToUtcDateTime()));
        }
        catch (HttpRequestException failure)
        {
            Log.Warning($"[Synchronizer | UploadDataToCloud] Cloud connection exception occured {failure.Message}");
            return UploadResult.NetworkUnavailable;
        }
        catch (Exception failure) when (failure is TimeoutException or OperationCanceledException)
        {
            Log.Warning($"[Synchronizer | UploadDataToCloud] TimeoutException occured {failure.Message}");
            return UploadResult.Error;
        }
    }

    // After a start without network the edits rest on files that may be days old, and the cloud takes any file with a later time.
    private async Task CatchUpOnComparison(User user, string token)
    {
        var answer = await CloudApi.Download(token).TimeoutAfter(CloudApi.SendTimeout);
        await Work(() => store.CheckUploadAgainstCloud(answer.Files ?? []));
        // Set last, so that a failed request or a check that throws leaves the comparison due for
        // the next upload.
        comparedUserId = user.UserId;
    }
}
