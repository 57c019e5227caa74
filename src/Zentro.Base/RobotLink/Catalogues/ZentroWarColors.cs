/*
 * Holds the colours shown in a fight and finds them by number. Player colours keep the ID and
 * robot shade of their namesakes in Colors and replace only the screen shade, so an ID means the
 * same colour in both tables. ZentroWarColorList reads both groups of fields into one Catalogue.
 */
namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>The fight's palette: the health bar from full to empty, then the robot's colours in softer screen shades.</summary>
public static class ZentroWarColors
{
    /// <summary>
    /// These are built from a single shade, so each has ID 0 and is meant to be used by field, not
    /// by number.
    /// </summary>
    public static readonly ZentroColor
        fullHp = new(new RGB("29D20C")),
        fiftyHp = new(new RGB("92D20C")),
        fourtyHp = new(new RGB("EFE413")),
        thirtyHp = new(new RGB("EFB113")),
        twentyHp = new(new RGB("FF953F")),
        tenHp = new(new RGB("FF5C3F")),
        zeroHp = new(new RGB("F2300C"));

    public static readonly ZentroColor
        yellow = Player(Colors.yellow, screen: new("F0C200")),
        orange = Player(Colors.orange, screen: new("FF9B43")),
        red = Player(Colors.red, screen: new("E56B6B")),
        pink = Player(Colors.pink, screen: new("F57AC5")),
        purple = Player(Colors.purple, screen: new("B033EC")),
        lightblue = Player(Colors.lightblue, screen: new("46C3DA")),
        blue = Player(Colors.blue, screen: new("3981E7")),
        turquiose = Player(Colors.turquiose, screen: new("0DAD94")),
        darkgreen = Player(Colors.darkgreen, screen: new("0A9D39")),
        lightgreen = Player(Colors.lightgreen, screen: new("8BD100")),
        white = Player(Colors.white, screen: RGB.Grey(0.85f)),
        black = Player(Colors.black, screen: RGB.Grey(0));

    private static ZentroColor Player(ZentroColor color, RGB screen) => new(color.ID, screen, color.RobotColor);
}

public static class ZentroWarColorList
{
    private static readonly Catalogue<ZentroColor> All = new(typeof(ZentroWarColors));

    /// <summary>
    /// Id 2 finds the yellow of this palette. Id 0 finds fullHp, the first of the health shades
    /// that share it, and an unknown id gives null.
    /// </summary>
    public static ZentroColor? GetColor(int colorId) => All.Entries.FirstOrDefault(color => color.ID == colorId);

    /// <summary>White for an unknown id, which another player's device may send.</summary>
    public static Color GetDisplayColor(int colorId) => (GetColor(colorId) ?? ZentroWarColors.white).ReturnAsColor();
}
