namespace Zentro.App.Accounts.Store;

/// <summary>
/// The user's files on this device: whose they are, what has changed, their backups and what the cloud sends.
/// It guards nothing against other threads; <see cref="Sync.Synchronizer"/> runs its operations one at a time.
/// </summary>
internal sealed partial class UserDataStateHolder
{
    private readonly LocalFilesManager times = LocalFilesManager.Instance;

    public UserDataStateHolder(string pathToDataDir, string pathToResourcesDir)
    {
        Paths = new Dictionary<PathType, string>
        {
            [PathType.DataDir] = pathToDataDir,
            [PathType.ResourcesDir] = pathToResourcesDir,
            [PathType.OfflineDir] = PathHelper.CombinePath(pathToDataDir, "GuestData"),
            [PathType.Backup] = PathHelper.CombinePath(pathToDataDir, "Backup"),
            [PathType.UserDataChangesFile] = PathHelper.CombinePath(pathToDataDir, "UserDataChanges.txt"),
            [PathType.AccountInfoFile] = PathHelper.CombinePath(pathToDataDir, "aci.lop"),
        };
        Accounts = new AccountFile(Paths[PathType.AccountInfoFile]);
        Directory.CreateDirectory(Resources);
        times.Initialize(pathToDataDir);
    }

    public IReadOnlyDictionary<PathType, string> Paths { get; }

    public AccountFile Accounts { get; }

    private string Resources => Paths[PathType.ResourcesDir];

    /// <summary>Backups hold the same files that travel to the cloud.</summary>
    /// <param name="relativePath">Never the full path: the folders above the user's files may be called anything.</param>
    public static bool IsFileMeantToSendToCloud(string relativePath) =>
        !relativePath.Contains("Analytics/")
        && !relativePath.EndsWith(AtomicFile.UnfinishedSuffix, StringComparison.Ordinal)
        && PathHelper.GetPreparedFileIfProfile(relativePath) == relativePath;

    public DateTime GetLocalDataModificationTime() =>
        Folder.Files(Resources).Select(file => times.GetLastWriteTimeUtc(Resources + file)).DefaultIfEmpty().Max();

    private string InData(params string[] parts) => PathHelper.CombinePath([Paths[PathType.DataDir], .. parts]);

    private List<string> SynchronizedFiles()
    {
        // The guest's files go nowhere, and come back from being parked exactly as they were.
        if (OwningUser is not null)
        {
            MendInterruptedMove();
            RefreshProfileCopies();
        }

        return Folder.Files(Resources).FindAll(IsFileMeantToSendToCloud);
    }

    /// <summary>The profile store writes numbered files and prunes all but the newest, but only "ID.txt" travels.</summary>
    private void RefreshProfileCopies()
    {
        foreach (var copy in Folder.Files(Resources).Where(PathHelper.IsProfileFile).Select(PathHelper.GetPreparedFileIfProfile).Distinct())
        {
            var path = Resources + copy;
            if (IsFileMeantToSendToCloud(copy)
                && NumberedFilesOf(copy).MaxBy(file => file.LastWriteTimeUtc) is { } newest
                && newest.LastWriteTimeUtc >= File.GetLastWriteTimeUtc(path)
                && Folder.ReadIfPresent(newest.FullName) is { } content
                && !content.SequenceEqual(Folder.ReadIfPresent(path)))
            {
                AtomicFile.WriteAllBytes(path, content);
                times.SetLastWriteTimeUtc(path, newest.LastWriteTimeUtc);
            }
        }
    }

    private FileInfo[] NumberedFilesOf(string file) =>
        PathHelper.IsProfileFile(file) && new FileInfo(Resources + file) is { Directory: { Exists: true } folder } copy
            ? [.. folder.EnumerateFiles("*.txt").Where(other => other.Name != copy.Name)]
            : [];
}
