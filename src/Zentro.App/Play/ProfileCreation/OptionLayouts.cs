/*
 * Makes the buttons of the avatar creator and groups them into option rows. Styles and Colors hand
 * back both the layout to place on the screen and the OptionRow that handles clicks and marks the
 * choice. The two share the same button objects, so a mark set through the row shows up in the
 * layout. OptionRow finds the "Tick" and "Veil" inside a button by name, so those names must not
 * change on one side only.
 */
using Zentro.App.Play.Avatars;

namespace Zentro.App.Play.ProfileCreation;

/// <summary>The buttons of the avatar creator. Each is named after its row and its number, such as "Hair3".</summary>
internal static class OptionLayouts
{
    private const int SwatchesInRow = 5;

    private static Color Lavender => AvatarCreatorPortraitBackground.ProfileLight;

    /// <summary>A tile for each style, its preview enlarged by <paramref name="zoom"/> and raised by <paramref name="lift"/>.</summary>
    public static StackLayout Styles(
        string name, float zoom, float lift, out OptionRow row, out List<AvatarCreatorProfilePictureManager> previews)
    {
        // Built into a list at once: a lazy sequence would make new previews on each pass, and the
        // loader would then draw on others than those in the tiles.
        previews = [.. Enumerable.Range(0, AvatarCreatorProfilePictureManager.StyleCount).Select(_ => Preview())];
        row = new OptionRow([.. previews.Select(Tile)], tints: true);
        return Spread(row.Buttons);

        // The window stays 88 wide and cuts off the rest: a zoom of 2.2 makes the preview 193.6,
        // of which a lift of 53 brings a lower part into view.
        Button Tile(AvatarCreatorProfilePictureManager preview, int style) =>
            Ui.Tile($"{name}{style}", Lavender, Ui.Group("Window", preview.Sized(88 * zoom).At(0, lift)).Masked(Ui.Radius))
                .Sized(88, 88 + Ui.Lip);
    }

    /// <summary>A tray of swatches, five to a line, behind a picture of what they colour.</summary>
    public static SceneObject Colors(string name, IReadOnlyDictionary<int, Color> table, out OptionRow row, out Shape tray)
    {
        // The key goes only into the button's name. Clicks report the position, so a table should
        // list its keys from 0 upwards for the two to agree.
        row = new OptionRow([.. table.Select(entry => Swatch($"{name}{entry.Key}", entry.Value))], tints: false);
        // Twelve colours give lines of 5, 5 and 2, and so a tray of 10 + 3 * 62 = 196. ToList lets
        // the count and the column use the same lines.
        var lines = row.Buttons.Chunk(SwatchesInRow).Select(line => Spread(line).Tall(62)).ToList();
        tray = Ui.Box(Lavender, 36).Fill(new Insets(Left: 26)).Tall(10 + (62 * lines.Count)).Containing(
            Ui.Picture($"Profiles/{name}", 46).At(Anchor.Left, 18).Tinted(AvatarCreatorPortraitBackground.ProfileDark),
            Ui.Column(lines).Spaced(0).Fill(new Insets(Left: 66, Right: 6)));
        return Ui.Group(name, tray);
    }

    public static Button Gender(string name, string picture) => Ui.Tile(name, Lavender,
            Ui.Group("Window", Ui.Picture(picture).Fill(-4), Ui.Box(Lavender.WithAlpha(0.45f), 0).Named("Veil")).Masked(Ui.Radius))
        .Sized(76, 76 + Ui.Lip);

    /// <summary>
    /// The tick stays hidden until an OptionRow marks the button. The background swatches belong to
    /// no row, so there the arrow shows the choice instead.
    /// </summary>
    public static Button Swatch(string name, Color color, float size = 48) =>
        Ui.Tile(name, color, Ui.Circle(Color.White, 24).Named("Tick").Hidden().Containing(Ui.Icon("Check", 15).Tinted(Palette.Navy)))
            .Sized(size, size + 4).Setup(button => (button.Look.Face.Radius, button.Look.Face.Lip) = (Shape.Round, 4));

    /// <summary>
    /// The manager sits on the same object as its layers, so sizing the preview in a tile sizes the
    /// drawn avatar.
    /// </summary>
    private static AvatarCreatorProfilePictureManager Preview()
    {
        var layers = new AvatarLayers();
        return layers.Owner.Attach(new AvatarCreatorProfilePictureManager { Layers = layers });
    }

    private static StackLayout Spread(IEnumerable<Button> buttons) =>
        Ui.Row(buttons.Select(button => Ui.Group("Cell", button))).Spaced(0).Fill();
}
