/*
 * Holds small independent helpers: a range check, random identifiers, a log for development builds
 * and the record of an unpacked file.
 */
namespace Zentro.Base.Core;

public static class CheckValue
{
    /// <exception cref="ArgumentOutOfRangeException">The value lies outside the closed range.</exception>
    public static void CheckIfValueWithinRange(float value, float rangeBegin, float rangeEnd)
    {
        // Both ends are allowed: with a range of 1 to 5, the values 1 and 5 pass.
        if (value < rangeBegin || value > rangeEnd)
            throw new ArgumentOutOfRangeException(paramName: null, $"value ({value}) out of range ({rangeBegin},{rangeEnd})");
    }
}

public static class RandomString
{
    /// <summary>For identifiers, not for secrets.</summary>
    public static string GetNewUniqueID(int length) => Random.Shared.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", length);
}

public static class DebugBuildLog
{
    /// <summary>
    /// The caller has already built the message by the time the build is checked, so costly text is
    /// paid for in every build.
    /// </summary>
    public static void Log(string message)
    {
        if (Application.IsDevelopment)
            Runtime.Log.Info(message);
    }
}

/// <summary>One file unpacked from an archive.</summary>
public readonly record struct ZipFileData(string Name, byte[] Data)
{
    /// <summary>
    /// Starts at the last dot and includes it: "a.tar.gz" gives ".gz", and a name without a dot
    /// gives an empty string.
    /// </summary>
    public string Extension => Name.LastIndexOf('.') is >= 0 and var point ? Name[point..] : "";
}
