namespace Zentro.App.Accounts.Store;

/// <summary>Folders as lists of relative paths, each beginning with "/".</summary>
internal static class Folder
{
    private static readonly EnumerationOptions Everything =
        new() { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = false };

    public static List<string> Files(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", Everything).Select(file => Relative(folder, file)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Null when the file has gone since it was listed: the screens go on saving and deleting while a worker reads.</summary>
    public static byte[]? ReadIfPresent(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The copy is on the disk when this returns, so the file itself may be deleted even if the power is about to fail.</summary>
    public static void Copy(string file, string target)
    {
        File.Copy(file, WithFolder(target));
        using var copy = File.OpenHandle(target);
        RandomAccess.FlushToDisk(copy);
    }

    /// <summary>
    /// Moves everything, empty folders too. A file that is in the way is not overwritten but moved to <paramref name="aside"/>.
    /// </summary>
    public static void MoveInto(string source, string destination, string aside)
    {
        if (!Directory.Exists(source))
            return;

        foreach (var folder in Directory.GetDirectories(source, "*", Everything))
            Directory.CreateDirectory(destination + Relative(source, folder));

        foreach (var file in Files(source))
        {
            if (File.Exists(destination + file))
            {
                Log.Warning($"[Folder | MoveInto] {destination}{file} was in the way and is kept in {aside}");
                File.Move(destination + file, WithFolder(aside + file));
            }

            File.Move(source + file, WithFolder(destination + file));
        }

        // Not recursively: a file saved meanwhile must stop the move, not vanish with its folder.
        foreach (var folder in Directory.GetDirectories(source, "*", Everything).OrderByDescending(folder => folder.Length))
            Directory.Delete(folder);
    }

    public static void Empty(string folder)
    {
        foreach (var entry in Directory.CreateDirectory(folder).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo subfolder)
                subfolder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    private static string Relative(string folder, string path) =>
        "/" + Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');

    private static string WithFolder(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
