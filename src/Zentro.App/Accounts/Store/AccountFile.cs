using System.Text;
using System.Text.Json;
using Zentro.Base.Core.Ciphers;

namespace Zentro.App.Accounts.Store;

internal sealed record UsersInfo(string? LastSignedInUserId, List<User> Users);

/// <summary>Who signed in last, and a copy of every user who ever did. The companion product reads this file too.</summary>
internal sealed class AccountFile(string path)
{
    /// <summary>
    /// A file that merely cannot be read just now is left alone, and the failure goes to the caller. A damaged one is kept
    /// beside the fresh one that takes its place: it may have been enciphered with settings that come back.
    /// </summary>
    public UsersInfo GetLocalUsersInfo()
    {
        var stored = Folder.ReadIfPresent(path);
        if (stored is not null && Decode(stored) is { } info)
            return info;

        // Enciphered first: with cipher settings that do not work, the file is not what is damaged.
        var fresh = new UsersInfo(null, []);
        var text = Encipher(fresh);
        if (stored is [_, ..])
            Log.Warning($"[UserDataStateHolder | GetLocalUsersInfo] The damaged account file was set aside as {AtomicFile.SetAside(path)}");
        Log.Info($"[UserDataStateHolder | GetLocalUsersInfo] Because file was not present, empty file was created at path {path}");
        AtomicFile.WriteAllText(path, text);
        return fresh;
    }

    /// <summary>What the file holds, without mending anything; none when it cannot be read or is damaged.</summary>
    public UsersInfo? TryRead()
    {
        try
        {
            return Folder.ReadIfPresent(path) is { } stored ? Decode(stored) : new UsersInfo(null, []);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public User? GetLocalUserInfo(string userId) => GetLocalUsersInfo().Users.Find(user => user.UserId == userId);

    public string? GetLastSignedInUserId() => GetLocalUsersInfo().LastSignedInUserId;

    public bool HasUserRejectedOfflineDataSync(string userId) => GetLocalUserInfo(userId) is { HasRejectedOfflineData: true };

    /// <param name="user">None records that the guest is playing.</param>
    /// <param name="isPlaying">Whether the user, or the guest, is now the one who played last.</param>
    public void SaveUserInfoToFile(User? user, bool isPlaying = true)
    {
        var stored = GetLocalUsersInfo();
        var users = stored.Users;
        if (user is not null)
            users = [.. users.Where(other => other.UserId != user.UserId), user];

        Log.Info(user is null ? "[UserDataStateHolder] Save Guest account" : "[UserDataStateHolder] Save Firebase user account");
        Write(new UsersInfo(isPlaying ? user?.UserId ?? AccountConstants.GuestAccount : stored.LastSignedInUserId, users));
        Log.Info("[UserDataStateHolder | SaveUserInfoToFile] Saved user info to file");
    }

    private static UsersInfo? Decode(byte[] stored)
    {
        try
        {
            var text = AesExtended.Decrypt(Encoding.UTF8.GetString(stored), true) ?? throw new JsonException("The text does not decipher.");
            return JsonSerializer.Deserialize<UsersInfo>(text) is { } info
                ? info with { Users = [.. (info.Users ?? []).OfType<User>()] }
                : null;
        }
        catch (JsonException failure)
        {
            Log.Warning($"[UserDataStateHolder | GetLocalUsersInfo] Exception while reading local account info {failure.Message}");
            return null;
        }
    }

    private static string Encipher(UsersInfo info) =>
        AesExtended.Encrypt(JsonSerializer.Serialize(info), true) ?? throw new IOException("The account file could not be enciphered.");

    private void Write(UsersInfo info) => AtomicFile.WriteAllText(path, Encipher(info));
}
