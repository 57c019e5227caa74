namespace Zentro.App.Accounts.Store;

/// <summary>Whether a file in a backup is still the same as the one in use.</summary>
internal sealed class SyncFileComparer : IEqualityComparer<FileInfo>
{
    public static SyncFileComparer Default { get; } = new();

    // Downloaded files carry whole seconds and enciphered ones rarely change length, so only the bytes can settle it.
    public bool Equals(FileInfo? a, FileInfo? b) =>
        a is { Exists: true } && b is { Exists: true } && (a.Name, a.Length, a.LastWriteTimeUtc) == (b.Name, b.Length, b.LastWriteTimeUtc)
        && Folder.ReadIfPresent(a.FullName).SequenceEqual(Folder.ReadIfPresent(b.FullName));

    public int GetHashCode(FileInfo file) => HashCode.Combine(file.Name, file.Length, file.LastWriteTimeUtc);
}
