/*
 * Runs the app against a local companion server and checks the instructions it sends and how it
 * takes the events pushed to it. Start creates the server, the app and the link in that order;
 * Connect also waits for the three opening instructions and reports a robot. Tell pushes an event
 * and returns once the app has handled it, so assertions can follow directly. Later tests count on
 * the opening three: their own first instruction has index 3.
 */
using System.Globalization;
using System.Text.Json;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.StandIns.Companion;

namespace Zentro.App.Tests.RobotLink;

public sealed class CompanionLinkTests : IDisposable
{
    private static readonly CancellationToken None = CancellationToken.None;

    /// <summary>
    /// Set by Start, which each test reaches directly or through Connect. One test puts a second
    /// server here, and Dispose then closes that one.
    /// </summary>
    private CompanionServer companion = null!;
    private TestApp app = null!;

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    /// <summary>
    /// Some tests have already disposed the server to simulate its loss, so its Dispose has to bear
    /// a second call.
    /// </summary>
    public void Dispose()
    {
        companion.Dispose();
        app.Dispose();
    }

    [Fact]
    public void A_connected_companion_is_asked_for_sensors_and_version_and_told_about_the_application()
    {
        Connect();
        Assert.Equal([new("""{"rawSensors":1}""", "sensor"), new("""{"softVersion":1}""", "undefined")], companion.Instructions.Take(2));
        var details = JsonElement.Parse(companion.Instructions[2].Json).GetProperty("zentroOriginalsDetails");
        Assert.Equal("appDetails", companion.Instructions[2].Id);
        Assert.Equal("ZentroSkirmo", details.GetProperty("appName").GetString());
        Assert.Equal(Path.Combine(app.DataFolder, "Data", "aci.lop"), details.GetProperty("pathToAccountInfo").GetString());
        Assert.NotEmpty(details.GetProperty("appInstanceId").GetString()!);

        // The outer array keeps the list of robots as one argument. Passed bare, it would itself
        // become the params array and each robot a separate argument.
        Tell("connectedRobots", new object[] { new[] { new { name = "KVE12AB3" }, new { name = "KVE00002" } } });
        Tell("rawSensors", new { sensors = new[] { 0xD0, 0x2F, 6, 0xA9, 25, 1, 0x2C, 57, 0x2D } });
        Tell("programming", "Blocks");
        app.Pass(3);

        Assert.Equal((ConnectionType.Socket, ProgrammingEngine.Blocks), (Link.GetConnectionType(), Link.GetEngineToStart()));
        Assert.Equal((ConnectionStates.Connected, "KVE12AB3"), (Link.Manager.ConnectionState, Link.Manager.ConnectedDevice?.Name));
        // The companion never answers this request. After 1.1 s it completes with the battery from
        // the reading pushed above, 57, instead of failing.
        var unanswered = Link.SensorBridgeFactory.SensorBridge.GetBatteryStateAsync(None);
        app.Pass(1.1);
        Assert.Equal(57, app.Await(unanswered));
        // Passes if an infrared sensor can be made and disposed over this link without an
        // exception.
        new IRSensor().Dispose();
    }

    [Fact]
    public void A_command_completes_only_on_its_own_id()
    {
        Connect();
        var (turn, drive) = (Link.Sender.RotateAsync(-90, 50, None), Link.Sender.MoveVerticalAsync(-30, 50, None));
        // Three opening instructions plus these two make five, so index 3 is the turn and index 4
        // the drive.
        app.Settle(() => companion.Instructions.Count == 5);
        Assert.Matches("^[0-9a-f]{32}$", companion.Instructions[3].Id);

        // A completion without an id must finish neither command. The next one names the drive and
        // leaves the turn open.
        Tell("instructionCompleted");
        Tell("instructionCompleted", companion.Instructions[4].Id);
        Assert.Equal((false, true), (turn.IsCompleted, drive.IsCompletedSuccessfully));

        // The turn, never confirmed, has to end in a timeout within this time rather than wait for
        // ever.
        app.Pass(4.1);
        Assert.IsType<TimeoutException>(turn.Exception?.InnerException);
    }

    [Theory]
    [InlineData("websocket")]
    [InlineData("polling")]
    public void Instructions_arrive_in_order_and_the_last_one_stops_the_program(string transport)
    {
        Connect(transport);
        Link.Sender.RotateAsync(-90, 50, None);
        Link.Sender.MoveVerticalAsync(-30, 50, None);
        Link.Sender.MoveFreelyAsync(-5, 100);
        Link.Sender.PlaySoundAsync(Sounds.dog_angry, None, ConfirmationMode.AfterReceived);
        Link.Sender.SetZentroEyesColorAsync(Colors.turquiose, None);
        Link.Sender.SetZentroColorAsync(new(new RGB(1, 0.5f, 0)), None, ConfirmationMode.WithoutConfirmation);
        Link.Sender.GetRobotRecordedSoundNames(null, null);
        Link.Sender.EnableIrCommunicationAsync(true);
        // The opening three and the eight commands above make eleven; quitting before they arrive
        // would mix up the order under test.
        app.Settle(() => companion.Instructions.Count == 11);
        app.Quit();

        Assert.True(SpinWait.SpinUntil(() => companion.HasClientLeft, TimeSpan.FromMinutes(1)));
        // A sign becomes a direction: -90 gives direction 0 with angle 90, and -30 gives direction
        // 1 with distance 30. Colour parts are scaled by 255, so 0.5 becomes 127.5. The ninth
        // entry, stopProgram, comes from quitting.
        Assert.Equal(
            [
                """{"rotate":{"direction":0,"angle":90}}""",
                """{"move":{"direction":1,"distance":30}}""",
                """{"goFreely":{"left":-5,"right":100}}""",
                """{"sound":"dog_angry","confirmationMode":1}""",
                """{"color":{"type":1,"color":"turquiose"},"confirmationMode":2}""",
                """{"color":{"type":0,"rgb":{"r":255,"g":127.5,"b":0}},"confirmationMode":0}""",
                """{"sendBytesToRobot":{"type":"Buffer","data":[231,24,3,170,171,87]}}""",
                """{"setIrCommunicationMode":1}""",
                """{"stopProgram":1}""",
            ],
            companion.Instructions.Skip(3).Select(instruction => instruction.Json));
    }

    [Fact]
    public void A_robot_that_the_companion_has_lost_is_sent_nothing_and_the_companion_is_still_asked()
    {
        Connect();
        Tell("robotDisconnected", new { name = "KVE12AB3" });
        var colour = Link.Sender.SetZentroColorAsync(Colors.red, None, ConfirmationMode.AfterCompleted);
        var names = Link.Sender.GetRobotRecordedSoundNames(null, null);
        Link.Sender.MoveFreelyAsync(50, 50);
        Link.Sender.StopProgram();
        Link.Sender.GetConnectedRobotNames();
        // Three opening instructions and the question for names: the wheel speeds and the stop,
        // called before it, were not sent.
        app.Settle(() => companion.Instructions.Count == 4);
        app.Pass(11);

        Assert.All([colour, names], command => Assert.IsType<RobotNotConnectedException>(command.Exception?.InnerException));
        Assert.Equal("""{"connectedZentroNames":1}""", companion.Instructions[^1].Json);
        Assert.DoesNotContain(app.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("websocket")]
    [InlineData("polling")]
    public void A_lost_companion_shows_one_dialog_and_gets_what_was_held_when_it_is_back(string transport)
    {
        Connect(transport);
        companion.Dispose();
        app.Settle(() => Link.Manager.ConnectionState == ConnectionStates.UnexpectedlyDisconnected);
        // Called while the companion is away, so it is held back and has to go out after the
        // return.
        Link.Sender.MoveFreelyAsync(0, 0);
        app.Pass(10);
        // Ten seconds of failed reconnecting must not pile up dialogs.
        Assert.Single(Scenes.FindAll<BaseModal>());

        // Takes the same port, which is where the app keeps trying. With NoDevice as its status
        // the state becomes None, not Connected.
        companion = new CompanionServer("NoDevice", companion.Port, transport);
        // The robot that the companion product reported is still taken as there, so its sound names are asked for as well.
        const string Held = """{"goFreely":{"left":0,"right":0}}""";
        app.WaitFor(() => Link.Manager.ConnectionState == ConnectionStates.None && companion.Instructions.Any(sent => sent.Json == Held));
        // The held instruction must be delivered once, not once per reconnection attempt.
        Assert.Single(companion.Instructions, sent => sent.Json.Contains("goFreely"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_lost_companion_notice_outlasts_a_scene_change_but_not_a_change_of_link(bool linkChanges, int dialogs)
    {
        Connect();
        companion.Dispose();
        app.Settle(() => Link.Manager.ConnectionState == ConnectionStates.UnexpectedlyDisconnected);
        // Loaded while the notice is due or showing, so the count below tells whether it survives
        // the new scene.
        ZentroSceneManager.Instance.LoadScene(TestScenes.Clicks);
        if (linkChanges)
            Link.SetConnectionToFakeBluetooth();

        app.Pass(4);

        Assert.Equal(dialogs, Scenes.FindAll<ModalDongleLost>().Count);
    }

    [Fact]
    public void A_pushed_resolution_sizes_the_window()
    {
        Connect();
        Tell("resolution", new { width = 1024, height = 800 });
        // An impossible width is refused as a whole, and the size from the line before stays.
        Tell("resolution", new { width = int.MaxValue, height = 800 });
        Assert.Equal((1024, 800), (Screen.PixelWidth, Screen.PixelHeight));
    }

    [Fact]
    public void An_unreadable_first_status_does_not_prevent_the_fail_over()
    {
        // The lower-case status is unreadable to the app, unlike the "Connected" that Connect
        // uses. It must not count as an answer that keeps the companion link.
        Start("connected");
        app.Settle(() => app.HasLogged("[SocketManager | status]"));
        app.Pass(2.6);
        Assert.Equal(ConnectionType.Bluetooth, Link.GetConnectionType());
    }

    [Fact]
    public void Unreadable_payloads_are_dropped_and_the_version_is_read_in_any_locale()
    {
        Connect();
        (string Event, object Payload)[] broken =
        [
            ("status", 7), ("language", "Klingon"), ("softVersion", "new"), ("resolution", new { width = 800 }),
            ("rawSensors", new { sensors = new[] { 208, 47 } }), ("distanceTravelled", new[] { 211, 44, 5, 300, 0, 0, 0, 0 }),
            ("irResponse", "[]"), ("soundNames", new { }), ("robotConnected", new { shortName = "AB3" }), ("connectedRobots", "[null]"),
        ];
        foreach (var (eventName, payload) in broken)
        {
            // The brackets make the payload a single argument even when it is itself an array. The
            // event name in the assertion below tells which case failed.
            Tell(eventName, [payload]);
            Assert.True(app.HasLogged($"[SocketManager | {eventName}] Dropped"), eventName);
        }

        var culture = CultureInfo.CurrentCulture;
        // Here the comma is the decimal sign and the dot groups digits, so parsing "1.36" by the
        // current culture would give 136.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Tell("softVersion", 1.36);
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(1.36f, Link.RobotSoftVersion.MainboardVersion);
    }

    [Fact]
    public void A_pushed_language_is_taken_once_and_a_token_is_handed_over_unlogged()
    {
        Connect();
        Tell("language", "English");
        // Pushing English stores no preference, while "polish" in lower case is taken and saved as
        // "Polish".
        Assert.False(Preferences.Has("LastKoraviaLanguage"));
        Tell("language", "polish");
        Assert.Equal("Polish", Preferences.GetString("LastKoraviaLanguage"));

        // The request must be open before the token is pushed, as the event is what completes it.
        var token = Link.Sender.GetUserTokenIdAsync();
        Tell("userToken", "s3cret");
        Assert.Equal("s3cret", app.Await(token));
        Assert.False(app.HasLogged("s3cret"));
    }

    /// <summary>
    /// The server comes first because its port goes into the app's settings. Does not wait for a
    /// connection, which the test with an unreadable status needs.
    /// </summary>
    private void Start(string status, string transport = "websocket")
    {
        companion = new CompanionServer(status, transports: transport);
        app = TestApp.Empty(options => options.Settings["Companion:Port"] = $"{companion.Port}");
        Link.Initialize();
    }

    private void Connect(string transport = "websocket")
    {
        Start("Connected", transport);
        app.Settle(() => Link.LinkChosen.IsCompleted && companion.Instructions.Count == 3);
        Tell("robotConnected", new { name = "KVE12AB3" });
    }

    // Events keep their order, so this one has been handled when a marker sent after it has.
    private void Tell(string eventName, params object[] arguments)
    {
        var marker = $"{Guid.NewGuid()}";
        companion.Emit(eventName, arguments);
        companion.Emit("instructionCompleted", marker);
        app.Settle(() => app.HasLogged(marker));
    }
}
