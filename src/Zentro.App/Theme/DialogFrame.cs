namespace Zentro.App.Theme;

/// <summary>The look that all dialogs share.</summary>
internal static class DialogFrame
{
    public const float Width = 720;

    /// <summary>Darkens the scene and keeps the pointer from it.</summary>
    public static Shape Scrim() => Ui.Box(Color.Black.WithAlpha(0.4f), 0).Named("Scrim").Blocking();

    /// <summary>A column on a card, as tall as its contents.</summary>
    public static StackLayout Card(params IEnumerable<INode?> content) => Ui.Column(content)
        .Named("Card").Spaced(22).Padded(new Insets(48, 40, 48, 44)).Wide(Width).AtMost(height: 736)
        .With(new Shape { Color = Palette.Blue, Radius = 40, Lip = 10, LipColor = Palette.Navy })
        .Blocking();

    /// <summary>The cross on a card's corner.</summary>
    public static Button CloseButton() => Ui.IconButton("Close", size: 60).Floating().At(Anchor.TopRight, -16, -16);
}
