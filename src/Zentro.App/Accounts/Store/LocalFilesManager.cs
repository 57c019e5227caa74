/*
 * Gives files a last-write time that survives on systems where setting it fails. Initialize must
 * run first: it fixes the data directory, which the cache keys depend on, and decides whether the
 * cache is needed. Without the problem, reads and writes go straight to the file system and Scan
 * does nothing. With it, times live in a dictionary that Scan brings up to date and saves as JSON.
 */
using System.Text.Json;
using Zentro.Base.Core;

namespace Zentro.App.Accounts.Store;

/// <summary>Reads and sets last-write times. Where the file system refuses to set them, they are kept in a cache file instead.</summary>
internal sealed class LocalFilesManager : Singleton<LocalFilesManager>
{
    private const string ProblemPreference = "FileSetDateHasProblem";
    private const string UserFiles = "/Resources";
    private const string BackupFiles = "/Backup";

    // The times that the file system gave to our own writes, which must not be taken for the user's edits.
    private readonly Dictionary<string, DateTime> ownWrites = [];
    private Dictionary<string, DateTime> cachedFileInfo = [];
    private string dataDirectory = "";
    /// <summary>
    /// Boundary for spotting edits: a user file stamped later than this may have been rewritten
    /// since its time was cached.
    /// </summary>
    private DateTime lastScanDateUtc;

    public bool HasProblemWithFileSetDate { get; private set; }

    private string CacheFilePath => $"{dataDirectory}/fStat.zen";

    public void Initialize(string pathToDataDirectory)
    {
        dataDirectory = PathHelper.PreparePath(Directory.CreateDirectory(pathToDataDirectory).FullName);
        var known = Preferences.GetInt(ProblemPreference, -1);
        if (known == 1)
            Log.Warning("[LocalFilesManager] This device is known to have a problem with setting file modification dates.");

        // The preference is 1 for a known problem, 0 for none and -1 before the first test.
        // CanSetTimes therefore runs just for a value such as -1, and its result is stored for
        // later runs.
        HasProblemWithFileSetDate = known == 1 || (known != 0 && !CanSetTimes());
        Preferences.SetInt(ProblemPreference, HasProblemWithFileSetDate ? 1 : 0);
        if (HasProblemWithFileSetDate)
            ReadCachedInfo();
    }

    public DateTime GetLastWriteTimeUtc(string path)
    {
        var onDisk = File.GetLastWriteTimeUtc(path);
        if (!HasProblemWithFileSetDate)
            return onDisk;

        var key = KeyOf(path);
        // The cached time wins unless a user file was rewritten and its disk time is newer. With a
        // scan at 10:00 and a cached 09:00, a disk time of 10:05 is returned and cached, while
        // 09:30 still gives 09:00.
        if (cachedFileInfo.TryGetValue(key, out var cached) && !(WasRewritten(key, onDisk) && onDisk > cached))
            return cached;
        return cachedFileInfo[key] = onDisk;
    }

    public void SetLastWriteTimeUtc(string path, DateTime utcDateTime)
    {
        // Call this after writing the content, since the current disk time is noted as our own. A
        // file written at 10:05 and set to 08:00 keeps reading as 08:00, until an edit at 10:07 no
        // longer matches the noted 10:05.
        if (HasProblemWithFileSetDate)
            (cachedFileInfo[KeyOf(path)], ownWrites[KeyOf(path)]) = (utcDateTime, File.GetLastWriteTimeUtc(path));
        else
            File.SetLastWriteTimeUtc(path, utcDateTime);
    }

    public void Scan()
    {
        if (!HasProblemWithFileSetDate)
            return;

        // Built from the files present, so entries of deleted files drop out. A rewritten file
        // takes its disk time here even if the cached one is later.
        cachedFileInfo = PresentKeys().ToDictionary(key => key, key =>
        {
            var onDisk = File.GetLastWriteTimeUtc(dataDirectory + key);
            return cachedFileInfo.TryGetValue(key, out var cached) && !WasRewritten(key, onDisk) ? cached : onDisk;
        });
        // Moved forward only after the comparison above, which needs the previous boundary.
        lastScanDateUtc = FileSystemNow();
        SaveCacheFile();
    }

    public void SaveCacheFile()
    {
        try
        {
            if (HasProblemWithFileSetDate)
                AtomicFile.WriteAllText(CacheFilePath, JsonSerializer.Serialize(cachedFileInfo));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[LocalFilesManager | SaveCacheFile] {failure}");
        }
    }

    // This is compared with the times that the file system stamps, and those never follow the application's clock.
    private static DateTime FileSystemNow() => DateTime.UtcNow;

    /// <summary>
    /// Backup files do not count as rewritten. A key without a write of our own yields
    /// DateTime.MinValue, which cannot equal a time later than the last scan.
    /// </summary>
    private bool WasRewritten(string key, DateTime onDisk) =>
        key.StartsWith(UserFiles, StringComparison.Ordinal) && onDisk > lastScanDateUtc && onDisk != ownWrites.GetValueOrDefault(key);

    /// <summary>
    /// Keys are relative to the data directory: with "/data/zen", the path
    /// "/data/zen/Resources/a.txt" becomes "/Resources/a.txt", the same form that PresentKeys
    /// yields.
    /// </summary>
    private string KeyOf(string path) => PathHelper.PreparePath(Path.GetFullPath(path)).Replace(dataDirectory, "");

    private IEnumerable<string> PresentKeys() =>
        new[] { UserFiles, BackupFiles }.SelectMany(folder => Folder.Files(dataDirectory + folder).Select(file => folder + file));

    private bool CanSetTimes()
    {
        var probe = $"{dataDirectory}/CheckFile.lop";
        try
        {
            File.WriteAllText(probe, "CHECK");
            File.SetLastWriteTimeUtc(probe, FileSystemNow());
            File.Delete(probe);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[LocalFilesManager] This device has problem with setting file modification date. Exception info: {failure}");
            return false;
        }
    }

    private void ReadCachedInfo()
    {
        try
        {
            // A missing cache file is read as an empty object, and a JSON null also becomes an
            // empty dictionary.
            cachedFileInfo = JsonSerializer.Deserialize<Dictionary<string, DateTime>>(Folder.ReadIfPresent(CacheFilePath) ?? "{}"u8) ?? [];
            lastScanDateUtc = FileSystemNow();
        }
        catch (JsonException failure)
        {
            // At first start a damaged cache leaves the dictionary empty and the scan date at its
            // minimum, so times are taken from the disk again.
            Log.Warning($"[LocalFilesManager | ReadCachedInfo] {failure.Message}");
        }
    }
}
