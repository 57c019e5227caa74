using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.Picker;

internal static class RobotPicker
{
    public const float Height = 340;

    private const float CardWidth = 270;
    private const float CardHeight = 320;

    // The middle counts as a card's up to five units beyond its edge, so with this spacing some card is always there.
    private const int Spacing = 10;

    /// <summary>The picker is as wide as its parent and <see cref="Height"/> tall.</summary>
    public static RobotCarouselMenu Build(bool isUserPanel)
    {
        var strip = Ui.Group("Strip").Sized(CardWidth, CardHeight).At(Anchor.Left).Attach(new CarouselContainer { ItemSpacing = Spacing });
        var scroll = new ScrollView { Content = strip.Owner, Horizontal = true, Inertia = 0.01f };
        var swipe = new RobotCarouselSwipe { CarouselItemsContainer = strip, Scroll = scroll };

        // The view is one card wide, so that the strip's ends stop with the first or the last card in the middle.
        return Ui.Group("RobotPicker",
                Ui.Group("View", Ui.Group("TouchArea").Sized(2000, Height).Blocking(), strip)
                    .Sized(CardWidth, CardHeight).With(scroll, swipe))
            .Tall(Height).Masked()
            .Attach(new RobotCarouselMenu { CarouselSwipe = swipe, IsUserPanel = isUserPanel });
    }

    /// <summary>A card in its slot, which is named after the robot.</summary>
    public static SceneObject Card(BTDevice robot) => Ui.Group(robot.Name,
            Ui.Group("Card",
                    Ui.Group("TouchRegion").Tall(CardHeight).Blocking().Keep(out var touchRegion),
                    Ui.Box(Palette.Blue, 40).Fill(new Insets(10, 0, 10, 26)).Setup(it => it.Lip = 10).Keep(out var background),
                    Ui.Picture(null).Sized(200, 226).At(Anchor.Top, 0, -16).Keep(out var image),
                    Ui.Box(Palette.Yellow, Shape.Round).Sized(176, 64).At(Anchor.Bottom).Keep(out var nameBackground).Containing(
                        Ui.Outline(Color.White, 5, Shape.Round).Fill(-1),
                        Ui.Text(Fonts.Heading).Tinted(Palette.Navy).OneLine().Fill(Insets.Of(14, 4)).Keep(out var name)))
                .Sized(CardWidth, CardHeight)
                .With(
                    new DeviceListElement { Image = image, NameText = name, BtDevice = robot },
                    new RobotCarouselItem
                    {
                        Background = new(background),
                        NameBackground = new(nameBackground),
                        TouchRegion = touchRegion,
                    }))
        .Sized(CardWidth, CardHeight);
}
