namespace Zentro.App.Core.StartUp;

internal static class AppInfo
{
    public const string Name = "ZentroSkirmo";
}

internal static class AppVersionManager
{
    /// <summary>Some stores needed a higher number than the version had, so those builds carry a major version raised by this.</summary>
    private const int StoreOffset = 50;

    public static string Version => Normalize(Application.BuildVersion);

    public static string Normalize(string buildVersion)
    {
        var parts = buildVersion.Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (int.TryParse(parts.FirstOrDefault(), out var major) && major >= StoreOffset)
            parts[0] = $"{major - StoreOffset}";
        return string.Join('.', parts);
    }
}

internal static class ZentroHelper
{
    private static readonly PerRun<bool> GateIsOpen = new();

    /// <summary>Set by the intro's hidden gate.</summary>
    public static bool CanOpenDbEditScene
    {
        get => GateIsOpen.Value;
        set => GateIsOpen.Value = value;
    }
}

internal static class FpsManager
{
    private const int AmpleMegabytes = 2000;

    public static void SetDefaultFps() => Application.TargetFrameRate = Device.Current.MemoryMegabytes < AmpleMegabytes ? 30 : 60;
}
