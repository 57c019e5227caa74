using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zentro.Desktop.Facts;

/// <summary>What Linux tells of the computer. On other systems the files are missing and the answers are the fallbacks.</summary>
internal static class SystemFiles
{
    /// <summary>The machine's id is meant to stay on it, so only a keyed digest of it is given out.</summary>
    public static string UniqueId()
    {
        var machine = Read("/etc/machine-id") ?? Read("/var/lib/dbus/machine-id") ?? Environment.MachineName;
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(machine), "ZentroSkirmo"u8), 0, 16);
    }

    public static string? Model() =>
        Read("/sys/class/dmi/id/product_name") is { } product ? $"{Read("/sys/class/dmi/id/sys_vendor")} {product}".Trim() : null;

    public static string? Processor(string property) => Read("/proc/cpuinfo")?.Split('\n')
        .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
        .FirstOrDefault(pair => pair.Length == 2 && pair[0] == property)?[1];

    public static int ProcessorMegahertz() =>
        int.TryParse(Read("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"), out var kilohertz) ? kilohertz / 1000
        : double.TryParse(Processor("cpu MHz"), CultureInfo.InvariantCulture, out var megahertz) ? (int)megahertz
        : 0;

    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } text ? text : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
