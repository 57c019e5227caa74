using System.Text.Json;
using Zentro.Base.Core;

namespace Zentro.App.Accounts.Store;

internal sealed partial class UserDataStateHolder
{
    // By relative path.
    private readonly SortedDictionary<string, FileModelProperties> files = new(StringComparer.Ordinal);

    /// <summary>Raised once for files that a scan finds gone, with their owner and their relative paths.</summary>
    public event Action<string, IReadOnlyList<string>>? FoundDeletedFiles;

    public void ScanFiles(bool canSelectAllFiles) => Scan(canSelectAllFiles, firstScan: false);

    /// <summary>
    /// Builds the table anew. A file that is missing now is not a deletion, and a change that was never delivered stays one.
    /// </summary>
    public void ResetStateOfUserFiles()
    {
        files.Clear();
        Scan(canSelectAllFiles: false, firstScan: true);
    }

    /// <summary>Marks the deletions of earlier runs that the cloud has not heard of. A file that has come back is not deleted.</summary>
    public void SearchForDeletedFilesWhileBeingOffline(User user)
    {
        foreach (var file in user.DeletedFiles.Select(PathHelper.PreparePath).Where(PathHelper.StaysInside))
        {
            if (files.TryAdd(file, Deletion(file)))
                Log.Warning($"[UserDataStateHolder | SearchForDeletedFilesWhileBeingOffline] Found deleted file {file}");
        }

        SaveFileChangesToMetaFile();
    }

    public List<FileModelProperties> GetUserFilesToUpload()
    {
        var list = new List<FileModelProperties>();
        foreach (var (file, entry) in files.Where(pair => pair.Value.FileState != FileState.Unmodified))
        {
            if (entry.FileState == FileState.Deleted)
                list.Add(entry with { Path = file });
            else if (Folder.ReadIfPresent(entry.Path) is { } content)
                list.Add(entry with { Path = file, Content = content });
            else
                Log.Info($"[Synchronizer | GetUserFilesToUpload] File has been deleted: {file}");
        }

        return list;
    }

    /// <summary>Clears the marks of what was sent. A file that was saved again meanwhile keeps its mark.</summary>
    public void MarkDelivered(IEnumerable<FileModelProperties> sent)
    {
        foreach (var file in sent)
        {
            if (file.Content is { } content)
                Ledger.Record(file.Path, content);
            else
                Untrack(file.Path);
        }

        Ledger.Save();
        ScanFiles(canSelectAllFiles: false);
    }

    private void Scan(bool canSelectAllFiles, bool firstScan)
    {
        foreach (var file in SynchronizedFiles())
        {
            var path = Resources + file;
            if (Folder.ReadIfPresent(path) is not { } content)
                continue;
            if (firstScan && IsGuests)
                Ledger.Record(file, content);

            var state = canSelectAllFiles || !Ledger.Holds(file, content) ? FileState.Modified : FileState.Unmodified;
            if (state == FileState.Modified && files.GetValueOrDefault(file) is { FileState: not FileState.Modified })
                Log.Info($"[UserDataStateHolder | ScanFiles] File has been modified {path}");
            files[file] = new FileModelProperties(path, null, times.GetLastWriteTimeUtc(path).TotalSeconds(), state);
        }

        var gone = files.Keys.Where(file => files[file].FileState != FileState.Deleted && IsGone(file)).ToList();
        foreach (var file in gone)
        {
            Log.Info($"[UserDataStateHolder | ScanFiles] File has been deleted {Resources}{file}");
            files[file] = Deletion(file);
        }

        if (gone.Count > 0 && Owner is { } whose)
            FoundDeletedFiles?.Invoke(whose, gone);
        SaveFileChangesToMetaFile();
    }

    // A profile whose copy has just been pruned lives on in its numbered files.
    private bool IsGone(string file) => !File.Exists(Resources + file) && NumberedFilesOf(file) is [];

    private FileModelProperties Deletion(string file) => new(Resources + file, null, Clock.UtcNow.TotalSeconds(), FileState.Deleted);

    private void Untrack(string file)
    {
        files.Remove(file);
        Ledger.Remove(file);
    }

    private void SaveFileChangesToMetaFile()
    {
        try
        {
            var changes = files.Values.Where(entry => entry.FileState != FileState.Unmodified);
            AtomicFile.WriteAllText(Paths[PathType.UserDataChangesFile], JsonSerializer.Serialize(changes));
            times.Scan();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[UserDataStateHolder | ScanFiles] Exception in saving file changes to meta file: {failure}");
        }
    }
}
