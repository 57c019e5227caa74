namespace Zentro.Platform.Bluetooth;

/// <summary>Where a deployment keeps the maker's firmware images.</summary>
public static class FirmwareFolder
{
    public const string Setting = "Firmware:Folder";

    /// <summary>The image's bytes. None, with the reason in the log, when it is missing, unreadable or empty.</summary>
    public static byte[]? Read(string fileName)
    {
        if (Settings.Get(Setting) is { } folder)
            return UploadFile.Read(Path.Combine(folder, Path.GetFileName(fileName)));

        Log.Error($"[Bluetooth] {fileName} cannot be read: the setting {Setting} is not given.");
        return null;
    }
}

internal static class UploadFile
{
    public static byte[]? Read(string path)
    {
        try
        {
            if (File.ReadAllBytes(path) is { Length: > 0 } bytes)
                return bytes;
            Log.Error($"[Bluetooth] {path} is empty.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Bluetooth] {path} cannot be read: {failure.Message}");
        }

        return null;
    }
}
