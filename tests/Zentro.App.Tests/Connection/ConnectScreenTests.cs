/*
 * Walks through the connect screen as a user would: scanning, picking a robot, connecting, trying
 * again and going on without one. Most tests start the whole app, add simulated robots and follow
 * the panels and scenes that appear. The picker and the row of applications are also shown on
 * their own, where a test needs a state that is hard to reach through the screen. The remaining
 * tests cover that row, which has to come to rest whole and centred however it is interrupted.
 */
using Zentro.App.Connection.ConnectScene;
using Zentro.App.Connection.Picker;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.RobotLink;

namespace Zentro.App.Tests.Connection;

public sealed class ConnectScreenTests
{
    private static List<string> Found => BluetoothFactory.Instance.Manager.DevicesList.List.ConvertAll(robot => robot.Name);

    [Fact]
    public void One_of_four_robots_is_picked_and_connected_on_the_way_to_the_lobby()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        Array.ForEach(["KVC20417", "KVI060", "KVE12AB3", "KVC77Z08"], name => app.AddRobot(name));
        app.Scan();
        // Remembered here because the device list shrinks to the connected robot later, while the
        // card positions refer to the full list.
        var found = Found;
        // A card shows only the last three characters of a robot's name.
        Assert.All(["417", "060", "AB3", "Z08"], name => Assert.Contains(name, app.Texts));
        Assert.False(app.IsShown("AppCarousel"));

        // Four cards start with index 2 in the middle. The long drag to the left moves on by one,
        // the quick one to the right runs back to the first card, and the slow drag of 40 is too
        // short to change cards, so it springs back.
        AssertCentred(2);
        app.Drag(Vector2.Zero, new Vector2(-500, 0));
        AssertCentred(3);
        app.Drag(Vector2.Zero, new Vector2(600, 0), seconds: 0.1);
        AssertCentred(0);
        app.Drag(Vector2.Zero, new Vector2(-40, 0), seconds: 1);
        AssertCentred(0);
        app.Tap(found[1]);
        AssertCentred(1);

        app.Tap("CS51");
        app.ArriveAt(SceneNames.ProfileCreation);
        Assert.True(BluetoothFactory.Instance.IsZentroConnected);
        Assert.Equal([found[1]], Found);
        app.Fill("NameField", "Mia");
        app.Tap("Done");
        app.ArriveAt(SceneNames.FightLobby);

        void AssertCentred(int index)
        {
            // Lets the cards settle first. The tolerances allow for the small remainder of a
            // movement that slows down towards its target.
            app.Pass(2);
            var card = app.Object($"{found[index]}/Card");
            Assert.Equal(0, card.WorldPosition.X, tolerance: 3);
            Assert.Equal(1, card.Scale.X, tolerance: 0.01);
        }
    }

    [Fact]
    public void An_empty_scan_and_a_silent_robot_can_each_be_tried_again()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        var robot = app.AddRobot("KVE12AB3");
        (robot.IsSwitchedOn, robot.IsSilent) = (false, true);
        Assert.True(app.Scan().IsShown("NoDevicesFoundPanel"));

        robot.IsSwitchedOn = true;
        app.Tap("CS48");
        app.Until(() => app.IsShown("DevicesListPanel"));
        app.Tap("CS51");
        Assert.True(app.IsShown("Connecting"));
        // The app has to give up on the silent robot by itself, which takes far longer than an
        // ordinary change of panel.
        app.Until(() => app.IsShown("UnexpectedlyDisconnectedPanel"), seconds: 90);

        robot.IsSilent = false;
        // Retries with the robot already chosen, without another scan.
        app.Tap("Common6");
        app.ArriveAt(SceneNames.ProfileCreation);
        Assert.True(BluetoothFactory.Instance.IsZentroConnected);
    }

    [Fact]
    public void A_computer_without_bluetooth_says_so_and_lets_the_user_go_on()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        app.Tap("CS42");
        app.WaitFor(() => app.HasLogged("StartScan"));
        app.Until(() => app.IsShown("NoDevicesFoundPanel"));

        Assert.True(app.Sees(Texts.Get("CS15")));
        // The scan can be repeated from this panel, and the next line shows that the user can also
        // go on from it.
        Assert.True(app.CanTap("CS48"));
        Assert.Equal(SceneNames.ProfileCreation, app.GoOnWithoutRobot().SceneName);
    }

    [Fact]
    public void A_missing_adapter_is_explained_and_closing_the_dialog_leaves_a_way_on()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        app.Bluetooth.Unplug();
        app.Tap("CS42");
        app.Until(() => app.Sees(Texts.Get("CS15")));
        // Closing the dialog leads back to the start panel, so the screen can be opened again
        // although the adapter is still missing.
        app.Tap("Modal13");
        app.Until(() => app.IsShown("StartPanel"));
        app.OpenConnectScreen();

        Assert.Equal(SceneNames.ProfileCreation, app.GoOnWithoutRobot().SceneName);
    }

    [Fact]
    public void Coming_back_with_a_robot_offers_to_go_on_or_to_disconnect()
    {
        // With a profile chosen beforehand, connecting leads to the profile list and not to the
        // creation of a new one.
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile();
        app.AddRobot("KVE12AB3");
        app.Scan().Tap("CS51");
        app.ArriveAt(SceneNames.ProfileList).Tap("Back");
        app.OpenConnectScreen();
        // The connection has survived leaving the screen, so the choice to go on is offered at
        // once; the other button ends the connection and returns to the start panel.
        Assert.True(app.CanTap("CS53"));

        app.Tap("CS52");
        app.Until(() => app.IsShown("StartPanel"));
    }

    [Fact]
    public void Connect_without_a_card_in_the_middle_changes_nothing()
    {
        using var app = TestApp.Empty();
        BluetoothFactory.Instance.DontHaveZentroMode = true;
        // With no devices left the picker has no card to connect.
        BluetoothFactory.Instance.Manager.DevicesList.Clear();
        var picker = app.Show(RobotPicker.Build(isUserPanel: true));

        Assert.False(picker.Connect());
        // Connect must not lock the carousel when it has nothing to connect, or the user could no
        // longer swipe.
        Assert.True(picker.CarouselSwipe.Scroll.Horizontal);
    }

    // A window of another shape scales the canvas and widens it one way, which must never leave a row cut by the carousel's edges.
    [Theory]
    [InlineData(960, 540, 480, 270)]
    [InlineData(480, 270, 960, 540)]
    [InlineData(1024, 768, 1001, 657)]
    [InlineData(1366, 768, 2400, 1080)]
    [InlineData(2400, 1080, 800, 600)]
    [InlineData(800, 600, 3840, 2160)]
    [InlineData(3840, 2160, 1366, 768)]
    [InlineData(1001, 657, 960, 540)]
    public void Application_rows_come_to_rest_whole_and_centred_at_every_window_size(int width, int height, int newWidth, int newHeight)
    {
        using var app = TestApp.Start(options => options.Size = (width, height)).OpenConnectScreen();
        app.Pass(3.6);
        AssertWholeRowsAtRest();

        app.Tap("Right");
        // Short enough that the slide is still under way when the window changes its size.
        app.Pass(0.2);
        app.Device.ResizeWindow(newWidth, newHeight);
        AssertWholeRowsAtRest();

        app.Tap("Left");
        app.Pass(0.1);
        app.Tap("Left");
        AssertWholeRowsAtRest();

        void AssertWholeRowsAtRest()
        {
            var rows = app.Object("AppCarousel/Rows");
            // NaN equals nothing, itself included, so the loop takes at least one step before two
            // frames can match.
            var before = float.NaN;
            // The rows count as resting when the sum of their left edges is the same in two
            // successive frames. The limit of 300 frames turns an endless slide into a failure
            // instead of a hang.
            for (var frames = 0; Edges() != before; frames++)
            {
                Assert.True(frames < 300, "The application rows never came to rest.");
                before = Edges();
                app.Step();
            }

            var (window, shown) = (rows.WorldBounds, Shown().OrderBy(row => row.X).ToList());
            Assert.Equal(2, shown.Count);
            Assert.All(shown, row => Assert.True(
                row.WorldBounds.Min.X >= window.Min.X && row.WorldBounds.Max.X <= window.Max.X, $"{row.Name} is cut at {row.WorldBounds}."));
            // The middle of the gap between the two rows must be the middle of the carousel, and
            // the outer margins must be equal. The second check would also notice rows of
            // different widths.
            Assert.Equal(window.Center.X, (shown[0].WorldBounds.Max.X + shown[1].WorldBounds.Min.X) / 2, 0.01);
            Assert.Equal(shown[0].WorldBounds.Min.X - window.Min.X, window.Max.X - shown[1].WorldBounds.Max.X, 0.01);
            // Whole rows inside the carousel are not enough if the carousel itself reaches past
            // the window, so its own edges are checked in pixels.
            Assert.InRange(Screen.ToPixels(new Vector2(window.Min.X, 0)).X, 0, Screen.PixelWidth);
            Assert.InRange(Screen.ToPixels(new Vector2(window.Max.X, 0)).X, 0, Screen.PixelWidth);

            IEnumerable<SceneObject> Shown() => rows.Children.Where(row => row.IsShown);

            float Edges() => Shown().Sum(row => row.WorldBounds.Min.X);
        }
    }

    [Fact]
    public void Application_rows_take_turns_stay_in_line_and_open_only_a_link_that_is_set()
    {
        using var app = TestApp.Empty(options => options.Settings["Links:Koravia"] = "https://example.org/koravia");
        app.Show(SceneRoot.Build("Scene", AppCarouselLayout.Build().Setup(it => it.Owner.Active = true)));
        app.Pass(5.2);
        AssertRows("ZentroCoding", "ZentroRobot");

        // The second and third taps interrupt slides that are still running. Right, left and right
        // add up to one step, so the pair moves on by exactly one row.
        app.Tap("Right");
        app.Pass(0.1);
        app.Tap("Left");
        app.Tap("Right");
        app.Pass(0.6);
        AssertRows("ZentroRobot", "Koravia");

        // No link is set for this row, so the tap opens nothing; the single link found below comes
        // from the Koravia row.
        app.Tap("Rows/ZentroRobot");
        app.Tap("Rows/Koravia");
        Assert.Equal([new Uri("https://example.org/koravia")], app.Device.OpenedLinks);

        // Exact positions are compared, so an interrupted slide that left the rows slightly out of
        // place would show.
        void AssertRows(string left, string right) => Assert.Equal(
            [(left, -463.5f), (right, 13.5f)],
            app.Object("Rows").Children.Where(row => row.Active).OrderBy(row => row.X).Select(row => (row.Name, MathF.Round(row.X, 1))));
    }
}
