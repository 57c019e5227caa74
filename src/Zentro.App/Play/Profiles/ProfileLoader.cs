using System.Security.Cryptography;
using System.Text.Json;
using Zentro.Base.Core;
using Zentro.Base.Core.Ciphers;

namespace Zentro.App.Play.Profiles;

/// <summary>Reads and writes one profile's folder. Every save is a new file, so a damaged one has older copies behind it.</summary>
internal sealed class ProfileLoader(bool canUseAES = true)
{
    public const string RecordExtension = ".txt";

    private const string PhotoExtension = ".qqx";
    private const int CopiesKept = 3;

    /// <param name="folder">The profile's own folder: the one that it was read from, whatever its record says.</param>
    public void SaveData(PlayerBaseData record, DirectoryInfo folder)
    {
        folder.Create();
        var earlier = NewestFirst(folder, RecordExtension);
        var json = JsonSerializer.Serialize(record);
        var name = $"{folder.Name}.{RandomString.GetNewUniqueID(PlayerBaseData.IdLength)}{RecordExtension}";
        var path = Path.Combine(folder.FullName, name);
        AtomicFile.WriteAllText(path, canUseAES ? AES.EncryptText(json) : json);

        // The newest file is the one that loads, so this one must be it even after a quick save or with the clock set back.
        if (earlier is [var newest, ..] && newest.LastWriteTimeUtc >= File.GetLastWriteTimeUtc(path))
            File.SetLastWriteTimeUtc(path, newest.LastWriteTimeUtc.AddMilliseconds(1));

        foreach (var file in earlier.Skip(CopiesKept - 1))
            file.Delete();
    }

    /// <summary>
    /// None when no record of the folder can be read. A copy that cannot be opened, newer than any that reads, fails the read: it
    /// may hold the player's latest progress, so an older one is not taken in its place.
    /// </summary>
    public PlayerData? GetPlayerProfile(DirectoryInfo folder)
    {
        if (NewestFirst(folder, RecordExtension).Select(GetData).FirstOrDefault(record => record is not null) is not { } record)
            return null;

        // A folder copied by hand, or a file that came from the cloud, can hold a record that names another player.
        if (record.UniqueID != folder.Name)
        {
            Log.Warning($"[ProfileLoader] GetPlayerProfile | The record in the folder {folder.Name} names "
                + $"{JsonSerializer.Serialize(record.UniqueID)}; it stays the player of its own folder.");
            record.UniqueID = folder.Name;
        }

        record.Avatar.SetPhotoAsAvatar(NewestFirst(folder, PhotoExtension).Select(GetTexture).FirstOrDefault(photo => photo is not null));
        return new PlayerData { BaseData = record, FolderName = folder.Name };
    }

    private static List<FileInfo> NewestFirst(DirectoryInfo folder, string namePart) =>
    [
        .. folder.GetFiles()
            .Where(file => file.Name.Contains(namePart) && !file.Name.Contains("meta"))
            .OrderByDescending(file => file.LastWriteTimeUtc),
    ];

    private static Sprite? GetTexture(FileInfo file)
    {
        try
        {
            return Sprite.Decode(File.ReadAllBytes(file.FullName)) ?? throw new IOException($"{file.Name} is not a picture.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ProfileLoader] GetTexture | Exception while loading photo: {failure.Message}");
            return null;
        }
    }

    private PlayerBaseData? GetData(FileInfo file)
    {
        var text = File.ReadAllText(file.FullName);
        try
        {
            return JsonSerializer.Deserialize<PlayerBaseData>(canUseAES ? AES.DecryptText(text) : text)
                ?? throw new JsonException("The record is empty.");
        }
        catch (Exception failure) when (failure
            is IOException or UnauthorizedAccessException or FormatException
            or ArgumentException or CryptographicException or JsonException)
        {
            Log.Warning($"[ProfileLoader] GetData | Exception while loading profile: {failure.Message}");
            return null;
        }
    }
}
