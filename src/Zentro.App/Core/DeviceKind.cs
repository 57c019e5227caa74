namespace Zentro.App.Core;

/// <summary>What the log file and the usage records call this kind of computer.</summary>
internal static class DeviceKind
{
    public const string Type = "Desktop";

    public static string OperatingSystemFamily =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOSX"
        : "Other";
}
