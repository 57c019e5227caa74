/*
 * Answers a yes-or-no question about the distance that the robot measures. IsValidAsync awaits one
 * reading, converts the set distance to centimetres and hands both to Compare, which applies the
 * chosen operator. A reading that fails gives false whichever operator was chosen, isNotEqual
 * included.
 */
namespace Zentro.Base.RobotLink.Blocks;

/// <summary>Compares a fresh sonar reading with a set distance.</summary>
public sealed class GetDistanceFromObstacleAsync(
    IBluetoothGetDistanceAsync bt, Comparers comparer, int distance, MeasureSystemType systemType, CancellationToken token)
{
    /// <summary>In centimetres.</summary>
    public static int GetDistanceForRobot(int dist, MeasureSystemType systemType) =>
        systemType == MeasureSystemType.Imperial ? (int)Math.Round(MeasureSystemHelper.GetCmFromInch(dist)) : dist;

    /// <summary>False when anything goes wrong.</summary>
    public async Task<bool> IsValidAsync()
    {
        try
        {
            // With 10 inches set, 25.4 cm rounds to 25, so a reading of 25 passes isGreaterOrEqual
            // but not isGreater.
            return Compare.Equalisation(await bt.GetDistanceAsync(token), comparer, GetDistanceForRobot(distance, systemType));
        }
        catch (Exception)
        {
            // Cancellation and an unknown comparer end here too, so false does not prove that a
            // comparison was made.
            return false;
        }
    }
}

public enum Comparers { isEqual, isNotEqual, isGreaterOrEqual, isLowerOrEqual, isGreater, isLower }

public static class Compare
{
    /// <summary>
    /// Far below the step of 1 between whole centimetres, so 25 and 26 count as different.
    /// </summary>
    private const double Tolerance = 0.00001;

    public static bool Equalisation(float valueToCompare, Comparers comparer, float valueWeCompareTo) => comparer switch
    {
        Comparers.isEqual => MathF.Abs(valueToCompare - valueWeCompareTo) < Tolerance,
        Comparers.isNotEqual => MathF.Abs(valueToCompare - valueWeCompareTo) > Tolerance,
        Comparers.isGreaterOrEqual => valueToCompare >= valueWeCompareTo,
        Comparers.isLowerOrEqual => valueToCompare <= valueWeCompareTo,
        Comparers.isGreater => valueToCompare > valueWeCompareTo,
        Comparers.isLower => valueToCompare < valueWeCompareTo,
        _ => throw new KeyNotFoundException($"There is no comparer {comparer}."),
    };
}
