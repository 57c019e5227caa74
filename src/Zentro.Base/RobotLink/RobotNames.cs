/*
 * Decides from a robot's name whether it is a known robot, which line sensors it has and whether
 * the education connection accepts it.
 */
using System.Text.RegularExpressions;

namespace Zentro.Base.RobotLink;

public static partial class RobotNames
{
    /// <summary>
    /// Case and outer spaces do not matter, and null counts as an empty name, which does not match.
    /// </summary>
    public static bool CheckIfCorrectName(string? deviceName) => Pattern.IsMatch(deviceName?.ToUpperInvariant().Trim() ?? "");

    [GeneratedRegex("^((KVE|KVC|KVI)[A-Z0-9]{5}|OTA2?|KVI ?060)$")]
    private static partial Regex Pattern { get; }
}

/// <summary>A batch of education robots that carries customer names.</summary>
public static class SpecialZentroNames
{
    private const int First = 99648;
    private const int Last = 99752;

    private static readonly string[] Names = GetSingaporeNamesForEdu();

    /// <summary>
    /// Both ends are included: KVC99648 to KVC99752, 105 names.
    /// </summary>
    public static string[] GetSingaporeNamesForEdu() => [.. Enumerable.Range(First, Last - First + 1).Select(number => $"KVC{number}")];

    public static bool IsSingaporeanEduName(string robotName) => Names.Contains(robotName);
}

public static class G0RobotsWith4LineSensors
{
    public static bool IsWith4LineSensors(string robotName) => robotName.StartsWith("KVE07", StringComparison.OrdinalIgnoreCase);
}

public static class EduConnectionManager
{
    public static bool CanConnectToEdu(string zentroFullName)
    {
        var name = zentroFullName.ToUpperInvariant();
        // The batch lookup is case-sensitive, hence the upper-case copy. A KVC name passes only as
        // part of that batch.
        return SpecialZentroNames.IsSingaporeanEduName(name) || name is ['K', 'V', 'I' or 'E', ..] or ['O', 'T', 'A', ..];
    }
}
