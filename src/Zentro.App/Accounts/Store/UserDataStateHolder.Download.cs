using Zentro.Base.Core;

namespace Zentro.App.Accounts.Store;

internal sealed partial class UserDataStateHolder
{
    /// <summary>
    /// Brings the user's files in line with the cloud's. A local change is never overwritten, and what is replaced is backed up.
    /// </summary>
    /// <exception cref="CloudConflictException">Both sides have changed. Nothing has been touched.</exception>
    /// <exception cref="CreatedLocalDataWhileBeingOfflineException">Local changes must go up first. Nothing has been touched.</exception>
    public void SaveDownloadedData(IReadOnlyList<FileModelProperties> cloudFiles, User user, bool checkForConflict)
    {
        RequireOwner(user.UserId);
        Log.Info($"[UserDataStateHolder | SaveDownloadedData] Files downloaded: {cloudFiles.Count}");
        var cloud = cloudFiles.Where(IsUsable).DistinctBy(file => file.Path).ToDictionary(file => file.Path);
        ScanFiles(canSelectAllFiles: false);
        SearchForDeletedFilesWhileBeingOffline(user);
        AgreeOnEqualFiles(cloud.Values);
        if (checkForConflict)
            CheckCloudFilesWithDirectory(cloud, user);

        var obsolete = files.Keys.Where(file => files[file].FileState == FileState.Unmodified && !cloud.ContainsKey(file)).ToList();
        var incoming = cloud.Values.Where(file => IsNewInCloud(file) && !IsChangedHere(file)).ToList();
        if (obsolete.Count > 0 || incoming.Exists(file => files.ContainsKey(file.Path)))
            MakeBackup(user.UserId, force: false);

        obsolete.ForEach(DeleteAsInCloud);
        incoming.ForEach(WriteAsInCloud);
        Ledger.Save();
        Log.Info(incoming.Count > 0
            ? "[Synchronizer | ParseDownloadedData] Successfully downloaded data from cloud."
            : "[Synchronizer | ParseDownloadedData] No files have changed comparing to cloud.");
        ScanFiles(canSelectAllFiles: false);
    }

    /// <summary>Gives up the user's local files for the cloud's. They stay in a backup, and come back if the writing fails.</summary>
    public void ReplaceByDownloadedData(IReadOnlyList<FileModelProperties> cloudFiles, User user)
    {
        var before = MakeBackup(user.UserId, force: false);
        try
        {
            Folder.Empty(Resources);
            Ledger.Clear();
            files.Clear();
            SaveDownloadedData(cloudFiles, user, checkForConflict: false);
        }
        catch
        {
            files.Clear();
            Folder.Empty(Resources);
            RestoreBackup(user.UserId, before);
            throw;
        }
    }

    private static bool IsUsable(FileModelProperties? file)
    {
        if (file?.Path is { } path && PathHelper.StaysInside(path) && file.ModificationDate >= 0
            && file.ModificationDate < LatestTime / 1000)
            return true;

        Log.Warning($"[UserDataStateHolder | SaveDownloadedData] Refused the cloud file {file?.Path}");
        return false;
    }

    /// <summary>An upload that timed out may have arrived all the same.</summary>
    private void AgreeOnEqualFiles(IEnumerable<FileModelProperties> cloud)
    {
        foreach (var file in cloud)
        {
            if (file.Content is { } content && files.GetValueOrDefault(file.Path) is { FileState: FileState.Modified } entry
                && Folder.ReadIfPresent(entry.Path) is { } local && local.SequenceEqual(content))
            {
                Ledger.Record(file.Path, content);
                files[file.Path] = entry with { FileState = FileState.Unmodified };
            }
        }
    }

    private void CheckCloudFilesWithDirectory(Dictionary<string, FileModelProperties> cloud, User user)
    {
        var cloudHasMovedOn = cloud.Values.Any(file =>
            IsNewInCloud(file)
                && (Ledger.Knows(file.Path) ? IsChangedInCloud(file) : file.ModificationDate > user.CloudUploadStateUtcDateTime));

        foreach (var (file, local) in files)
        {
            if (cloud.GetValueOrDefault(file) is not { Content: not null } remote)
                continue;

            var clashes = local.FileState == FileState.Deleted
                ? IsChangedInCloud(remote)
                : cloudHasMovedOn && (IsChangedHere(remote) || (user.CreatedDataWhileOffline && IsNewInCloud(remote)));
            if (clashes)
                throw Conflict(file, local, remote);
        }

        var pending = files.Keys.Count(file =>
            cloud.GetValueOrDefault(file) is { } remote ? IsChangedHere(remote) : files[file].FileState != FileState.Unmodified);
        if (pending > 0)
            throw new CreatedLocalDataWhileBeingOfflineException($"{pending} local changes have not reached the cloud.");
    }

    private static CloudConflictException Conflict(string file, FileModelProperties local, FileModelProperties remote)
    {
        var state = new DeviceDataTimeState(
            local.ModificationDate.UnixTimestampToUtcDateTime(), remote.ModificationDate.UnixTimestampToUtcDateTime())
        {
            OnResolveAction = SynchronizationConflictAction.BackToWelcome,
        };
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Conflict detected with file {file}");
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Local modification time UTC: {state.Local}");
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Cloud modification time UTC: {state.Remote}");
        return new CloudConflictException(state);
    }

    /// <summary>The cloud's bytes are not the ones on this device.</summary>
    private bool IsNewInCloud(FileModelProperties remote) => remote.Content is { } content
        && !(Folder.ReadIfPresent(Resources + remote.Path) is { } local && local.SequenceEqual(content));

    private bool IsChangedInCloud(FileModelProperties remote) =>
        remote.Content is { } content && Ledger.Knows(remote.Path) && !Ledger.Holds(remote.Path, content);

    // Where the two sides have never agreed on a file, only the times can tell which is the later.
    private bool IsChangedHere(FileModelProperties remote) => files.GetValueOrDefault(remote.Path) switch
    {
        { FileState: FileState.Modified } local => Ledger.Knows(remote.Path) || local.ModificationDate >= remote.ModificationDate,
        var local => local?.FileState == FileState.Deleted,
    };

    private void DeleteAsInCloud(string file)
    {
        Log.Warning($"[Synchronizer | ParseDownloadedData_GetResult] Can delete file {Resources}{file}");
        foreach (var numbered in NumberedFilesOf(file))
            numbered.Delete();
        File.Delete(Resources + file);
        Untrack(file);

        // The profile list takes every folder for a profile.
        if (file.Split('/') is ["", "Profiles", var id, _] && $"{Resources}/Profiles/{id}" is var profile
            && !Folder.Files(profile).Exists(IsFileMeantToSendToCloud))
            Directory.Delete(profile, recursive: true);
    }

    private void WriteAsInCloud(FileModelProperties file)
    {
        var time = file.ModificationDate.UnixTimestampToUtcDateTime();
        AtomicFile.WriteAllBytes(Resources + file.Path, file.Content);
        times.SetLastWriteTimeUtc(Resources + file.Path, time);
        Ledger.Record(file.Path, file.Content!);

        // A profile is loaded from its newest file, which must be this one even if the other device's clock is behind.
        if (!IsFileMeantToSendToCloud(file.Path))
            return;
        foreach (var outdated in NumberedFilesOf(file.Path).Where(numbered => numbered.LastWriteTimeUtc >= time))
            outdated.Delete();
    }
}
