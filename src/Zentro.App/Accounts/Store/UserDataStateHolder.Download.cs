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
            CheckCloudFilesWithDirectory(cloud.Values, user);

        var obsolete = files.Keys.Where(file => files[file].FileState == FileState.Unmodified)
            .Except(cloudFiles.Select(file => file?.Path ?? "")).ToList();
        var incoming = cloud.Values.Where(file => IsNewInCloud(file) && !IsChangedHere(file.Path)).ToList();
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
