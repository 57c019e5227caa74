using Zentro.App.Core.Sounds;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Theme;

internal static partial class Ui
{
    private const float StripeWidth = 40;

    /// <summary>The shared exit button, in its usual corner. The screen answers it as an <see cref="IExitButton"/>.</summary>
    public static Button ExitButton(string icon = "Back") => IconButton(icon).At(Anchor.TopLeft, Margin, -Margin).PivotedAt(Anchor.Center)
        .With(new CommonExitButtonScript(), new ButtonClickAnimationScript { SetInteractableToFalseOnClick = false });

    /// <summary>
    /// Scrolls a column or a grid, with a slider and faded edges for as long as there is more of it than fits.
    /// The edges fade into <paramref name="surface"/>, the colour that the list lies on.
    /// </summary>
    public static SceneObject ScrollList(LayoutGroup content, Color surface)
    {
        var list = Row(
            Group("View",
                Scroll(content).Keep(out var view),
                EdgeFade(surface).At(Anchor.Top).Keep(out var top),
                EdgeFade(surface).At(Anchor.Bottom).PivotedAt(Anchor.Center).Rotated(180).Keep(out var bottom)),
            ScrollBar().Hidden().Keep(out var slider));
        view.With(
            new ScrollContentHeight(),
            new ContainerHeightAndSliderUpdater { Slider = slider, TopGradient = top, BottomGradient = bottom });
        return list.Spaced(6).Named("ScrollList").Fill().Owner;
    }

    /// <summary>Opaque along its top and clear along its bottom.</summary>
    public static Picture EdgeFade(Color surface) =>
        Picture("Widgets/EdgeFade").Tinted(surface.WithAlpha(0)).Tall(48).Setup(picture => picture.Mode = PictureMode.Stretch);

    public static CheckBoxScript CheckBox(string name, float size = 52) =>
        Group(name, Picture(null).Named("Mark").Sized(0).At(0, 2).Keep(out var mark))
            .Sized(size, size + 4)
            .Attach(new Shape { Radius = size * 0.28f, Lip = 4 }).Keep(out var box)
            .With(new Button(), new ButtonClickSound())
            .With(new ButtonClickAnimationScript { SetInteractableToFalseOnClick = false, Time = 0.2f })
            .Owner.Attach(new CheckBoxScript
            {
                InnerImage = mark,
                BackgroundImage = box,
                Looks = new Dictionary<CheckBoxState, CheckBoxLook>
                {
                    [CheckBoxState.Deselected] = new(null, Vector2.Zero, Color.White),
                    [CheckBoxState.Selected] = new("Icons/Check", new Vector2(size * 0.7f), Palette.Green),
                    [CheckBoxState.Indeterminate] = new("Widgets/Dash", new Vector2(size * 0.55f, size * 0.15f), Palette.Green),
                },
            });

    /// <summary>A white card for one of a few choices, named after its key. It starts unselected.</summary>
    public static HandSettingsSelection OptionCard(string captionKey, Sprite? picture) =>
        Tile(captionKey, Color.White,
                Outline(Color.White, 6).Keep(out var border),
                Picture(picture).Fill(new Insets(Left: 24, Top: 28, Right: 24, Bottom: 84)).Keep(out var hand),
                Translated(captionKey, Fonts.Button).Named("Caption")
                    .Fill(Insets.Of(16, 0)).Tall(60).At(Anchor.Bottom, y: 14).Keep(out var caption),
                Circle(Color.White, 48).At(Anchor.TopRight, -16, -16).Keep(out var tickOutline).Containing(
                    Circle(Color.White, 42).Keep(out var tickBackground),
                    Circle(Color.White, 34).Keep(out var tickCircle),
                    Icon("Check", 24).Keep(out var tick)))
            .Sized(250, 280)
            .Owner.Attach(new HandSettingsSelection
            {
                HandText = caption,
                Hand = hand,
                Outline = border,
                CheckBoxOutline = tickOutline,
                CheckBoxBackground = tickBackground,
                CheckBoxMainCircle = tickCircle,
                CheckBoxChecker = tick.Owner,
            })
            .Setup(card => card.MarkAsUnselected(picture));

    /// <summary>Invisible until it is started. Its track is a whole number of stripes wide, so that they never leave a gap.</summary>
    public static IndeterminedProgressBar EndlessBar(float width = 560) =>
        Group("EndlessBar",
                Box(Palette.Yellow, Shape.Round).Named("Track").Fill(6).Masked(radius: 16).Containing(
                    Group("Stripes").Keep(out var stripes),
                    Box(Color.White.WithAlpha(0.35f), Shape.Round).Named("Light").Fill(Insets.Of(14, 0)).Tall(6).At(Anchor.Top, y: -5)),
                Circle(Palette.Sky, 64).At(Anchor.Left, -20).Containing(Icon("Robot", 40)))
            .OnBox(Palette.Night, Shape.Round)
            .Sized((MathF.Floor((width - 12) / StripeWidth) * StripeWidth) + 12, 44)
            .Faded(0)
            .Attach(new IndeterminedProgressBar
            {
                Container = stripes,
                StripeTemplate = () => Picture("Widgets/Stripe").Tinted(Palette.Amber).Sized(StripeWidth, 32).At(Anchor.Right).Owner,
            });

    private static Slider ScrollBar() =>
        Group("ScrollBar",
                Box(Palette.Hollow, Shape.Round).Fill(Insets.Of(8, 4)),
                Group("Track", Box(Palette.Yellow, Shape.Round).Named("Handle").Sized(18, 64).Keep(out var handle))
                    .Fill(Insets.Of(0, 34)).Keep(out var track))
            .Wide(26)
            .Attach(new Slider { Direction = Axis.Vertical, Track = track, Handle = handle.Owner, Value = 1 });
}
