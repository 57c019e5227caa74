using Zentro.App.Core.Sounds;

namespace Zentro.App.Theme;

internal sealed record ButtonStyle(Color Face, Color Ink)
{
    /// <summary>The one thing that a screen most wants done.</summary>
    public static readonly ButtonStyle Primary = new(Palette.Yellow, Palette.Navy);
    public static readonly ButtonStyle Quiet = new(Palette.Sky, Color.White);
    public static readonly ButtonStyle Positive = new(Palette.Green, Color.White);
    public static readonly ButtonStyle Danger = new(Palette.Red, Color.White);
    public static readonly ButtonStyle Light = new(Color.White, Palette.Navy);
}

internal static partial class Ui
{
    public const float ButtonHeight = 76;

    extension(Button button)
    {
        public ButtonLook Look => button.Owner.Require<ButtonLook>();

        public Button OnClick(Action action) => button.Setup(it => it.Clicked += action);

        /// <summary>Takes the click away from a button that makes a sound of its own.</summary>
        public Button Silent() => button.Setup(it => it.Owner.Require<ButtonClickSound>().Detach());
    }

    /// <summary>
    /// A button as wide as its text. It is named after its key; with no key, code fills <see cref="ButtonLook.Caption"/>.
    /// </summary>
    public static Button Button(string? key, ButtonStyle style, string? icon = null)
    {
        var caption = (key is null ? Text(Fonts.Button) : Translated(key, Fonts.Button)).Named("Caption").Tinted(style.Ink)
            .AtMost(height: 58);
        var glyph = icon is null ? null : Icon(icon, 32).Tinted(style.Ink);
        var content = Row(glyph, caption).Spaced(12).Padded(Insets.Of(28, 0));
        return Pressable(key ?? "Button", style.Face, 24, content, caption, glyph).Tall(ButtonHeight).Fitted(Fit.Width)
            .AtLeast(200).AtMost(480);
    }

    /// <summary>A round button with a glyph, named after the glyph.</summary>
    public static Button IconButton(string icon, ButtonStyle? style = null, float size = 68)
    {
        style ??= ButtonStyle.Quiet;
        var glyph = Icon(icon, size * 0.54f).Tinted(style.Ink);
        return Pressable(icon, style.Face, Shape.Round, glyph, null, glyph).Sized(size, size + Lip);
    }

    /// <summary>A button of any size that carries whatever it is given: a card, a tile, a row of a list.</summary>
    public static Button Tile(string name, Color face, params IEnumerable<INode?> content) =>
        Pressable(name, face, Radius, Group("Content", content), null, null);

    /// <summary>A bare text that can be clicked.</summary>
    public static Button Link(string key) =>
        Row(Translated(key, Fonts.Caption.Sized(19)).Named("Caption").Tinted(Palette.Yellow)).Padded(10).Named(key)
            .With(new ButtonClickSound()).Owner.Attach(new Button());

    private static Button Pressable(string name, Color color, float radius, INode content, Label? caption, Picture? icon) =>
        Group(name,
            Box(color, radius).Named("Face").Floating().Setup(shape => shape.Lip = Lip).Keep(out var face),
            content)
        .With(
            new StackLayout(Axis.Horizontal) { Padding = new Insets(Bottom: Lip) },
            new ButtonClickSound(),
            new ButtonLook { Face = face, Content = content.Owner, Caption = caption, Icon = icon })
        .Attach(new Button());
}
