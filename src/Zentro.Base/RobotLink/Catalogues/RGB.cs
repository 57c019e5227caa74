/*
 * Represents a colour as three fractions and converts between them and hexadecimal text. Both ways
 * of building an RGB end in the constructor that passes each channel through Checked, while Hex
 * turns a Color back into six digits.
 */
using Zentro.Base.Core;

namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>Red, green and blue, each from 0 to 1.</summary>
public sealed record RGB
{
    public RGB(float r, float g, float b) => (R, G, B) = (Checked(r), Checked(g), Checked(b));

    /// <summary>From six hexadecimal digits, "RRGGBB".</summary>
    public RGB(string hex) : this(Channel(hex[..2]), Channel(hex[2..4]), Channel(hex[4..6]))
    {
    }

    public float R { get; }
    public float G { get; }
    public float B { get; }

    public static RGB Grey(float level) => new(level, level, level);

    /// <summary>
    /// Equal colours give equal hashes, but different ones can share a hash: any with a zero
    /// channel gives 0.
    /// </summary>
    public override int GetHashCode() => (int)(R * 255) * (int)(G * 255) * (int)(B * 255);

    public override string ToString() => FormattableString.Invariant($"{R}, {G}, {B}");

    /// <summary>
    /// "FF" gives 1 and "00" gives 0.
    /// </summary>
    private static float Channel(string digits) => Convert.ToByte(digits, 16) / 255f;

    private static float Checked(float channel)
    {
        CheckValue.CheckIfValueWithinRange(channel, 0, 1);
        return channel;
    }
}

public static class Hex
{
    /// <summary>
    /// Fractions are cut, not rounded: 0.5 becomes 127.5, then 127, then "7F".
    /// </summary>
    public static string RGBToHexadecimal(Color color) =>
        string.Concat(new[] { color.R, color.G, color.B }.Select(channel => DecimalToHexadecimal((int)(channel * 255))));

    public static string DecimalToHexadecimal(int dec) => $"{Math.Clamp(dec, 0, 255):X2}";
}
