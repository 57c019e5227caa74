namespace Zentro.App.Accounts.Store;

internal static class DamagedFile
{
    /// <summary>Moves a file whose content cannot be used out of the way, beside any that were set aside before it.</summary>
    /// <returns>Where it is kept.</returns>
    public static string SetAside(string path)
    {
        for (var number = 1; ; number++)
        {
            var keptAs = number == 1 ? $"{path}.damaged" : $"{path}.{number}.damaged";
            if (Path.Exists(keptAs))
                continue;

            try
            {
                File.Move(path, keptAs, overwrite: false);
                return keptAs;
            }
            catch (IOException) when (Path.Exists(keptAs))
            {
                // Another run took the name meanwhile.
            }
        }
    }
}
