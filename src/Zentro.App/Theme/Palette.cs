namespace Zentro.App.Theme;

internal static class Palette
{
    public static readonly Color Yellow = Color.Rgb(0xFDBB11);
    public static readonly Color Amber = Color.Rgb(0xD98E0B);

    /// <summary>The blues, from light to dark.</summary>
    public static readonly Color Sky = Color.Rgb(0x4E7AB8);
    public static readonly Color Blue = Color.Rgb(0x385F96);
    public static readonly Color Panel = Color.Rgb(0x2D5081);
    public static readonly Color Navy = Color.Rgb(0x1B3357);
    public static readonly Color Night = Color.Rgb(0x12233F);

    /// <summary>Text and surfaces that are not quite white, from light to dark.</summary>
    public static readonly Color Ice = Color.Rgb(0xDCE9F8);
    public static readonly Color Mist = Color.Rgb(0xC9D6E8);
    public static readonly Color Haze = Color.Rgb(0x9DB8DE);

    public static readonly Color Cyan = Color.Rgb(0x46C3DA);
    public static readonly Color Red = Color.Rgb(0xEE5D5D);
    public static readonly Color Purple = Color.Rgb(0x9B59D0);
    public static readonly Color Green = Color.Rgb(0x2FB36B);

    /// <summary>A hollow in a panel or in the backdrop: a track, a list, a well.</summary>
    public static readonly Color Hollow = Night.WithAlpha(0.55f);

    /// <summary>What a hollow in a panel looks like, as an opaque colour.</summary>
    public static readonly Color HollowInPanel = Color.Lerp(Panel, Night, Hollow.A);
}

internal static class Fonts
{
    private const string Round = "Comfortaa";
    private const string Plain = "Noto Sans";

    public static readonly TextStyle Title = new(Round, 44, IsBold: true) { LineHeight = 1.1f };
    public static readonly TextStyle Heading = new(Round, 32, IsBold: true) { LineHeight = 1.1f };
    public static readonly TextStyle Button = new(Round, 25, IsBold: true);
    public static readonly TextStyle Body = new(Plain, 23);
    public static readonly TextStyle Caption = new(Plain, 17, IsBold: true);
}

/// <summary>What is drawn over what. Scenes are at 0.</summary>
internal static class Layers
{
    public const int UserPanel = 30;
    public const int Dialog = 50;
    public const int Toast = 70;
    public const int Curtain = 90;
}
