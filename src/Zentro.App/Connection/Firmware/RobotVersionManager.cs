/*
 * Keeps a list of robots with their last firmware versions as JSON text in the preferences. The
 * Bluetooth address identifies a robot. Saving a version reads the whole list, adds or changes one
 * entry and writes it all back; a lookup reads the list afresh, so no copy is held in memory.
 */
using System.Text.Json;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.Firmware;

internal sealed record RobotVersion(string Name, string BtAddress, float BtVersion);

/// <summary>Remembers each robot's firmware version, because a robot in update mode cannot be asked for it.</summary>
internal static class RobotVersionManager
{
    public const string PreferenceKey = "RobotVersions";
    public const float CurrentSoftVersionKv01 = 1.36f;
    public const float CurrentSoftVersionKv02 = 2.07f;

    /// <summary>
    /// Lies below every real version, so callers can test for zero or less.
    /// </summary>
    private const float Unknown = -1;
    /// <summary>
    /// Two versions count as the same within this distance: 1.36 and 1.37 differ by 0.01 and are
    /// told apart, while float rounding is ignored.
    /// </summary>
    private const float Tolerance = 0.005f;

    public static void SaveRobotSoftVersion(BTDevice connectedRobot, float version)
    {
        var robots = GetSavedRobotVersions();
        var index = robots.FindIndex(robot => robot.BtAddress == connectedRobot.Address);
        // A new robot is stored with whatever version it gives, even 0. For a known one only a
        // version of at least 1 that really differs is written, so a reading of 0 does not wipe
        // out a remembered 1.36.
        if (index < 0)
            robots.Add(new RobotVersion(connectedRobot.Name, connectedRobot.Address, version));
        else if (version >= 1 && Math.Abs(version - robots[index].BtVersion) > Tolerance)
            robots[index] = robots[index] with { BtVersion = version };
        else
            return;

        SaveRobotVersions(robots);
    }

    /// <returns>-1 for a robot that was never remembered.</returns>
    public static float GetLastKnownVersionForRobot(string btAddress)
    {
        if (GetSavedRobotVersions().Find(robot => robot.BtAddress == btAddress) is not { } known)
        {
            Log.Warning($"[GetLastKnownVersionForRobot] BT ({btAddress}) Soft version is unknown, returning -1...");
            return Unknown;
        }

        Log.Info($"[GetLastKnownVersionForRobot] BT: {btAddress}, btVersion: {known.BtVersion}");
        return known.BtVersion;
    }

    public static List<RobotVersion> GetSavedRobotVersions()
    {
        var text = Preferences.GetString(PreferenceKey, "");
        if (string.IsNullOrWhiteSpace(text))
            return [];

        Log.Info($"[RobotVersionManager | GetSavedRobotVersions] All saved robot versions as string: {text}");
        try
        {
            var robots = JsonSerializer.Deserialize<List<RobotVersion?>>(text) ?? [];
            // Null entries and versions that are not finite are dropped. One infinite value would
            // make Serialize throw, and then the next save would store nothing.
            return [.. robots.OfType<RobotVersion>().Where(robot => float.IsFinite(robot.BtVersion))];
        }
        catch (JsonException failure)
        {
            Log.Error($"[RobotVersionManager | GetSavedRobotVersions] Error: {failure}");
            // Unreadable text counts as an empty list, so the next save replaces it.
            return [];
        }
    }

    public static void SaveRobotVersions(List<RobotVersion> robots)
    {
        try
        {
            Preferences.SetString(PreferenceKey, JsonSerializer.Serialize(robots));
        }
        catch (ArgumentException failure)
        {
            Log.Error($"[RobotVersionManager | SaveRobotVersions] Error: {failure}");
        }
    }
}
