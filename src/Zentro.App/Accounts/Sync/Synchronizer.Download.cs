/*
 * Brings the cloud's copy of a user's files into the folder in use, either by an ordinary download
 * or because the user chose a side of a conflict. The public methods hold one turn in transfers
 * from start to end, and the private steps run inside it, so a private step that took a turn of
 * its own would wait for itself. Fetch asks the cloud, HandOver settles whose files are in the
 * folder, and Exchange puts the new ones in place. comparedUserId then spares later uploads
 * another comparison.
 */
using System.Net;
using Zentro.App.Accounts.Cloud;
using Zentro.App.Accounts.Store;

namespace Zentro.App.Accounts.Sync;

internal sealed partial class Synchronizer
{
    /// <summary>The folder becomes this user's only once the cloud has answered with their files.</summary>
    public Task<AccountType> DownloadDataFromCloud_GetAccountType(User user, string token) => transfers.Take(async () =>
    {
        // If this delivery fails, Deliver throws and nothing is downloaded over the restored
        // files.
        await UploadDataIfRestoredBackupInOffline(user, token);
        try
        {
            await Download(user, token, checkForConflict: true);
        }
        catch (CreatedLocalDataWhileBeingOfflineException)
        {
            Log.Warning("[Synchronizer | DownloadDataFromCloud_GetAccountType] "
                + "Created local data while being offline, so now it will be uploaded to cloud");

            // The comparison has just found no conflict, so a mark from an earlier run is out of date.
            (user.HasSynchronizationConflict, comparedUserId) = (false, user.UserId);
            // With the conflict flag cleared and comparedUserId set, Upload does not stop early
            // and Send does not fetch the cloud's list again. The delivery has to succeed first,
            // because the download after it no longer checks for a conflict.
            await Deliver(user, token, canSelectAllFiles: false, forceUpdate: false);
            await Download(user, token, checkForConflict: false);
        }

        return user.AccountType;
    });

    /// <exception cref="CloudConnectionException">The chosen side could not be transferred. The conflict stands.</exception>
    public Task ManageSynchronizationConflict(DataLocation locationOfDataToUse, User user, string? token) => transfers.Take(async () =>
    {
        await HandOver(user);
        if (locationOfDataToUse == DataLocation.Local)
            await Deliver(user, token, canSelectAllFiles: true, forceUpdate: true);
        else
            await TakeCloudSide(user, token);

        (user.HasSynchronizationConflict, user.CreatedDataWhileOffline) = (false, false);
        // Reached once the chosen side has been transferred; an exception above leaves the flags
        // as they were.
        comparedUserId = user.UserId;
        await SaveUserInfoToFile(user);
    });

    private async Task UploadDataIfRestoredBackupInOffline(User user, string token)
    {
        if (!user.RestoredBackupWhileOffline)
            return;

        await HandOver(user);
        await Deliver(user, token, canSelectAllFiles: true, forceUpdate: true);
    }

    /// <summary>
    /// Turns both NetworkUnavailable and Error into an exception, so that callers can treat the
    /// next line as proof of delivery. A CloudConflictException from Upload passes through
    /// unchanged.
    /// </summary>
    private async Task Deliver(User user, string? token, bool canSelectAllFiles, bool forceUpdate)
    {
        if (await Upload(user, token, canSelectAllFiles, forceUpdate) != UploadResult.Success)
            throw new CloudConnectionException("The local files could not be uploaded.");
    }

    private async Task Download(User user, string token, bool checkForConflict)
    {
        var cloudFiles = await Fetch(user, token);
        // Comes after the request, so a failed Fetch leaves the folder with its present owner.
        await HandOver(user);
        if (cloudFiles is null)
        {
            Log.Warning("[Synchronizer | ParseDownloadedData_GetResult] There are no data downloaded from cloud.");
            return;
        }

        var snapshot = user.Snapshot();
        await Exchange(() => store.SaveDownloadedData(cloudFiles, snapshot, checkForConflict));
        comparedUserId = user.UserId;
        (user.HasSynchronizationConflict, user.CreatedDataWhileOffline) = (false, false);
    }

    private async Task TakeCloudSide(User user, string? token)
    {
        try
        {
            // A missing token and a missing list are thrown inside the try, so both reach the
            // caller as CloudConnectionException, like a failed request.
            var cloudFiles = await Fetch(user, token ?? throw new HttpRequestException("The user has no token."))
                ?? throw new HttpRequestException("The answer lists no files.");

            // Written first: after a crash, neither may be carried out on the side that the user chose to keep.
            (user.DeletedFiles, user.RestoredBackupWhileOffline) = ([], false);
            await SaveUserInfoToFile(user);
            var snapshot = user.Snapshot();
            await Exchange(() => store.ReplaceByDownloadedData(cloudFiles, snapshot));
        }
        catch (Exception failure)
        {
            Log.Warning($"[Synchronizer | ManageSynchronizationConflict] Exception occured while trying to download cloud data: {failure}");
            throw new CloudConnectionException(null, failure);
        }
    }

    private async Task<List<FileModelProperties>?> Fetch(User user, string token)
    {
        Log.Info("[Synchronizer | DownloadData_GetAccountType] Trying to download data from cloud");
        CloudGetResponse answer;
        try
        {
            answer = await CloudApi.Download(token);
        }
        catch (OperationCanceledException failure)
        {
            Log.Warning("[Synchronizer | DownloadData_GetAccountType] Timeout occured while connecting to API.");
            throw new CloudConnectionException(null, failure);
        }

        (user.AccountType, user.ReceiveNewsletter) = (answer.AccountType, answer.ReceiveNewsletter);
        // The account type and newsletter choice are already copied to the user, even when one of
        // these checks throws. An unset type is tested first, so it wins over a NotFound status.
        if (answer.AccountType == AccountType.NotSet)
            throw new AccountTypeNotSetException();
        if (answer.Status == HttpStatusCode.NotFound)
        {
            // With no files in the cloud there is nothing to compare, so the user counts as
            // compared and a later upload goes straight to sending.
            await Work(() => store.ForgetCloudState(user.UserId));
            comparedUserId = user.UserId;
            throw new UserHasNoDataInCloudException(answer.AccountType, answer.ReceiveNewsletter);
        }

        user.WasSignedInBeforeAppLaunch = false;
        return answer.Files;
    }
}
