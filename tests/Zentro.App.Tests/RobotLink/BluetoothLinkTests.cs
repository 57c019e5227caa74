/*
 * Drives the Bluetooth link end to end against test robots and checks connection states, written
 * frames, log entries and errors. A test calls Start first: it builds the app, switches the shared
 * BluetoothFactory singleton to Bluetooth and hooks the two lists that record states and errors.
 * Pick then scans and begins connecting to the first device found, and Connect also waits for
 * Connected. Time moves through the app's Pass, Until, Settle and WaitFor, so the long timeouts
 * are stepped through rather than slept. xUnit makes a new instance per test, so both lists start
 * empty while the link itself is static.
 */
using System.Reflection;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Base.RobotLink.Frames;
using Zentro.TestRobots;
using static Zentro.Base.RobotLink.ConnectionStates;

namespace Zentro.App.Tests.RobotLink;

/// <summary>The whole road from the access point through D-Bus to a robot.</summary>
public sealed class BluetoothLinkTests
{
    /// <summary>
    /// Compared as text with the frames in the robot's Written list, so spacing and capital digits
    /// matter. How often it appears there tells how many times the version was asked for.
    /// </summary>
    private const string VersionRequest = "C2 3D 03 CD CE 9D";
    /// <summary>
    /// Seconds added to the waits after Pick, because the thirty-second limit starts counting after
    /// this pause: failure is due about 31.5 s after picking.
    /// </summary>
    private const double PauseBeforeConnecting = 1.5;
    /// <summary>
    /// Log text that marks the moment after subscribing and before the version request. A change of
    /// wording in the app makes the test that waits for it hang on to its wait and fail.
    /// </summary>
    private const string VersionRequestPending = "NewBT: After Subscribe";
    private const string ColourTimeout = "Timeout SetColorAsync :";

    /// <summary>
    /// Holds the state changes in order, so comparing the whole list also catches a state that is
    /// repeated or comes in between.
    /// </summary>
    private readonly List<ConnectionStates> states = [];
    /// <summary>
    /// Filled with "connecting" and "lost" by the handlers in Start; the Bluetooth error test adds
    /// the error codes it receives as well.
    /// </summary>
    private readonly List<string> errors = [];

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static ConnectionStates State => Link.Manager.ConnectionState;

    [Theory]
    [InlineData(SerialService.First)]
    [InlineData(SerialService.Second)]
    public void A_robot_is_found_among_other_devices_and_its_version_answer_connects_it(SerialService service)
    {
        using var app = Start();
        app.AddRobot("Headphones");
        var robot = app.AddRobot("KVE12AB3", service: service);
        robot.IsSilent = true;
        Link.ConnectionManager!.Initialize();
        app.Until(() => State == ScanningFinished);
        // The headphones were added first, yet the list holds one entry, so devices that are not
        // robots are left out and index 0 below is the robot.
        Assert.Equal("KVE12AB3", Assert.Single(Link.Manager.DevicesList.List).Name);

        Link.ConnectionManager.ConnectToDevice(Link.Manager.DevicesList.List[0]);
        // Thirty seconds stay short of the limit at about 31.5 s, so the attempt is still alive
        // when the answer is sent by hand.
        app.Pass(30);
        // The whole Written list is compared: four equal requests and no other frame before the
        // robot has answered.
        Assert.Equal(Enumerable.Repeat(VersionRequest, 4), robot.Written);
        robot.Send("D5 2A 07 01 00 01 24 01 00 2D");
        app.Until(() => State == Connected);
        // Extra time in which a late retry or timeout could still add a state to the list compared
        // next.
        app.Pass(5);

        Assert.Equal([Scanning, ScanningFinished, Connecting, Connected], states);
        Assert.Equal(BluetoothState.On, Link.BluetoothOnStartState);
        Assert.Equal((1.36f, 1.36f), (Link.RobotSoftVersion.MainboardVersion, Link.Manager.ConnectedDevice?.SoftVersion));
    }

    [Fact]
    public void Silence_fails_after_thirty_seconds_and_a_second_attempt_works()
    {
        using var app = Start();
        var robot = app.AddRobot();
        robot.IsSilent = true;
        Pick(app);
        // 1.5 + 29.8 = 31.3 s is just inside the limit. The 0.3 s below brings it to 31.6 s, just
        // past it, so the two waits pin the timeout from both sides.
        app.Pass(PauseBeforeConnecting + 29.8);
        Assert.Equal(Connecting, State);
        app.Pass(0.3);
        app.Until(() => !robot.IsConnected);
        app.Pass(2);
        Assert.Equal(ConnectingError, State);

        robot.IsSilent = false;
        Connect(app, robot);
        // One entry for two attempts: the first failure is reported once and the successful second
        // attempt adds nothing.
        Assert.Equal(["connecting"], errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_or_damaged_version_answer_is_asked_for_again_and_the_robot_connects(bool isDamaged)
    {
        using var app = Start();
        var robot = app.AddRobot();
        if (isDamaged)
            robot.AnswersToCorrupt = 1;
        else
            robot.AnswersToLose = 1;
        Pick(app);
        app.Pass(PauseBeforeConnecting + 4);

        Assert.Equal(Connected, State);
        // Two requests exactly: the first, whose answer was lost or damaged, and one repeat. A
        // third would mean that asking went on after a good answer.
        Assert.Equal([VersionRequest, VersionRequest], robot.WrittenWith("C2"));
        Assert.Empty(errors);
    }

    [Fact]
    public void After_a_failed_attempt_the_same_robot_can_be_picked_without_a_new_scan()
    {
        using var app = Start();
        var robot = app.AddRobot();
        robot.IsSilent = true;
        Pick(app);
        // 34.5 s in total, well past the failure at about 31.5 s, so the next pick starts from a
        // failed attempt and not from one still running.
        app.Pass(PauseBeforeConnecting + 33);

        robot.IsSilent = false;
        // No Initialize comes before this, so it relies on the device list keeping its entry after
        // the failure.
        Link.ConnectionManager!.ConnectToDevice(Link.Manager.DevicesList.List[0]);

        app.Until(() => State == Connected);
    }

    [Fact]
    public void A_split_answer_after_garbage_is_read_and_so_is_one_after_random_bytes()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        var bridge = Link.SensorBridgeFactory.SensorBridge;
        // Keeps the robot from answering the request itself, so the reading can come from nothing
        // but the bytes sent below.
        robot.IsSilent = true;
        var request = bridge.GetAllSensors(default);
        // The answer is cut across two sends with stray bytes in front. The receiver has to skip
        // those and keep the incomplete part until the rest arrives.
        robot.Send("01 D0 03 D0 2F 06 A9 19");
        robot.Send("01 2C 39 2D");
        app.Until(() => request.IsCompleted);
        var reading = app.Await(request);
        Assert.Equal((25, 300, 57), (reading.SonarSensor, reading.DistanceTravelledSinceLastSensorRequest, reading.Battery));

        // The fixed seed repeats the same noise in each run. Next excludes its upper bound, so a
        // burst has 1 to 20 bytes.
        var random = new Random(4);
        for (var i = 0; i < 30; i++)
        {
            var noise = new byte[random.Next(1, 21)];
            random.NextBytes(noise);
            robot.Send(noise);
        }

        (robot.IsSilent, robot.NotificationSize, robot.Battery) = (false, 1, 12);
        // The robot answers by itself again, one byte per notification. Its battery is now 12 and
        // not the 57 read above, so a stale reading cannot pass.
        request = bridge.GetAllSensors(default);
        app.Until(() => request.IsCompleted);
        Assert.Equal(12, bridge.Sensors.Battery);
    }

    [Fact]
    public void Unanswered_writes_leave_no_waiter_behind()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        robot.IsSilent = true;
        for (var i = 0; i < 10; i++)
            Link.Sender.MoveFreelyAsync(50, 50);
        // Waits until the ten commands have really been written; before that, counting the waiters
        // would prove nothing.
        app.Until(() => robot.Written.Count(frame => frame.StartsWith("B0")) == 10);
        // A lower bound, since other parts of the app may be waiting on the same event too.
        Assert.InRange(SensorsWaiters(), 10, int.MaxValue);

        // Long enough for the unanswered commands to give up; the handler list must then be empty,
        // not merely shorter.
        app.Pass(1.1);
        Assert.Equal(0, SensorsWaiters());
    }

    [Fact]
    public void A_user_disconnection_is_quiet_and_does_not_hide_the_next_real_loss()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        Link.ConnectionManager!.Disconnect();
        app.Until(() => !robot.IsConnected);
        Assert.Equal((None, null), (State, Link.Manager.ConnectedDevice));

        Connect(app, robot);
        // Checked after the second connection, so an error raised late by the user's own
        // disconnection would show up here.
        Assert.Empty(errors);
        robot.DropLink();
        app.Until(() => State == UnexpectedlyDisconnected);
        Assert.Equal(["lost"], errors);

        Link.ConnectionManager.Reconnect();
        app.Until(() => State == Connected);
    }

    [Theory]
    [InlineData(SceneNames.FightLobby)]
    [InlineData(SceneNames.Analog)]
    public void A_screen_that_colours_the_robot_sends_a_lost_robot_nothing_and_logs_no_error(string scene)
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        robot.DropLink();
        app.Until(() => State == UnexpectedlyDisconnected);
        // Remembers the length of the log after the loss, so that entries about the loss itself
        // are not held against the screen opened next.
        var quiet = app.Logged.Count;

        app.Open(scene);
        // The same six seconds in which the next test sees a colour timeout logged, so a colour
        // wrongly waited for would be noticed here.
        app.Pass(6);

        Assert.DoesNotContain(app.Logged.Skip(quiet), entry => entry.Level is LogLevel.Error or LogLevel.Warning);
    }

    [Fact]
    public void A_connected_robot_that_does_not_answer_the_lobby_colour_is_still_waited_for()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        robot.IsSilent = true;
        app.Open(SceneNames.FightLobby);
        // The colour frame must have been written before silence can count as a missing answer;
        // the timeout must not have been logged yet.
        app.WaitFor(() => robot.WrittenWith("A2").Count == 1);
        Assert.False(app.HasLogged(ColourTimeout));

        app.Pass(6);
        Assert.Single(app.Logged, entry => entry is { Level: LogLevel.Error, Message: ColourTimeout });
    }

    [Fact]
    public void Bluetooth_that_stays_off_is_asked_six_times_and_the_scan_still_ends()
    {
        using var app = Start();
        (app.Bluetooth.IsPowered, app.Bluetooth.RefusesPower) = (false, true);
        Link.ConnectionManager!.Initialize();
        app.Until(() => State == ScanningFinished);
        // Counts the adapter's recorded calls, which shows that the attempts to switch it on are
        // limited to six.
        Assert.Equal(6, app.Bluetooth.Calls.Count(call => call == "Set Powered True"));
        Assert.Equal(BluetoothState.Off, Link.BluetoothOnStartState);
    }

    [Fact]
    public void A_link_lost_before_the_version_request_asks_the_robot_for_nothing_more()
    {
        using var app = Start();
        var robot = app.AddRobot();
        Pick(app);
        // Drops the link in the gap after subscribing, where a request would otherwise go to a
        // robot that has left.
        app.Until(() => app.HasLogged(VersionRequestPending));
        robot.DropLink();
        app.Settle(() => State == UnexpectedlyDisconnected);

        app.Pass(1);
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("is not connected"));
        Link.ConnectionManager!.Reconnect();
        app.Until(() => State == Connected);
    }

    [Fact]
    public void A_reconnect_scan_with_no_last_robot_picks_none()
    {
        using var app = Start();
        app.AddRobot();
        Link.ConnectionManager!.Reconnect();
        app.Pass(6);
        Assert.Single(Link.Manager.DevicesList.List);
        // The robot is in range and listed, but the states stop at ScanningFinished: without a
        // last robot to match, no Connecting follows.
        Assert.Equal([Scanning, ScanningFinished], states);
    }

    [Theory]
    [InlineData(false, Connected)]
    [InlineData(true, UnexpectedlyDisconnected)]
    public void A_robot_in_update_mode_counts_as_connected_after_five_seconds_unless_it_is_gone(bool drops, ConnectionStates outcome)
    {
        using var app = Start();
        var robot = app.AddRobot();
        robot.Restart(inUpdateMode: true);
        Pick(app);
        app.Pass(PauseBeforeConnecting + 1);
        if (drops)
            robot.DropLink();

        // Adds up to 6 s after picking, or 4.5 s after the pause, so the five-second rule has not
        // applied yet and neither row may be Connected.
        app.Pass(3.5);
        Assert.NotEqual(Connected, State);
        app.Pass(30);
        Assert.Equal(outcome, State);
    }

    [Fact]
    public void Skills_leave_and_arrive_by_infrared_even_unknown_ones()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        // Aimed at itself, the robot receives the skill it fires, so one robot covers both sending
        // and receiving.
        robot.AimAt(robot);
        using var infrared = new IRSensor();
        var hits = new List<ZentroWarSkillReceived>();
        infrared.SpellReceived += hits.Add;

        robot.Hit(skill: 12, connectionId: 2, "XYZ");
        infrared.UseSkill(ZentroSkillType.SolarStorm, connectionId: 7);
        app.Until(() => hits.Count == 2);

        // Skill 12 is reported with Skill left at its default instead of being dropped, and the
        // order is that of arrival.
        Assert.Equal(
            [
                new() { SenderConnectionId = 2, SenderName = "XYZ" },
                new() { Skill = Skills.SolarStorm, SenderConnectionId = 7, SenderName = "AB3" },
            ],
            hits);
    }

    [Fact]
    public void Quitting_stops_the_robots_program_before_the_link_closes()
    {
        using var app = Start();
        var robot = Connect(app, app.AddRobot());
        app.Quit();
        // Polls on the real clock for up to a minute, because the app has quit and its time is no
        // longer stepped.
        Assert.True(SpinWait.SpinUntil(() => !robot.IsConnected, TimeSpan.FromMinutes(1)));
        Assert.Equal("B4 4B 04 AB BB CB 34", robot.Written[^1]);
    }

    [Fact]
    public void Going_on_without_a_robot_ends_an_attempt_under_way()
    {
        using var app = Start();
        var robot = app.AddRobot();
        robot.IsSilent = true;
        Pick(app);
        app.Until(() => robot.Written.Contains(VersionRequest));

        Link.DontHaveZentroMode = true;
        app.Until(() => !robot.IsConnected);
        // Longer than the 31.5 s an attempt may take, so a timeout left behind by the ended
        // attempt would show as a state or an error.
        app.Pass(35);
        Assert.Equal(None, State);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(SceneNames.Connect, false, 1, 0)]
    [InlineData(TestScenes.Robot, false, 0, 1)]
    [InlineData(SceneNames.Connect, true, 0, 0)]
    public void A_Bluetooth_error_goes_where_the_user_can_see_it(string scene, bool isUpdating, int dialogs, int tabEvents)
    {
        using var app = Start();
        Link.ConnectionError.BluetoothError += errors.Add;
        Link.ConnectionError.UpdateInProgress = isUpdating;
        // Replaces the scene set by Start, since the scene decides between a dialog and an event;
        // an update in progress suppresses both.
        ZentroSceneManager.Instance.Reset(scene);
        app.Bluetooth.Unplug();

        Link.ConnectionManager!.Initialize();
        app.Until(() => app.HasLogged("DeInitialize()"));

        Assert.Equal(dialogs, Scenes.FindAll<BaseModal>().Count);
        // Repeat with a count of 0 gives an empty sequence, so the same line also checks that no
        // error event came.
        Assert.Equal(Enumerable.Repeat("CS15", tabEvents), errors);
    }

    // Nothing that the receiver does shows a waiter that was never removed, so the event is looked at directly.
    private static int SensorsWaiters() =>
        (typeof(BluetoothReceiver).GetField(nameof(BluetoothReceiver.SensorsDataReceivedEvent), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(Link.Receiver) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Needs a robot added beforehand, as index 0 fails on an empty list. It returns while
    /// connecting is under way, leaving the caller to step time and break the attempt.
    /// </summary>
    private static void Pick(TestApp app)
    {
        Link.ConnectionManager!.Initialize();
        app.Until(() => State == ScanningFinished);
        Link.ConnectionManager.ConnectToDevice(Link.Manager.DevicesList.List[0]);
    }

    /// <summary>
    /// Scans afresh each time, so it also serves to connect again after a failure or a
    /// disconnection. Returns the robot so that adding and connecting fit on one line.
    /// </summary>
    private static TestRobot Connect(TestApp app, TestRobot robot)
    {
        Pick(app);
        app.Until(() => State == Connected);
        return robot;
    }

    /// <summary>
    /// The handlers are attached before any scan, otherwise the first Scanning would be missing
    /// from the recorded states. The caller owns the returned app and disposes it.
    /// </summary>
    private TestApp Start()
    {
        var app = TestApp.Empty();
        Link.SetConnectionToBluetooth();
        Link.Manager.ConnectionStateChangedEvent += states.Add;
        Link.ConnectionError.ConnectingError += () => errors.Add("connecting");
        Link.ConnectionError.ConnectionLostError += () => errors.Add("lost");
        ZentroSceneManager.Instance.Reset(TestScenes.Robot);
        return app;
    }
}
