/*
 * Puts an avatar picker, a strip of robots, a strip of stars and a dial side by side so that they
 * can be tried by hand. Build is a single expression in which Keep and out variables pass parts on
 * to later arguments, such as the robot strip and its list to the buttons beneath, so the order of
 * the arguments matters. The other methods each make one piece, and Scan is the routine behind the
 * refresh button.
 */
using Zentro.App.Connection.Carousels;
using Zentro.App.Connection.Picker;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Widgets;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>A developer's screen for the plain robot list and the other small pickers.</summary>
internal static class BTTestScene
{
    public const string Name = "BTTestScene";

    // The strips centre their items on the middle of the canvas, so they stand between two sections of one width.
    public static SceneObject Build() => TestScenes.Frame(Name, "BTT1", Leave,
        TestScenes.Section("BTT2", AvatarPicker()).Wide(320),
        Ui.Column(
            TestScenes.Section("BTT3",
                    Strip("Robots", 190).With(new AddBtDevicesToList { ElementTemplate = RobotCard }.Keep(out var list))
                        .Keep(out var robots),
                    Ui.Row(
                        Ui.IconButton("Refresh").OnClick(() => list.Run(Scan(list, robots))),
                        Ui.Button("CS51", ButtonStyle.Primary, "Bluetooth").OnClick(robots.ExecuteCenterAction)))
                .Wide(600),
            TestScenes.Section("BTT4", Strip("Stars", 100).With(new CarouselObjectsModify { TestObject = StarCard })).Wide(600)),
        TestScenes.Section("BTT5", Dial(out var degrees), degrees).Wide(320));

    // This scene is opened past the scene stack, whose top is still the screen to go back to.
    private static void Leave()
    {
        if (ZentroSceneManager.Instance.GetCurrentSceneName() == Name)
            TestScenes.GoBack();
        else
            ZentroSceneManager.Instance.ReloadScene();
    }

    /// <summary>
    /// Empties the strip, scans, and fills it again once the scan is over. It runs on the list
    /// component, which the caller passes it to.
    /// </summary>
    private static IEnumerable<Wait> Scan(AddBtDevicesToList list, Carousel robots)
    {
        robots.ClearCarousel();
        ConnectSceneManagerBase.StartScan();
        // Leaves the manager time to enter the Scanning state. Without the pause the wait below
        // could find another state straight away and fill the list before the scan had begun.
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => BluetoothFactory.Instance.Manager.ConnectionState != ConnectionStates.Scanning);
        list.InitList();
        robots.SetInteractable(true);
    }

    /// <summary>
    /// The row of items is both the group's child and the scroll view's content, so scrolling moves
    /// it beneath the group's mask.
    /// </summary>
    private static Carousel Strip(string name, float height)
    {
        var items = Ui.Row().Spaced(44).Tall(height).Owner;
        var scroll = new ScrollView { Content = items, Horizontal = true, Edge = ScrollEdge.None, Inertia = 0.01f };
        return Ui.Group(name, items).Sized(548, height).Masked().With(scroll).Attach(new Carousel { Scroll = scroll });
    }

    /// <summary>
    /// Passed on as a method, not as an object, because a card is needed for each robot. The two
    /// components share its parts: one gets the picture and the name, the other the surfaces behind
    /// them.
    /// </summary>
    private static SceneObject RobotCard() => Ui.Group("Robot",
            Ui.Box(Palette.Blue, 18).Fill(new Insets(Bottom: 12)).Keep(out var background),
            Ui.Picture(null).Sized(80).At(Anchor.Top, 0, -6).Keep(out var image),
            Ui.Box(Palette.Yellow, Shape.Round).Sized(76, 28).At(Anchor.Bottom).Keep(out var nameBackground)
                .Containing(Ui.Text(Fonts.Button.Sized(17)).Tinted(Palette.Navy).OneLine().Fill().Keep(out var name)))
        .Sized(100, 120)
        .With(
            new DeviceListElement { Image = image, NameText = name },
            new CarouselPicture { Background = new(background), NameBackground = new(nameBackground) });

    private static SceneObject StarCard() => Ui.Box(Palette.Blue, 16).Sized(60).Keep(out var background)
        .Containing(Ui.Icon("Star").Keep(out var star))
        .With(new CarouselPicture { Background = new(background), NameBackground = new(star) }).Owner;

    private static StackLayout AvatarPicker()
    {
        // Created first, so that the layout can place its parts and the arrows can call it. The
        // bullets are counted from PictureCount to keep them in step with the pictures.
        var picker = new ChooseAvatarCarousel
        {
            MaleToggle = Ui.Switch("Boy"),
            Avatar = Ui.Picture(null).Sized(200),
            Bullets = Ui.Row(Enumerable.Range(0, ChooseAvatarCarousel.PictureCount).Select(_ => Dot())).Spaced(12)
                .Owner.Attach(new CarouselBullets()),
        };
        return Ui.Column(
                picker.Avatar,
                picker.Bullets,
                Ui.Row(Arrow("Left", 0), picker.MaleToggle, Arrow("Right", 1)).Spaced(14))
            .With(picker);

        Button Arrow(string icon, int next) =>
            Ui.IconButton(icon, size: 60).With(new ButtonClickAnimation()).OnClick(() => picker.AvatarButton(next));

        // The yellow circle covers the blue one at the same size, so a bullet looks blue only
        // while its indicator is hidden.
        static Shape Dot() => Ui.Circle(Palette.Blue, 16)
            .Containing(Ui.Circle(Palette.Yellow, 16).Keep(out var lit)).With(new Bullet { ActiveIndicator = lit.Owner });
    }

    private static RadialSlider Dial(out Label degrees)
    {
        // A lambda cannot capture an out parameter, so the label is also kept in a local for the
        // handler below.
        var reading = degrees = Ui.Text(Fonts.Title, "0°").Named("Degrees");
        return Ui.Group("Dial",
                Ui.Outline(Palette.Blue, 24, Shape.Round),
                Ui.Outline(Palette.Yellow, 24, Shape.Round).Keep(out var arc),
                Ui.Group("Hand", Ui.Circle(Color.White, 40).At(Anchor.Top, 0, 8), RobotFigure.Build(120)).Keep(out var hand))
            .Sized(230)
            .Attach(new RadialSlider { FillRect = arc.Owner, RotateObject = hand })
            .Setup(dial => dial.OnValueChanged(value => reading.Text = $"{value}°"));
    }
}
