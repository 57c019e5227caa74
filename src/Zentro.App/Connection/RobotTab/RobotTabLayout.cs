/*
 * Builds the robot tab's object tree and hands the parts that change at run time to the components
 * that drive them. Build makes the header and the pages, then joins them in a RobotPanelManager.
 * Each page method lays out its content, catches the needed controls with Keep, and attaches the
 * page's component with those controls as its required properties. The pages start hidden, and the
 * manager later activates the one whose type it wants. Small helpers at the end make the parts
 * that several pages share.
 */
using Zentro.App.Connection.ConnectScene;
using Zentro.App.Connection.Firmware;
using Zentro.App.Connection.Picker;
using Zentro.App.Connection.RobotTab.Update;
using Zentro.App.Core.Translation;
using static Zentro.App.Connection.RobotTab.PageParts;

namespace Zentro.App.Connection.RobotTab;

internal static class RobotTabLayout
{
    public static RobotPanelManager Build()
    {
        // These are made first because each is needed twice: both gauges go to BatteryState as
        // well, and the update manager goes to the update page and to the tab.
        var (header, connected, updateManager) = (RobotTabHeader.Build(), Connected(), new UpdateManager());
        // The template is passed as a method, not as a built object, because the manager destroys
        // a dialog when it closes and makes a new one for the next error.
        var modals = Ui.Group("RobotError").Attach(new ModalPanelManager { Template = ConnectionLost });
        // A page must be in this array to be shown at all, since GoToPanel searches it by panel
        // type. The order does not affect that choice.
        RobotConnectionBase[] pages =
            [NotConnected(), Scan(), NoDevice(), DeviceList(), connected, UpdateLayout.Build(updateManager), modals];
        return new RobotPanelManager
        {
            Container = Ui.Group("RobotPages", pages.Select(page => page.Hidden())),
            RobotHeader = header,
            BatteryState = new BatteryState { Gauges = [header.Battery, connected.Battery] },
            ModalPanelManager = modals,
            UpdateManager = updateManager,
            InnerPanels = pages,
        };
    }

    /// <summary>
    /// The button and the socket text are both built, and the page shows one of them according to
    /// the type of link each time it is enabled.
    /// </summary>
    private static RobotConnectionNotConnected NotConnected() => Page("RobotNotConnected",
            Ui.Heading("CS28"),
            Disc(Ui.Picture("RobotTab/Asleep")),
            Ui.Body("CS27"),
            MainButton("CS29", "Search").Keep(out var search),
            SocketInfo().Keep(out var socketInfo))
        .Attach(new RobotConnectionNotConnected { SearchButton = search, SocketInfoText = socketInfo });

    /// <summary>
    /// The heading has no text key, because the page writes it itself with a capital first letter.
    /// </summary>
    private static RobotConnectionScan Scan() => Page("RobotScan",
            Ui.Text(Fonts.Heading).Keep(out var header),
            Radar(),
            Ui.Body("CS1"))
        .Attach(new RobotConnectionScan { HeaderText = header });

    private static RobotConnectionNoDevice NoDevice() => Page("RobotNoDevice",
            Ui.Heading("CS7"),
            Disc(Ui.Picture("Connect/NoRobots")),
            Ui.Body("CS31"),
            MainButton("CS8", "Refresh").Keep(out var rescan))
        .Attach(new RobotConnectionNoDevice { RescanButton = rescan });

    /// <summary>
    /// The buttons and the Connecting row both come from ButtonRow and so lie in the same place.
    /// The page shows one at a time by fading, which is why it gets the owners of both rows.
    /// </summary>
    private static RobotConnectionDeviceList DeviceList() => Ui.Group("RobotDeviceList",
            Ui.Heading("CS13").Sized(900, 50).At(Anchor.Top, 0, -28),
            RobotPicker.Build(isUserPanel: true).At(0, 30).Keep(out var picker),
            ButtonRow(
                QuietButton("CS5", "Refresh").Keep(out var rescan),
                MainButton("CS32", "Bluetooth").Keep(out var connect)).Keep(out var buttons),
            ButtonRow(Ui.Spinner(56), Ui.Body("CS11")).Named("Connecting").Keep(out var indicator))
        .Attach(new RobotConnectionDeviceList
        {
            CarouselMenu = picker,
            ConnectButton = connect,
            RescanButton = rescan,
            Buttons = buttons.Owner,
            Indicator = indicator.Owner,
        });

    /// <summary>
    /// The portrait and the offer stand side by side, and the offer is hidden when there is no
    /// update. The robot's name and version are left empty here; the page fills them when it is
    /// enabled.
    /// </summary>
    private static RobotConnectionConnected Connected()
    {
        // Made ahead of the tree because both the name tag and the gauge need it: the gauge moves
        // the name aside by 30 when it is shown and back to 0 when hidden.
        var name = Ui.Text(Fonts.Heading).Named("RobotName").OneLine().Sized(110, 44);
        return Ui.Group("RobotConnected",
                Ui.Heading("CS28").Sized(900, 50).At(Anchor.Top, 0, -28),
                Ui.Row(
                        Ui.Group("Portrait",
                                Ui.Circle(Palette.Blue, 280).At(0, 50),
                                Ui.Group("Figure", Ui.Picture("Connect/RobotCustomer").Keep(out var icon)).Sized(280).At(0, 12),
                                Ui.Group("NameTag", name, BatteryGauge.Build(name, -48).Keep(out var battery))
                                    .OnBox(Palette.Navy, Shape.Round).Sized(210, 58).At(0, -100),
                                Ui.Row(Ui.Caption("CS33"), Ui.Text(Fonts.Caption).Named("Version").Keep(out var version))
                                    .Spaced(8).At(0, -150).Keep(out var versionInfo))
                            .Sized(320, 340),
                        Ui.Column(Ui.Picture("RobotTab/Gift", 110), Ui.Heading("UPTD20"), Ui.Body("UPTD2"))
                            .Named("UpdateOffer").Spaced(10).Padded(28).Wide(480).AtMost(height: 340)
                            .OnPanel(Palette.Blue).Keep(out var offer))
                    .Spaced(40).At(0, 12),
                ButtonRow(
                    QuietButton("CS6", "Close").AtMost(300).Keep(out var disconnect),
                    QuietButton("CS34", "Sound").AtMost(300).Keep(out var find),
                    MainButton("UPTD4", "Up").AtMost(320).Keep(out var update)).Keep(out var buttons),
                SocketInfo().Sized(820, 76).At(Anchor.Bottom, 0, 36).Keep(out var socketInfo))
            .Attach(new RobotConnectionConnected
            {
                ZentroIcon = icon,
                ZentroNameText = name,
                Battery = battery,
                VersionInfo = versionInfo.Owner,
                VersionText = version,
                SocketInfoText = socketInfo,
                ButtonsContainer = buttons.Owner,
                UpdateInfoContainer = offer.Owner,
                DisconnectZentroButton = disconnect,
                FindZentroButton = find,
                UpdateZentroButton = update,
            });
    }

    /// <summary>
    /// Built anew for each error. The error disc and the radar share one group of the disc's size,
    /// with the radar fully transparent at first, so one can take the other's place. The heading's
    /// key is a starting value, as ShowModal is given the key of the actual error.
    /// </summary>
    private static ZentroConnectionLost ConnectionLost() => Page("ZentroConnectionLost",
            Ui.Group("Icons", Disc(Ui.Picture("Connect/LinkLost")).Keep(out var error), Radar().Faded(0).Keep(out var searching))
                .Sized(DiscSize),
            Ui.Heading("Modal3").Keep(out var header),
            Ui.Row(QuietButton("Common4").Keep(out var cancel), MainButton("Common7", "Refresh").Keep(out var reconnect)))
        .Attach(new ZentroConnectionLost
        {
            Header = header.Owner.Require<LanguageTranslator>(),
            CancelButton = cancel,
            ReconnectButton = reconnect,
            ErrorIcon = error,
            ReconnectIcon = searching,
        });

    /// <summary>
    /// Each call builds a new radar with an animation of its own, so the scan page and the error
    /// dialog do not share one.
    /// </summary>
    private static SceneObject Radar() => Disc(
        Ui.Picture("Connect/RadarRings"),
        Ui.Picture("Connect/RadarBeam").With(new RadarAnimation()),
        Ui.Circle(Color.White, 84).Containing(Ui.Icon("Robot", 52).Tinted(Palette.Navy)));

    /// <summary>
    /// Serves the two pages that show this text instead of their buttons when the link is a socket.
    /// </summary>
    private static Label SocketInfo() => Ui.Body("CS30").Tinted(Palette.Yellow);

    /// <summary>
    /// Fixes the place at the bottom of the page, so two rows on one page overlap and must not be
    /// shown together.
    /// </summary>
    private static StackLayout ButtonRow(params IEnumerable<INode?> content) =>
        Ui.Row(content).Tall(Ui.ButtonHeight).At(Anchor.Bottom, 0, 36);
}
