using System.Globalization;

namespace Zentro.App.Accounts.Store;

internal sealed partial class UserDataStateHolder
{
    private const int MostBackups = 10;

    private static readonly long LatestTime = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private string Staging => InData("Restore" + AtomicFile.UnfinishedSuffix);

    /// <returns>Local times, newest first.</returns>
    public List<DateTime> GetBackupsInfo(string userId) => BackupsOf(userId).ConvertAll(backup => backup.Time.LocalDateTime);

    /// <returns>The time in UTC of the new backup, or of an older one that holds the same.</returns>
    public DateTime MakeBackup(string userId, bool force)
    {
        RequireOwner(userId);
        var (backups, current) = (BackupsOf(userId), SynchronizedFiles());
        if (!force && FindEqual(backups, current) is { } equal)
        {
            Log.Info("[UserDataStateHolder | MakeBackup] Not creating backup, because resources dir and backups are identical");
            return equal.Time.UtcDateTime;
        }

        // The name orders the backups, so it must grow even when the clock has been set back.
        var made = new Backup(
            BackupFolder(userId), Math.Max(UnixMilliseconds(Clock.UtcNow), backups is [var last, ..] ? last.Stamp + 1 : 0));
        var draft = PathHelper.CombinePath(made.Parent, AtomicFile.UnfinishedSuffix);
        Folder.Empty(draft);
        var copied = CopyFiles(current, Resources, draft);
        Directory.Move(draft, made.Path);
        SetTimes(made.Path, copied);
        Log.Info($"[UserDataStateHolder | MakeBackup] Created new backup at {made.Path}");

        if (backups.Count >= MostBackups)
        {
            Log.Info($"[UserDataStateHolder | MakeBackup] Removing oldest backup {backups[^1].Path}");
            Directory.Delete(backups[^1].Path, recursive: true);
        }

        return made.Time.UtcDateTime;
    }

    /// <summary>Replaces the user's files by a backup, after backing them up in turn. What the backup lacks counts as deleted.</summary>
    /// <exception cref="DirectoryNotFoundException">There is no backup of that time. Nothing has been touched.</exception>
    public void RestoreBackup(string userId, DateTime dateTime)
    {
        var backup = BackupsOf(userId).Find(backup => backup.Stamp == UnixMilliseconds(dateTime))
            ?? throw new DirectoryNotFoundException($"There is no backup of {dateTime}.");
        HandOverTo(userId);
        ScanFiles(canSelectAllFiles: false);

        // Staged first, because the backup made next may push out the very one that is wanted.
        var staged = Stage(backup);
        MakeNewestBackup(userId);
        Move(() =>
        {
            Folder.Empty(Resources);
            BringIn(staged);
        });
        ScanFiles(canSelectAllFiles: false);
    }

    private static long UnixMilliseconds(DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();

    // An equal backup further back will not do: it is the newest that comes back at the next sign-in.
    private void MakeNewestBackup(string userId) =>
        MakeBackup(userId, force: BackupsOf(userId) is not [var newest, ..] || !IsSameAs(newest, SynchronizedFiles()));

    private void RequireOwner(string userId)
    {
        if (Owner != userId)
            throw new InvalidOperationException("The files in use are not this user's.");
    }

    private string BackupFolder(string userId) => PathHelper.CombinePath(Paths[PathType.Backup], PathHelper.CheckedUserId(userId));

    private List<Backup> BackupsOf(string userId)
    {
        var parent = BackupFolder(userId);
        return [.. Directory.CreateDirectory(parent).EnumerateDirectories()
            .Select(folder =>
                long.TryParse(folder.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var stamp) ? stamp : LatestTime)
            .Where(stamp => stamp < LatestTime)
            .OrderDescending()
            .Select(stamp => new Backup(parent, stamp))];
    }

    private Backup? FindEqual(List<Backup> backups, List<string> current)
    {
        var states = files.Values.Select(entry => entry.FileState).ToHashSet();
        var onlyDeletions = states.Contains(FileState.Deleted) && !states.Contains(FileState.Modified);
        var equal = backups.Take(onlyDeletions ? 1 : backups.Count).FirstOrDefault(backup => IsSameAs(backup, current));
        if (equal is null && onlyDeletions)
            Log.Warning("[UserDataStateHolder | MakeBackup] Only deleted files, so creating additional backup.");
        return equal;
    }

    private bool IsSameAs(Backup backup, List<string> current) => Folder.Files(backup.Path).SequenceEqual(current)
        && current.All(file => SyncFileComparer.Default.Equals(new FileInfo(Resources + file), new FileInfo(backup.Path + file)));

    private Dictionary<string, DateTime> StageNewestBackup(string userId) => BackupsOf(userId) is [var newest, ..] ? Stage(newest) : [];

    /// <summary>Copies a backup beside the user's files, so that one that cannot be read fails before anything is removed.</summary>
    private Dictionary<string, DateTime> Stage(Backup backup, Predicate<string>? isWanted = null)
    {
        Folder.Empty(Staging);
        return CopyFiles(Folder.Files(backup.Path).FindAll(isWanted ?? (_ => true)), backup.Path, Staging);
    }

    private void BringIn(Dictionary<string, DateTime> staged)
    {
        if (staged.Count == 0)
            return;

        Folder.MoveInto(Staging, Resources, DisplacedFiles);
        Directory.Delete(Staging);
        SetTimes(Resources, staged);
    }

    private Dictionary<string, DateTime> CopyFiles(List<string> list, string source, string destination)
    {
        list.ForEach(file => Folder.Copy(source + file, destination + file));
        return list.ToDictionary(file => file, file => times.GetLastWriteTimeUtc(source + file));
    }

    private void SetTimes(string folder, Dictionary<string, DateTime> written)
    {
        foreach (var (file, time) in written)
            times.SetLastWriteTimeUtc(folder + file, time);
        times.SaveCacheFile();
    }

    private sealed record Backup(string Parent, long Stamp)
    {
        public string Path => $"{Parent}/{Stamp}";

        public DateTimeOffset Time => DateTimeOffset.FromUnixTimeMilliseconds(Stamp);
    }
}
