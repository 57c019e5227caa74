namespace Zentro.App.Accounts.Store;

internal enum PathType { DataDir, ResourcesDir, OfflineDir, Backup, UserDataChangesFile, AccountInfoFile }

internal static class PathHelper
{
    public static string CombinePath(params string[] parts) => string.Join('/', parts);

    public static string PreparePath(string path) => path.Replace('\\', '/');

    /// <summary>A profile travels under the one name "ID/ID.txt", whichever of its numbered files is meant.</summary>
    public static string GetPreparedFileIfProfile(string relativePath) =>
        IsProfileFile(relativePath) && relativePath.Split('/') is [.. var above, var folder, _]
            ? CombinePath([.. above, folder, $"{folder}.txt"])
            : relativePath;

    public static bool IsProfileFile(string relativePath) =>
        relativePath.Contains("Profiles/") && relativePath.EndsWith(".txt", StringComparison.Ordinal);

    /// <summary>Whether the path begins with "/" and cannot lead out of the folder that it is appended to.</summary>
    public static bool StaysInside(string relativePath) =>
        relativePath.Split('/') is ["", _, ..] parts && parts.Skip(1).All(IsPlainSegment);

    public static bool IsPlainSegment(string name) =>
        name is not ("" or "." or "..") && !name.Contains('\\') && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>A user id that is safe as a folder name and cannot be mistaken for the guest.</summary>
    /// <exception cref="ArgumentException">It is not.</exception>
    public static string CheckedUserId(string userId) => IsPlainSegment(userId) && userId != AccountConstants.GuestAccount
        ? userId
        : throw new ArgumentException("A user id must be one plain name.", nameof(userId));
}
