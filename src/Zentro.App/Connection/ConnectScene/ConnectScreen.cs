/*
 * Builds the whole connect screen as one tree: header, app carousel and five panels, one for each
 * stage of finding a robot. The small button and shape helpers register what they make with the
 * shared layout object, which colours it later, and bind clicks to the shared scene manager. The
 * panels are built hidden; Root hands them to PanelsManager, which shows the one that suits the
 * link's state. A new panel therefore needs a place both in Root and in PanelsManager.
 */
using Zentro.App.Connection.Picker;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.Connection.ConnectScene;

internal sealed class ConnectScreen
{
    /// <summary>
    /// Panel puts the picture 56 from the left, so it ends at 56 + 340 = 396, while the text is
    /// inset by 340 + 90 = 430. That leaves a gap of 34, which a new size keeps because both sums
    /// use this constant.
    /// </summary>
    private const float ArtSize = 340;

    /// <summary>
    /// Handlers are bound to this instance while the panels are built, so Root must attach this
    /// same object and not a new one.
    /// </summary>
    private readonly ConnectSceneManager manager = new();
    private readonly ConnectSceneLayoutManager look = new();

    private ConnectScreen()
    {
    }

    /// <summary>
    /// Each call uses a new ConnectScreen, so the layout's lists hold only the parts of the tree
    /// being built.
    /// </summary>
    public static SceneObject Build() => new ConnectScreen().Root();

    private static Button TestSceneButton() =>
        Ui.IconButton("Blocks").At(Anchor.TopRight, -120, -Ui.Margin).OnClick(ConnectSceneManagerBase.GoToBTTestScene);

    private static Label Heading(string key) => Ui.Translated(key, Fonts.Title.Sized(40)).AtMost(height: 100);

    /// <summary>A picture beside a few words and what can be done about them.</summary>
    private static SceneObject Panel(string name, float y, INode art, params IEnumerable<INode> content) =>
        Ui.Group(name,
                art.Sized(ArtSize).At(Anchor.Left, 56),
                Ui.Column(content).Spaced(18).Fill(new Insets(ArtSize + 90, 20, 44, 20)))
            .OnBox(Palette.Hollow, 48).Sized(1060, 408).At(0, y).Hidden();

    /// <summary>
    /// The panels are arguments of Build, so they exist before With runs. By then the layout's
    /// lists are filled and the Keep variables are set, which both the layout object and
    /// PanelsManager depend on.
    /// </summary>
    private SceneObject Root() => SceneRoot.Build(SceneNames.Connect,
            Ui.Row(look.InformationImage.Sized(72), look.AppHeaderText).At(Anchor.Top, 0, -Ui.Margin),
            HeaderButton("Close").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).OnClick(manager.OnExitButton),
            HeaderButton("Settings").At(Anchor.TopRight, -Ui.Margin, -Ui.Margin)
                .With(new UserPanelOpenerButton { ForceShowSettings = true }),
            AppCarouselLayout.Build().At(Anchor.Bottom).Keep(out var apps),
            DbSceneOpenManager.Build().At(Anchor.BottomRight, -20, 14),
            Application.IsDevelopment ? TestSceneButton() : null,
            StartPanel().Keep(out var start),
            ScanningPanel().Keep(out var scanning),
            DevicesPanel().Keep(out var devices),
            NoDevicesPanel().Keep(out var noDevices),
            DisconnectedPanel().Keep(out var disconnected))
        .With(look, manager, new PanelsManager
        {
            AppCarousel = apps.Owner,
            StartPanel = start,
            ScanningPanel = scanning,
            DevicesListPanel = devices,
            NoDevicesFoundPanel = noDevices,
            UnexpectedlyDisconnectedPanel = disconnected,
        });

    /// <summary>
    /// The start button sits in a group of its own size: the group carries the breathing animation
    /// and the button carries the press animation, so each works on its own object.
    /// </summary>
    private SceneObject StartPanel() => Panel("StartPanel", 50,
        Ui.Group("Hero", Ui.Picture("Connect/Stage"), RobotFigure.Build(290).With(new Bob())),
        Heading("CS40"),
        Ui.Body("CS41"),
        Ui.Group("Breathing", MainButton("CS42", "Search", textSize: 34).Sized(480, 104).OnClick(ConnectSceneManagerBase.StartScan))
            .Sized(480, 104).With(new StartButtonAnimation()),
        SkipButton());

    /// <summary>
    /// The pictures are listed from back to front: rings, beam, then the white circle with the
    /// logo. Nothing here ends the scan; the panel gives way when the link reports another state.
    /// </summary>
    private SceneObject ScanningPanel() => Panel("ScanningPanel", 50,
        Disc(
            Ui.Picture("Connect/RadarRings"),
            Ui.Picture("Connect/RadarBeam").With(new RadarAnimation()),
            Ui.Circle(Color.White, 92).Containing(look.Logo.Sized(58))),
        Heading("CS44"),
        Ui.Body("CS45"),
        SkipButton());

    /// <summary>
    /// CS47 is only the starting text, since NoDevicesHint sets the key again whenever the label is
    /// enabled.
    /// </summary>
    private SceneObject NoDevicesPanel() => Panel("NoDevicesFoundPanel", -10,
        Disc(Ui.Picture("Connect/NoRobots")),
        Heading("CS46"),
        Ui.Body("CS47").With(new NoDevicesHint()),
        MainButton("CS48", "Refresh").AtLeast(400).OnClick(ConnectSceneManagerBase.StartScan),
        SkipButton());

    /// <summary>
    /// The two buttons get no handler here. They are passed to the UnexpectedlyDisconnectedPanel
    /// component, which subscribes to them when it is created.
    /// </summary>
    private SceneObject DisconnectedPanel() => Panel("UnexpectedlyDisconnectedPanel", -10,
            Disc(Ui.Picture("Connect/LinkLost")),
            Heading("CS49"),
            Ui.Body("CS50"),
            MainButton("Common6", "Refresh").AtLeast(400).Keep(out var reconnect),
            SubButton(Ui.Button("Common1", ButtonStyle.Quiet, "Back")).AtLeast(400).Keep(out var back))
        .With(new UnexpectedlyDisconnectedPanel { ReconnectButton = reconnect, GoBackButton = back });

    /// <summary>
    /// Three button rows share the same spot at the bottom, and DevicesListPanel keeps one of them
    /// active. The empty Balance group is 78 wide like the refresh button, which keeps the connect
    /// button in the middle of its row.
    /// </summary>
    private SceneObject DevicesPanel() => Ui.Group("DevicesListPanel",
            Ui.Heading("CS13").Named("Title").AtMost(1100, 60).At(Anchor.Top, 0, -28).Keep(out var title),
            RobotPicker.Build(isUserPanel: false).At(0, 16).Keep(out var picker),
            ButtonRow(
                SubButton(Ui.IconButton("Refresh", size: 78)).OnClick(ConnectSceneManagerBase.StartScan),
                MainButton("CS51", "Bluetooth", textSize: 32).Tall(88).AtLeast(360).Keep(out var connect),
                Ui.Group("Balance").Sized(78)).Keep(out var choosing),
            ButtonRow(ConnectingIndicator()).Keep(out var connecting),
            ButtonRow(
                SubButton(Ui.Button("CS52", ButtonStyle.Quiet)).Tall(88).OnClick(ConnectSceneManagerBase.Disonnect),
                MainButton("CS53", "Play", textSize: 32).Tall(88).OnClick(manager.ConnectedButtonClick)).Keep(out var connected))
        .OnBox(Palette.Hollow, 48).Sized(1240, 576).At(0, -38).Hidden()
        .With(new DevicesListPanel
        {
            ConnectSceneManager = manager,
            CarouselMenu = picker,
            ConnectButton = connect,
            Title = title.Owner.Require<LanguageTranslator>(),
            ActiveOnDefault = choosing,
            ActiveWhileConnecting = connecting,
            ActiveWhileConnected = connected,
        });

    /// <summary>
    /// Returns the row's owner because DevicesListPanel switches whole rows on and off.
    /// </summary>
    private static SceneObject ButtonRow(params IEnumerable<INode> buttons) => Ui.Row(buttons).At(Anchor.Bottom, 0, 26).Owner;

    /// <summary>
    /// The dots 0, 1 and 2 stand at x = -42, 0 and 42 and start after 0, 0.15 and 0.3 seconds, so
    /// the bobbing runs from left to right. The box joins Surfaces and takes its final colours from
    /// there.
    /// </summary>
    private Shape ConnectingIndicator() => Ui.Box(Palette.Yellow, 24).Named("Connecting").Sized(360, 88)
        .Setup(it => it.Lip = Ui.Lip).Setup(look.Surfaces.Add)
        .Containing(Enumerable.Range(0, 3).Select(dot =>
            Ui.Circle(Color.White, 22).At((dot - 1) * 42, -5).With(new Bob { Height = 18, Seconds = 0.35f, Delay = dot * 0.15f })));

    /// <summary>
    /// The yellow is provisional: the disc joins Surfaces, and the layout object sets its face and
    /// lip.
    /// </summary>
    private Shape Disc(params IEnumerable<INode> content) =>
        Ui.Box(Palette.Yellow, Shape.Round).Setup(look.Surfaces.Add).Containing(content);

    private Button HeaderButton(string icon) => Ui.IconButton(icon).Setup(look.HeaderButtons.Add);

    private Button SkipButton() =>
        SubButton(Ui.Button("CS43", ButtonStyle.Quiet, "Play")).AtLeast(400).OnClick(manager.IDontHaveZentroButtonClick);

    /// <summary>
    /// Takes a finished button, so that icon buttons and captioned ones can share the secondary
    /// colours.
    /// </summary>
    private Button SubButton(Button button) => Squeezing(button).Setup(look.SubButtons.Add);

    /// <summary>
    /// Needs both a caption and an icon, as the two null-forgiving accesses assume. The icon is
    /// 1.25 times the text size: 28 gives 35, and 32 gives 40.
    /// </summary>
    private Button MainButton(string key, string icon, float textSize = 28) => Squeezing(Ui.Button(key, ButtonStyle.Primary, icon))
        .Setup(button => button.Look.Caption!.Style = Fonts.Button.Sized(textSize))
        .Setup(button => button.Look.Icon!.Sized(textSize * 1.25f))
        .Setup(look.MainButtons.Add);

    /// <summary>
    /// Main and secondary buttons both pass through here, so a change to the press animation or the
    /// disabled look reaches all of them, but not the header buttons.
    /// </summary>
    private static Button Squeezing(Button button) =>
        button.With(new ButtonWithShadowClickAnimation()).Setup(it => it.Look.DimsWhenDisabled = false);
}
