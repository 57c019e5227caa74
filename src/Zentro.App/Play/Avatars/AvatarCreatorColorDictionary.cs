/*
 * Turns the colour numbers of an avatar into colours, with one table for each part that can be
 * tinted. The numbers are positions in the lists below, so inserting or reordering a colour
 * changes existing avatars.
 */
namespace Zentro.App.Play.Avatars;

/// <summary>The colours that an avatar's numbers stand for. Profiles and other players rely on the order.</summary>
internal static class AvatarCreatorColorDictionary
{
    public static IReadOnlyDictionary<int, Color> HairColorDictionary { get; } = Table(0xe1c26d, 0xe4721a, 0xa66a00, 0x604c45, 0x242424);

    public static IReadOnlyDictionary<int, Color> FaceColorDictionary { get; } = Table(0xffe5b7, 0xffe7d1, 0xebcdb1, 0xdeb38c, 0xaa825d);

    public static IReadOnlyDictionary<int, Color> EyesColorDictionary { get; } = Table(0x5372ba, 0x7c7943, 0x4a7e59, 0x765a3e, 0x051c14);

    public static IReadOnlyDictionary<int, Color> ClothColorDictionary { get; } =
        Table(0xff8080, 0xff9221, 0xffd080, 0xa1ffa6, 0x32a853, 0x42c6dd, 0x6186dd, 0xd8a9d7, 0x98438c, 0x666666);

    /// <summary>
    /// Counts from zero: hair colour 2 is 0xa66a00, and 5 is not in that table.
    /// </summary>
    private static Dictionary<int, Color> Table(params uint[] colors) =>
        colors.Index().ToDictionary(entry => entry.Index, entry => Color.Rgb(entry.Item));
}
