using System.Text.Json;
using Zentro.Base.Core;

namespace Zentro.App.Play.Profiles;

/// <summary>The player profiles of this device, each in a folder named by its identifier.</summary>
internal sealed class PlayerDataManager : Singleton<PlayerDataManager>
{
    private readonly ProfileLoader loader = new();

    // By identifier, every profile that was listed or saved in this run, and whether it came from the files that are now in use.
    private Dictionary<string, bool> isOurs = [];

    private PlayerBaseData? Current =>
        PlayerDatabase.Instance.CurrentProfile?.BaseData is { } record && isOurs.GetValueOrDefault(record.UniqueID, true) ? record : null;

    public string GetPathToProfiles() =>
        Directory.CreateDirectory(Path.Combine(Application.DataFolder, "Data", "Resources", "Profiles")).FullName;

    /// <summary>Counts folders, also those that the next listing will leave out.</summary>
    public int GetProfilesCount() => Folders().Length;

    /// <summary>The folders of players that the last listing found but could not read. Their files are left as they are.</summary>
    public IReadOnlyList<string> Unopened { get; private set; } = [];

    /// <summary>Also clears away folders without a record file and profiles that were never named.</summary>
    public List<PlayerData> GetProfiles()
    {
        var unopened = new List<string>();
        var profiles = Folders().Select(folder => TryList(folder, unopened)).OfType<PlayerData>().ToList();
        Unopened = unopened;
        return profiles;
    }

    public void SetCurrentProfileData(PlayerBaseData record) => (PlayerDatabase.Instance.CurrentProfile ??= new()).BaseData = record;

    public void Save()
    {
        if (Current is not { } record)
            return;

        Log.Info($"Saving profile {record.UniqueID}");
        loader.SaveData(record, FolderOf(record));
        isOurs[record.UniqueID] = true;
    }

    /// <summary>Leaves the profile's older copies alone when there is nothing new to save.</summary>
    public void SaveChanges()
    {
        if (Current is { } record && FolderOf(record) is { Exists: true } folder && Stored(folder) != JsonSerializer.Serialize(record))
            Save();
    }

    /// <summary>
    /// The files are another account's now. A screen may still show the old profiles, but none is saved until it is listed again.
    /// </summary>
    public void ForgetLoadedProfiles()
    {
        PlayerDatabase.Instance.CurrentProfile = null;
        isOurs = isOurs.Keys.ToDictionary(id => id, _ => false);
    }

    public void Delete()
    {
        if (Current is { } record && FolderOf(record) is { Exists: true } folder)
            folder.Delete(recursive: true);
    }

    /// <summary>A listed profile goes with the folder that it came from: a copied record can name another player's.</summary>
    private DirectoryInfo FolderOf(PlayerBaseData record) =>
        new(Path.Combine(GetPathToProfiles(), PlayerDatabase.Instance.CurrentProfile?.FolderName ?? record.UniqueID));

    private string Stored(DirectoryInfo folder)
    {
        try
        {
            return JsonSerializer.Serialize(loader.GetPlayerProfile(folder)?.BaseData);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PlayerDataManager | SaveChanges] The stored copy cannot be compared, so a new one is saved: "
                + failure.Message);
            return "";
        }
    }

    private DirectoryInfo[] Folders()
    {
        try
        {
            return new DirectoryInfo(GetPathToProfiles()).GetDirectories();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PlayerDataManager] The profiles cannot be listed: {failure.Message}");
            return [];
        }
    }

    private PlayerData? TryList(DirectoryInfo folder, List<string> unopened)
    {
        try
        {
            return List(folder, unopened);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PlayerDataManager | GetProfiles] Leaving out {folder.Name}: {failure.Message}");
            unopened.Add(folder.Name);
            return null;
        }
    }

    private PlayerData? List(DirectoryInfo folder, List<string> unopened)
    {
        if (!folder.EnumerateFiles().Any(file => file.Extension == ProfileLoader.RecordExtension))
        {
            folder.Delete(recursive: true);
            return null;
        }

        // Records that cannot be read are kept: all that is wrong may be the cipher setting.
        if (loader.GetPlayerProfile(folder) is not { BaseData: var record } profile)
        {
            Log.Warning($"[PlayerDataManager | GetProfiles] No copy of the player {folder.Name} can be read; its files are left as they are.");
            unopened.Add(folder.Name);
            return null;
        }

        if (string.IsNullOrEmpty(record.UserName) && string.IsNullOrEmpty(record.ZentroName))
        {
            Log.Warning($"Deleting profile because it's empty: {record.UniqueID}");
            folder.Delete(recursive: true);
            return null;
        }

        folder.CreateSubdirectory("Analytics");
        isOurs[record.UniqueID] = true;
        return profile;
    }
}
