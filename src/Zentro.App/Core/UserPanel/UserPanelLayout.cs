/*
 * Assembles the user panel's object tree and wires its components together. The tab layouts
 * deliver tabs with filled containers; the containers go side by side into a masked window, while
 * the tabs themselves are attached to their headers in the strip above it. Around the sheet lie a
 * dimmed background and a handle at the bottom edge. The finished root carries the manager, which
 * receives the animation, the strip and the handle found along the way.
 */
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Connection.RobotTab;
using Zentro.App.SettingsTab;

namespace Zentro.App.Core.UserPanel;

internal static class UserPanelLayout
{
    public const string TemplatePath = "UserPanel";

    private const float ArrowHeight = 48;
    private const float StripHeight = 88;

    public static Vector2 PageSize => new(UserPanelTabs.ContainerWidth, 600);

    public static SceneObject Build()
    {
        List<UserPanelBaseTab> tabs =
        [
            AccountTabLayout.Build(),
            RobotTabLayout.Build(),
            SettingsLayout.Build(),
        ];
        return Around(tabs);
    }

    /// <summary>
    /// Takes the tabs in any order and sorts them twice. The strip follows the containers' x
    /// position, which by default gives Settings, Account, Robot; the list for UserPanelTabs
    /// follows the enum, giving Account, Robot, Settings. The manager looks up the settings tab
    /// with Single, so the list must hold exactly one.
    /// </summary>
    public static SceneObject Around(IReadOnlyList<UserPanelBaseTab> tabs)
    {
        var holder = Ui.Group("Pages", tabs.Select(tab => tab.Container.Sized(PageSize.X, PageSize.Y)));
        var strip = Ui.Row(tabs.OrderBy(tab => tab.InitialContainerXPosition).Select(Header)).Named("Tabs").Spaced(0)
            .Sized(PageSize.X, StripHeight).At(Anchor.Top, 0, -ArrowHeight)
            .Owner.Attach(new UserPanelTabs { Tabs = [.. tabs.OrderBy(tab => tab.UserPanelType)], ContainerHolder = holder });

        // The sheet is 600 + 88 + 48 = 736 high and starts at an offset of -900, so its top edge
        // begins 164 below the bottom of the window. If the page, strip or arrow grows, the hidden
        // offset must stay larger than the sum.
        var panel = Ui.Group("UserPanel",
            Ui.Box(Color.Black.WithAlpha(0), 0).Named("PanelBackground").Hidden()
                .Closing(PanelElementType.Background).Keep(out var background),
            Handle().Hidden().Keep(out var handle),
            Ui.Group("Sheet",
                    Ui.Box(Palette.Sky, 24).Sized(160, ArrowHeight + 24).At(Anchor.Top),
                    Ui.Box(Palette.Sky, 45).Fill(new Insets(-5, ArrowHeight - 5, -5, -45)),
                    Ui.Box(Palette.Navy, 40).Fill(new Insets(Top: ArrowHeight, Bottom: -40)),
                    Ui.Box(Palette.Panel, 0).Fill(new Insets(Top: ArrowHeight + StripHeight)),
                    Ui.Group("PanelArrow", Ui.Icon("Down", 32).Keep(out var arrow))
                        .Sized(160, ArrowHeight).At(Anchor.Top).Closing(PanelElementType.Clicker),
                    strip,
                    Ui.Group("Window", holder).Sized(PageSize.X, PageSize.Y).At(Anchor.Bottom).Masked())
                .Sized(PageSize.X, PageSize.Y + StripHeight + ArrowHeight).At(Anchor.Bottom, 0, UserPanelAnimationManager.HiddenY)
                .With(new UserPanelGestureHandler(), new CustomButtonSound())
                .Keep(out var sheet));

        // One instance serves twice: the manager calls it, and it is also attached to the panel,
        // because its tweens run on the component itself.
        var animation = new UserPanelAnimationManager { MainPanel = sheet, Background = background, ArrowImage = arrow.Owner };
        return panel.Layered(Layers.UserPanel).With(
            new UserPanelManager { AnimationManager = animation, Tabs = strip, BottomPointerHandler = handle },
            animation,
            new UserPanelGestureHandlerManager(),
            new SoundPlayer(),
            new UserPanelAudioSource());
    }

    /// <summary>Opens the panel when it is pulled up, and also when it is clicked: few people swipe with a mouse.</summary>
    private static SceneObject Handle() => Ui.Group("PanelHandle",
            Ui.Box(Palette.Sky, 22).Sized(132, 58).At(Anchor.Bottom, 0, -24),
            Ui.Icon("Up", 28).At(Anchor.Bottom, 0, 2))
        .Sized(220, 40).At(Anchor.Bottom)
        .With(new Button(), new UserPanelOpenerButton())
        .SwipedUpOrDown();

    /// <summary>
    /// Besides building the header, this attaches the tab to it and fills the tab's Header, which
    /// throws if it is read earlier. It returns the same tab so that the row can take it as an
    /// item. Each header is a third of the page wide, so three fill the strip.
    /// </summary>
    private static UserPanelBaseTab Header(UserPanelBaseTab tab)
    {
        var (icon, key) = tab.UserPanelType switch
        {
            UserPanelType.Account => ("User", "Panel1"),
            UserPanelType.Robot => ("Robot", "Panel2"),
            _ => ("Settings", "Panel3"),
        };
        Ui.Group($"{tab.UserPanelType}Tab",
                Ui.Box(Palette.Sky, Shape.Round).Named("Highlight").Fill(12).Keep(out var highlight),
                Ui.Row(
                        Ui.Icon(icon).Tinted(Palette.Yellow).Keep(out var glyph),
                        Ui.Translated(key, Fonts.Button).OneLine().Keep(out var caption))
                    .Spaced(14).Fill(Insets.Of(32, 12)))
            .Sized(PageSize.X / 3, StripHeight)
            .With(tab, new CustomButtonSound());
        tab.Header = new TabHeader(highlight, glyph, caption);
        return tab;
    }

    /// <summary>
    /// The click handler requires a sound component on its own object; the chained call supplies it
    /// along with the swipe handling.
    /// </summary>
    private static T Closing<T>(this T area, PanelElementType type) where T : INode =>
        area.With(new UserPanelClickHandler { ElementType = type }).SwipedUpOrDown();

    /// <summary>
    /// With sideways swipes off, a drag that has gone 60 right and 50 up when it is checked counts
    /// as up, not right.
    /// </summary>
    private static T SwipedUpOrDown<T>(this T area) where T : INode =>
        area.With(new UserPanelGestureHandler { DisableLeftRightSwipe = true }, new CustomButtonSound());
}
