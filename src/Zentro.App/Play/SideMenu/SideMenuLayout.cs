/*
 * Builds the side menu's object tree and connects its components. Build makes a button and a panel
 * for sounds, colours and programming, adds the record button and attaches the LeftMenuManager
 * that controls them. The helpers return the finished component and hand inner nodes out through
 * out parameters, because the manager and LeftMenuSceneLayouts need them as well. The sound and
 * colour buttons are not made here: they appear when the manager starts and initializes the
 * panels.
 */
using Zentro.App.Play.Steering;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.SideMenu;

internal static class SideMenuLayout
{
    private const float ButtonSide = 110;
    private const float PanelHeight = 496;

    /// <summary>
    /// The order here is the order of the category buttons. A sound whose category is not listed
    /// gets no button, since each panel picks out only its own category.
    /// </summary>
    private static readonly (SoundCategory Category, string Picture)[] Categories =
    [
        (SoundCategory.animal, "cat"),
        (SoundCategory.emotion, "nice"),
        (SoundCategory.special, "siren_fire"),
        (SoundCategory.recorded, "recording1"),
    ];

    public static LeftMenuManager Build(out LeftMenuColorsPanel colors)
    {
        // The sounds and colours panels share this one instance, so taps in either carry the same
        // tune forward.
        var clicks = new LeftMenuClickSounds();
        // The sounds and colours buttons start hidden, and LeftMenuManager shows them once it
        // knows that there is something to offer. The programming button does not depend on the
        // offer.
        var sounds = SoundsPanel(MenuButton("Sounds", Palette.Cyan, Ui.Icon("Sound", 60)).Hidden(), clicks, out var soundPages);
        colors = ColorsPanel(MenuButton("Colors", Palette.Purple, Ui.Icon("Palette", 60)).Hidden(), clicks);
        var programming = ProgrammingPanel(MenuButton("Programming", Palette.Green, Ui.Icon("Blocks", 60)), out var shortcuts);
        // This order also sets the order of the menu buttons, with the record button after them.
        LeftMenuBasePanel[] panels = [sounds, colors, programming];
        return Ui.Group("SideMenu",
                Ui.Group("Panels", panels.Select(panel => panel.At(Anchor.Left, ButtonSide + Ui.Gap).Hidden())).Keep(out var holder),
                Ui.Column(
                [
                    .. panels.Select(panel => panel.Button),
                    Ui.Tile("Record", Palette.Red, Ui.Icon("Microphone", 60)).Sized(ButtonSide).With(new RecordModalButton()),
                ]).Spaced(18))
            .Sized(ButtonSide, PanelHeight).At(Anchor.Left, 45, 20)
            .With(clicks, new SoundAndColorScriptLoader().Keep(out var loader))
            .With(new LeftMenuSceneLayouts { ContainersToRotate = [holder, soundPages, colors.Container, shortcuts] })
            .Attach(new LeftMenuManager
            {
                SoundsAndColorsLoader = loader,
                LeftMenuPanels = panels,
                SoundButton = sounds.Button.Owner,
                ColorButton = colors.Button.Owner,
            });
    }

    private static LeftMenuSoundsPanel SoundsPanel(AnalogLeftMenuButton button, LeftMenuClickSounds clicks, out SceneObject pages)
    {
        // The group is only as wide as the category buttons, and the strip starts at 128 + 12 =
        // 140, outside it.
        const float Tabs = 128;
        // The array is needed because the panels are used three times below: as pages, for their
        // buttons and as CategoryPanels. A lazy query would build new panels each time.
        LeftMenuSoundCategoryPanel[] categories = [.. Categories.Select(entry => CategoryPanel(entry.Category, entry.Picture))];
        var switcher = Ui.Row(
                Ui.IconButton("Left").Keep(out var left),
                Ui.Text(Fonts.Heading).Named("PageCount").Wide(100).Keep(out var count),
                Ui.IconButton("Right").Keep(out var right))
            .Named("PageSwitcher").At(Anchor.Bottom, 0, 32)
            .Owner.Attach(new PageSwitcher { LeftButton = left, RightButton = right, PageCount = count });
        // The strip starts at a horizontal scale of 0, which matches a SoundCategoryPanel of null,
        // and the first category chosen unfolds it.
        return Ui.Group("SoundsPanel",
                Tray(Ui.Group("Pages", [.. categories, switcher]).Masked().Keep(out pages))
                    .Wide(LeftMenuSoundsPanel.WideStrip).At(Anchor.Left, Tabs + 12)
                    .Setup(strip => strip.Owner.Scale = new Vector2(0, 1)).Keep(out var container),
                Tray(Ui.Column(categories.Select(category => category.CategoryButton)).Spaced(14).At(0, 3)))
            .Wide(Tabs)
            .Attach(new LeftMenuSoundsPanel
            {
                Button = button,
                CategoryPanels = categories,
                Container = container.Owner,
                PageSwitcher = switcher,
                ClickSounds = clicks,
            });
    }

    /// <summary>
    /// The group stays empty until SetupCategory adds the pages. The button is made here, but
    /// SoundsPanel places it in the column of categories.
    /// </summary>
    private static LeftMenuSoundCategoryPanel CategoryPanel(SoundCategory category, string picture) =>
        Ui.Group($"{category}Pages").Hidden().Attach(new LeftMenuSoundCategoryPanel
        {
            SoundCategory = category,
            CategoryButton = Ui
                .Tile($"{category}", LeftMenuSoundCategoryPanel.InactiveCircleColor, Ui.Picture($"RobotSounds/{picture}", 66))
                .Sized(96, 96 + Ui.Lip).Setup(tile => tile.Look.Face.Radius = Shape.Round),
        });

    /// <summary>
    /// The grid itself becomes the Container, to which LeftMenuColorsPanel adds its swatches.
    /// </summary>
    private static LeftMenuColorsPanel ColorsPanel(AnalogLeftMenuButton button, LeftMenuClickSounds clicks) =>
        Tray(Ui.Grid(new Vector2(90, 90 + Ui.Lip), 18).Keep(out var grid).At(0, 3)).Named("ColorsPanel").Wide(354)
            .Owner.Attach(new LeftMenuColorsPanel { Button = button, Container = grid.Owner, ClickSounds = clicks });

    private static LeftMenuProgrammingPanel ProgrammingPanel(AnalogLeftMenuButton button, out StackLayout shortcuts) =>
        Tray(Ui.Column(
                Shortcut("AS1", "Scribble").Keep(out var drawing),
                Shortcut("AS2", "Route").Keep(out var commands),
                Shortcut("AS3", "Blocks").Keep(out var blocks)).At(0, 3).Keep(out shortcuts))
            .Named("ProgrammingPanel").Wide(354)
            .Owner.Attach(new LeftMenuProgrammingPanel
            {
                Button = button,
                FingerDrawingButton = drawing,
                CommandsButton = commands,
                BlocksButton = blocks,
            });

    /// <summary>
    /// The face is the round badge and not the tile, so an unavailable shortcut gets a grey badge
    /// on a blue tile.
    /// </summary>
    private static AnalogLeftMenuButton Shortcut(string key, string icon) => Ui.Tile(key, Palette.Blue,
            Ui.Circle(Palette.Green, 84).At(Anchor.Left, 16).Containing(Ui.Icon(icon, 50)).Keep(out var badge),
            Ui.Translated(key, Fonts.Button).Aligned(Align.Start).Fill(new Insets(116, 12, 12, 12)))
        .Sized(306, 134)
        .Owner.Attach(new AnalogLeftMenuButton { Face = badge, OriginalColor = Palette.Green });

    private static Shape Tray(INode content) => Ui.Panel(content).Tinted(Palette.Navy);

    /// <summary>
    /// Here the face is the tile's own, so the whole button turns grey. OriginalColor has to equal
    /// the tile's colour, or enabling the button would repaint it differently.
    /// </summary>
    private static AnalogLeftMenuButton MenuButton(string name, Color color, INode content) =>
        Ui.Tile(name, color, content).Sized(ButtonSide).Keep(out var tile)
            .Owner.Attach(new AnalogLeftMenuButton { Face = tile.Look.Face, OriginalColor = color });
}
