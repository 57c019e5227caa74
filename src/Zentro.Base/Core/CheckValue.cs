namespace Zentro.Base.Core;

public static class CheckValue
{
    /// <exception cref="ArgumentOutOfRangeException">The value lies outside the range, to which both bounds belong.</exception>
    public static void CheckIfValueWithinRange(float value, float rangeBegin, float rangeEnd)
    {
        if (value < rangeBegin || value > rangeEnd)
            throw new ArgumentOutOfRangeException(null, $"value ({value}) out of range ({rangeBegin},{rangeEnd})");
    }
}
