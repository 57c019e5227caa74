/*
 * Stores the analytics document of this run and uploads what is waiting in the folder. The
 * constructor first thins out old files and then picks a name, which each SaveFile overwrites with
 * the whole document. TrySend collects the pending files, sends them in one request and deletes
 * those that the reply names. File errors are logged and swallowed by Attempt, so that trouble
 * with one file does not stop the work on the others.
 */
using System.Security.Cryptography;
using Zentro.App.Analytics.Records;
using Zentro.Base.Core.Ciphers;

namespace Zentro.App.Analytics.Storage;

/// <summary>Keeps each run's document in an enciphered file of its own, until the analytics service confirms that it has it.</summary>
internal sealed class AnalyticsFileManager
{
    /// <summary>
    /// Counts the extension: 11 random characters and the 4 of ".zro". IsPending recognises files
    /// by this length, so the two must change together.
    /// </summary>
    private const int NameLength = 15;
    private const string Extension = ".zro";
    private const long SizeLimit = 2_000_000;

    /// <summary>The most files that wait for the analytics service, this run's included.</summary>
    private const int MostPendingFiles = 50;

    private readonly string fileName;

    public AnalyticsFileManager()
    {
        // Without a service or a network nothing is ever confirmed, and the files of earlier runs would pile up for good.
        Attempt(() => DeleteOldest(keep: MostPendingFiles - 1));
        fileName = GetFileNameToSave();
    }

    private static string Folder => Path.Combine(Application.DataFolder, "Data", "Analytics");

    public static string AnalyticsRootFolder() => Directory.CreateDirectory(Folder).FullName;

    public static async Task TrySend()
    {
        string[] paths = [];
        // If the folder can't be read, the array stays empty and nothing is sent.
        Attempt(() => paths = Directory.GetFiles(AnalyticsRootFolder()));
        AnalyticsLog.ProductionLog($"TrySend - Number of files found in folder: {paths.Length}");
        if (AnalyticsSenderManager.AnalyticsApiConnectionString is null)
            return;

        var files = new List<AnalyticsSenderDataWrapper>();
        // A file of this run that is already saved is collected too. Once confirmed it is deleted,
        // and the next SaveFile writes to the same name again.
        foreach (var path in paths)
            Attempt(() => Collect(new FileInfo(path), files));

        // Null means that the upload failed, and then all files stay for another try.
        if (files.Count > 0 && await AnalyticsSenderManager.SendDataToApi(files, CancellationToken.None) is { } stored)
            DeleteConfirmed(files, stored);
    }

    /// <summary>A failure leaves the last good file in place, and the next save writes everything.</summary>
    public void SaveFile(MainAnalyticsData data) => Attempt(() =>
    {
        if (AesExtended.Encrypt(AnalyticsJson.Write(data), useSignedByteArrays: false) is not { } enciphered)
            return;

        AtomicFile.WriteAllText(fileName, enciphered);
        AnalyticsLog.ProductionLog("SaveFile");
    });

    private static string GetFileNameToSave()
    {
        while (true)
        {
            var name = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz0123456789", NameLength - Extension.Length);
            var path = Path.Combine(Folder, name + Extension);
            if (!File.Exists(path))
                return path;
        }
    }

    /// <summary>
    /// Files that fail this test, by name length, extension or size, are neither sent nor deleted,
    /// nor do they count towards the limit.
    /// </summary>
    private static bool IsPending(FileInfo file) => file is { Name.Length: NameLength, Extension: Extension or ".txt", Length: < SizeLimit };

    private static void DeleteOldest(int keep)
    {
        if (!Directory.Exists(Folder))
            return;

        // Sorts the newest first and skips those to keep, so what remains is the oldest: of 52
        // files with 49 to keep, 3 go. The name settles equal times.
        var oldest = new DirectoryInfo(Folder).GetFiles().Where(IsPending)
            .OrderByDescending(file => file.LastWriteTimeUtc).ThenBy(file => file.Name, StringComparer.Ordinal).Skip(keep).ToList();
        foreach (var file in oldest)
            Attempt(file.Delete);
        if (oldest.Count > 0)
            AnalyticsLog.ProductionLog($"Deleted the {oldest.Count} oldest files that were never sent");
    }

    private static void Collect(FileInfo file, List<AnalyticsSenderDataWrapper> files)
    {
        if (!IsPending(file))
            return;

        if (File.ReadAllText(file.FullName) is { Length: > 0 } text)
            files.Add(new(file.FullName, text));
        else
            Log.Error("[AnalyticsFileManager | SendDataToApi] Json data is null or empty");
    }

    private static void DeleteConfirmed(List<AnalyticsSenderDataWrapper> sent, List<string> stored)
    {
        if (stored.Count == 0)
        {
            Log.Error("[AnalyticsSender] - No files saved in API");
            return;
        }

        // The answer chooses among what was sent; it never supplies a path.
        foreach (var path in sent.Select(file => file.FileName).Intersect(stored))
            Attempt(() => File.Delete(path));
        AnalyticsLog.ProductionLog($"[AnalyticsSender] - Data send to analytics. Number of files saved in database {stored.Count}");
    }

    private static void Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[AnalyticsFileManager] Exception{failure}");
        }
    }
}
