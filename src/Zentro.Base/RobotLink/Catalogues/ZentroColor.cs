/*
 * Describes one colour with its two shades and its price. The shorter constructors feed the full
 * one and leave the name empty and the costs at 0.
 */
namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>A colour in two shades, because the robot's lamps and the screen show the same numbers differently.</summary>
public sealed class ZentroColor(int id, string name, string? description, RGB screenColor, RGB robotColor, int nutsCost, int padsCost)
    : ZentroBase(id, name, description)
{
    /// <summary>
    /// Uses one shade for both robot and screen, with ID 0.
    /// </summary>
    public ZentroColor(RGB color) : this(0, color, color)
    {
    }

    public ZentroColor(int id, RGB screenColor, RGB robotColor) : this(id, "", null, screenColor, robotColor, 0, 0)
    {
    }

    public RGB RobotColor => robotColor;
    public RGB ScreenColor => screenColor;
    public int NutsCost => nutsCost;
    public int PadsCost => padsCost;

    /// <summary>
    /// Null for a colour that is not itself a field of Colors, such as the fight's palette.
    /// </summary>
    public override string? SpriteName() => ColorList.GetColorName(this);

    public Color ReturnAsColor() => new(screenColor.R, screenColor.G, screenColor.B);

    public override string ToString() => $"robot({robotColor})  screen({screenColor}), name: {Name}";
}
