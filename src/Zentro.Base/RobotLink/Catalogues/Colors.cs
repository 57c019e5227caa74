/*
 * Holds the table of selectable colours and the lookups over it. Colors declares the entries as
 * public static fields, and ColorList reads them by reflection into a Catalogue, so a field's name
 * and position are data: renaming one changes its key, and moving one changes the list order.
 */
namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>The colours that a user can choose. A field's name is the colour's key, which the companion product knows too.</summary>
public static class Colors
{
    public static readonly ZentroColor
        yellow = Entry(2, screen: new("EFF20C"), robot: new("FAE137"), nuts: 0, pads: 0),
        orange = Entry(9, screen: new("F2830C"), robot: new("E18802"), nuts: 200, pads: 0),
        red = Entry(3, screen: new("F2300C"), robot: new("FF3000"), nuts: 75, pads: 0),
        pink = Entry(10, screen: new("EC33DE"), robot: new("FF00D3"), nuts: 350, pads: 1),
        purple = Entry(8, screen: new("B033EC"), robot: new("A02CAB"), nuts: 200, pads: 0),
        lightblue = Entry(1, screen: new("06BAF3"), robot: new("00FDFF"), nuts: 0, pads: 0),
        blue = Entry(7, screen: new("1506F3"), robot: new("0100FF"), nuts: 150, pads: 0),
        turquiose = Entry(5, screen: new("0DAD94"), robot: new("00BF7F"), nuts: 125, pads: 0),
        darkgreen = Entry(6, screen: new("228905"), robot: new("0C8304"), nuts: 150, pads: 0),
        lightgreen = Entry(4, screen: new("29D20C"), robot: new("56FE1C"), nuts: 200, pads: 0),
        white = Entry(11, screen: RGB.Grey(0.85f), robot: RGB.Grey(1), nuts: 500, pads: 2),
        black = Entry(12, screen: RGB.Grey(0), robot: RGB.Grey(0), nuts: 500, pads: 2);

    /// <summary>
    /// The name keys take CN1 to CN12 and the descriptions CN13 to CN24, so yellow, id 2, gets CN2
    /// and CN14. An id of 13 would give the name key CN13, which is already the description of
    /// lightblue.
    /// </summary>
    private static ZentroColor Entry(int id, RGB screen, RGB robot, int nuts, int pads) =>
        new(id, $"CN{id}", $"CN{id + 12}", screen, robot, nuts, pads);
}

public static class ColorList
{
    private static readonly Catalogue<ZentroColor> All = new(typeof(Colors));

    /// <exception cref="KeyNotFoundException">No colour has that key.</exception>
    public static ZentroColor GetColor(string colorName) => All[colorName];

    public static List<ZentroColor> GetColorList() => [.. All.Entries];

    /// <summary>
    /// Entries are matched by reference, so a colour built elsewhere gives null even when its
    /// shades are equal.
    /// </summary>
    public static string? GetColorName(ZentroColor color) => All.KeyOf(color);

    public static Color GetDisplayColor(string colorName) => GetColor(colorName).ReturnAsColor();
}
