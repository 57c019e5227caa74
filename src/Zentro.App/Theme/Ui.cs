using Zentro.App.Core.Translation;

namespace Zentro.App.Theme;

/// <summary>
/// The parts that screens are built of. Texts, rows and columns fit their contents; everything else fills its parent until sized.
/// </summary>
internal static partial class Ui
{
    public const float Margin = 32;
    public const float Gap = 20;
    public const float Radius = 28;
    public const float Lip = 7;

    public static SceneObject Group(string name, params IEnumerable<INode?> children) => new SceneObject(name).Containing(children);

    public static StackLayout Row(params IEnumerable<INode?> children) => Stack("Row", Axis.Horizontal, children);

    public static StackLayout Column(params IEnumerable<INode?> children) => Stack("Column", Axis.Vertical, children);

    /// <summary>Fills its parent's width and fits its rows' height.</summary>
    public static GridLayout Grid(Vector2 cell, float spacing, params IEnumerable<INode?> children) =>
        Group("Grid", children).Attach(new GridLayout { CellSize = cell, Spacing = new Vector2(spacing) }).Fitted(Fit.Height);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Sized(0).Grow();

    public static StackLayout Spaced(this StackLayout stack, float spacing) => stack.Setup(it => it.Spacing = spacing);

    public static StackLayout Aligned(this StackLayout stack, Align along = Align.Center, Align across = Align.Center) =>
        stack.Setup(it => (it.Along, it.Across) = (along, across));

    public static T Padded<T>(this T group, Insets padding) where T : LayoutGroup => group.Setup(it => it.Padding = padding);

    public static Shape Box(Color color, float radius = Radius) =>
        new SceneObject("Box").Attach(new Shape { Color = color, Radius = radius });

    public static Shape Circle(Color color, float diameter) => Box(color, Shape.Round).Named("Circle").Sized(diameter);

    public static Shape Outline(Color color, float width = 4, float radius = Radius) =>
        Box(color, radius).Named("Outline").Setup(shape => shape.Outline = width);

    /// <summary>A raised surface.</summary>
    public static Shape Panel(params IEnumerable<INode?> children) =>
        Group("Panel", children).Attach(Raised(Palette.Panel, Radius)).Blocking();

    /// <summary>Draws a raised surface behind the node, such as a padded column.</summary>
    public static T OnPanel<T>(this T node, Color? color = null, float radius = Radius) where T : INode =>
        node.With(Raised(color ?? Palette.Panel, radius)).Blocking();

    /// <summary>Draws a flat surface behind the node.</summary>
    public static T OnBox<T>(this T node, Color color, float radius = Radius) where T : INode =>
        node.With(new Shape { Color = color, Radius = radius });

    public static Picture Picture(Sprite? sprite) =>
        new SceneObject(Path.GetFileName(sprite?.Name) ?? "Picture").Attach(new Picture { Sprite = sprite });

    /// <summary>A picture at a height, and as wide as its drawing makes it.</summary>
    public static Picture Picture(Sprite sprite, float height) => Picture(sprite).Sized(height * sprite.Size.X / sprite.Size.Y, height);

    /// <summary>One of the white glyphs of Pictures/Icons.</summary>
    public static Picture Icon(string name, float size = 36) => Picture("Icons/" + name).Sized(size);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Setup(it => it.Color = color);

    public static Label Title(string key) => Translated(key, Fonts.Title);

    public static Label Heading(string key) => Translated(key, Fonts.Heading);

    public static Label Body(string key) => Translated(key, Fonts.Body).Tinted(Palette.Ice);

    public static Label Caption(string key) => Translated(key, Fonts.Caption).Tinted(Palette.Mist);

    /// <summary>A label that follows the language. It is named after its key.</summary>
    public static Label Translated(string key, TextStyle style) => Text(style).Named(key).With(new LanguageTranslator { Id = key });

    /// <summary>A label that code fills: a name, a number.</summary>
    public static Label Text(TextStyle style, string text = "") =>
        new SceneObject("Text").Attach(new Label { Style = style, Text = text }).Fitted();

    public static Label Aligned(this Label label, Align horizontal, Align vertical = Align.Center) =>
        label.Setup(it => (it.Horizontal, it.Vertical) = (horizontal, vertical));

    /// <summary>Shrinks rather than wraps.</summary>
    public static Label OneLine(this Label label) => label.Setup(it => it.Wraps = false);

    private static Shape Raised(Color color, float radius) =>
        new() { Color = color, Radius = radius, Lip = Lip, LipColor = Palette.Night.WithAlpha(0.6f) };

    private static StackLayout Stack(string name, Axis direction, IEnumerable<INode?> children) =>
        Group(name, children).Attach(new StackLayout(direction) { Spacing = Gap }).Fitted();
}
