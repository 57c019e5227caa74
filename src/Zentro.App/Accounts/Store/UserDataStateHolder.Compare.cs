using Zentro.Base.Core;

namespace Zentro.App.Accounts.Store;

internal sealed partial class UserDataStateHolder
{
    /// <exception cref="CloudConflictException">An upload would replace or delete bytes that this device has never had.</exception>
    public void CheckUploadAgainstCloud(IEnumerable<FileModelProperties> cloudFiles) =>
        RefuseAny(cloudFiles.Where(IsUsable), remote => IsChangedHere(remote.Path) && IsUnseen(remote));

    /// <summary>An upload that timed out may have arrived all the same.</summary>
    private void AgreeOnEqualFiles(IEnumerable<FileModelProperties> cloud)
    {
        foreach (var file in cloud)
        {
            if (file.Content is { } content && files.GetValueOrDefault(file.Path) is { FileState: FileState.Modified } entry
                && !IsNewInCloud(file))
            {
                Ledger.Record(file.Path, content);
                files[file.Path] = entry with { FileState = FileState.Unmodified };
            }
        }
    }

    private void CheckCloudFilesWithDirectory(IReadOnlyCollection<FileModelProperties> cloud, User user)
    {
        CheckUploadAgainstCloud(cloud);

        // When both sides have moved on the user chooses one, even if they changed different files.
        if (cloud.Any(file => IsNewInCloud(file)
            && (Ledger.Knows(file.Path) ? IsUnseen(file) : file.ModificationDate > user.CloudUploadStateUtcDateTime)))
        {
            RefuseAny(cloud, remote => files.GetValueOrDefault(remote.Path)?.FileState is { } state
                && (state == FileState.Modified || (state == FileState.Unmodified && user.CreatedDataWhileOffline)));
        }

        if (files.Keys.Count(IsChangedHere) is > 0 and var pending)
            throw new CreatedLocalDataWhileBeingOfflineException($"{pending} local changes have not reached the cloud.");
    }

    private void RefuseAny(IEnumerable<FileModelProperties> cloud, Func<FileModelProperties, bool> clashes)
    {
        if (cloud.Where(clashes).FirstOrDefault(IsNewInCloud) is not { } remote)
            return;

        var state = new DeviceDataTimeState(
            files[remote.Path].ModificationDate.UnixTimestampToUtcDateTime(), remote.ModificationDate.UnixTimestampToUtcDateTime())
        {
            OnResolveAction = SynchronizationConflictAction.BackToWelcome,
        };
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Conflict detected with file {remote.Path}");
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Local modification time UTC: {state.Local}");
        Log.Warning($"[UserDataStateHolder | CheckCloudFilesWithDirectory] Cloud modification time UTC: {state.Remote}");
        throw new CloudConflictException(state);
    }

    /// <summary>The cloud's bytes are not the ones on this device.</summary>
    private bool IsNewInCloud(FileModelProperties remote) => remote.Content is { } content
        && !(Folder.ReadIfPresent(Resources + remote.Path) is { } local && local.SequenceEqual(content));

    /// <summary>The cloud's bytes are not the ones that the two sides last agreed on, if they ever did.</summary>
    private bool IsUnseen(FileModelProperties remote) => remote.Content is { } content && !Ledger.Holds(remote.Path, content);

    private bool IsChangedHere(string file) => files.GetValueOrDefault(file) is { FileState: not FileState.Unmodified };
}
