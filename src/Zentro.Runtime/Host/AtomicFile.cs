using System.Text;

namespace Zentro.Runtime;

/// <summary>Replaces a file so that a crash leaves either the old contents or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>The ending of a file that is still being written. Code that lists a folder passes over these.</summary>
    public const string UnfinishedSuffix = ".unfinished";

    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = Path.Combine(folder.FullName, $".{Guid.NewGuid():N}{UnfinishedSuffix}");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way under the first free name, "NAME.damaged", then "NAME.damaged.2" and on, so that
    /// nothing set aside before is replaced. Gives the name that it took.
    /// </summary>
    public static string SetAside(string path)
    {
        for (var number = 1; ; number++)
        {
            var keptAs = number == 1 ? $"{path}.damaged" : $"{path}.damaged.{number}";
            if (Path.Exists(keptAs))
                continue;

            try
            {
                File.Move(path, keptAs, overwrite: false);
                return keptAs;
            }
            catch (IOException) when (Path.Exists(keptAs) && File.Exists(path))
            {
                // Another process took that name in the meantime.
            }
        }
    }
}
