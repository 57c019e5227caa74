using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.TestRobots;
using static Zentro.Base.RobotLink.ConnectionStates;

namespace Zentro.App.Tests.RobotLink;

/// <summary>The whole road through D-Bus. The clock stands still while bytes travel, so no time-out can beat a slow answer.</summary>
public sealed class BluetoothLinkTests : IDisposable
{
    private const string VersionRequest = "C2 3D 03 CD CE 9D";

    private readonly TestAdapter adapter = new();
    private readonly TestApp app;
    private readonly List<ConnectionStates> states = [];
    private readonly List<string> errors = [];

    public BluetoothLinkTests()
    {
        app = TestApp.Empty(options => options.Settings["Bluetooth:BusAddress"] = adapter.BusAddress);
        ZentroSceneManager.Instance.Reset(SceneNames.Analog);
        Link.SetConnectionToBluetooth();
        Link.Manager.ConnectionStateChangedEvent += states.Add;
        Link.ConnectionError.ConnectingError += () => errors.Add("connecting");
        Link.ConnectionError.ConnectionLostError += () => errors.Add("lost");
    }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static ConnectionStates State => Link.Manager.ConnectionState;

    public void Dispose()
    {
        using (adapter)
            app.Dispose();
    }

    [Theory]
    [InlineData(SerialService.First)]
    [InlineData(SerialService.Second)]
    public void A_robot_is_found_among_other_devices_and_its_version_answer_connects_it(SerialService service)
    {
        adapter.AddRobot("Headphones");
        var robot = adapter.AddRobot("KVE12AB3", service: service);
        robot.IsSilent = true;
        Scan(robot);
        app.Pass(5);
        Assert.Equal("KVE12AB3", Assert.Single(Link.Manager.DevicesList.List).Name);

        Pick(robot);
        AwaitVersionRequest(robot);
        Assert.Equal([VersionRequest], robot.Written);
        app.Pass(28);
        robot.Send("D5 2A 07 01 00 01 24 01 00 2D");
        app.Settle(() => State == Connected);
        app.Pass(5);

        Assert.Equal([Scanning, ScanningFinished, Connecting, Connected], states);
        Assert.Equal((1.36f, 1.36f), (Link.RobotSoftVersion.MainboardVersion, Link.Manager.ConnectedDevice?.SoftVersion));
    }

    [Fact]
    public void Silence_fails_after_thirty_seconds_and_a_second_attempt_works()
    {
        var robot = adapter.AddRobot();
        robot.IsSilent = true;
        Scan(robot);
        Pick(robot);
        AwaitVersionRequest(robot);
        app.Pass(29.3);
        Assert.Equal(Connecting, State);
        app.Pass(0.3);
        app.Settle(() => !robot.IsConnected);
        app.Pass(2);
        Assert.Equal(ConnectingError, State);

        robot.IsSilent = false;
        Connect(robot);
        Assert.Equal(["connecting"], errors);
    }

    [Fact]
    public void A_split_answer_after_garbage_is_read_and_so_is_one_after_random_bytes()
    {
        var robot = Connect(adapter.AddRobot());
        var bridge = Link.SensorBridgeFactory.SensorBridge;
        robot.IsSilent = true;
        var request = bridge.GetAllSensors(default);
        robot.Send("01 D0 03 D0 2F 06 A9 19");
        robot.Send("01 2C 39 2D");
        app.Settle(() => request.IsCompleted);
        var reading = app.Await(request);
        Assert.Equal((25, 300, 57), (reading.SonarSensor, reading.DistanceTravelledSinceLastSensorRequest, reading.Battery));

        var random = new Random(4);
        for (var i = 0; i < 30; i++)
        {
            var noise = new byte[random.Next(1, 21)];
            random.NextBytes(noise);
            robot.Send(noise);
        }

        (robot.IsSilent, robot.NotificationSize, robot.Battery) = (false, 1, 12);
        request = bridge.GetAllSensors(default);
        app.Settle(() => request.IsCompleted);
        Assert.Equal(12, bridge.Sensors.Battery);
    }

    [Fact]
    public void A_user_disconnection_is_quiet_and_does_not_hide_the_next_real_loss()
    {
        var robot = Connect(adapter.AddRobot());
        Link.ConnectionManager!.Disconnect();
        app.Settle(() => !robot.IsConnected);
        Assert.Equal((None, null), (State, Link.Manager.ConnectedDevice));

        Connect(robot);
        Assert.Empty(errors);
        robot.DropLink();
        app.Settle(() => State == UnexpectedlyDisconnected);
        Assert.Equal(["lost"], errors);

        Link.ConnectionManager.Reconnect();
        PassRestart();
        app.Settle(() => State == Connecting);
        Finish(robot);
    }

    [Fact]
    public void A_reconnect_scan_with_no_last_robot_picks_none()
    {
        var robot = adapter.AddRobot();
        Link.ConnectionManager!.Reconnect();
        app.Settle(() => IsListed(robot));
        app.Pass(6);
        Assert.Equal([Scanning, ScanningFinished], states);
    }

    [Theory]
    [InlineData(false, Connected)]
    [InlineData(true, UnexpectedlyDisconnected)]
    public void A_robot_in_update_mode_counts_as_connected_after_five_seconds_unless_it_is_gone(bool drops, ConnectionStates outcome)
    {
        var robot = adapter.AddRobot();
        robot.Restart(inUpdateMode: true);
        Scan(robot);
        Pick(robot);
        app.Settle(() => app.HasLogged("Found the update characteristics"));
        if (drops)
        {
            robot.DropLink();
            app.Settle(() => State != Connecting);
        }

        app.Pass(4.9);
        Assert.NotEqual(Connected, State);
        app.Pass(30);
        Assert.Equal(outcome, State);
    }

    [Fact]
    public void Skills_leave_and_arrive_by_infrared_even_unknown_ones()
    {
        var robot = Connect(adapter.AddRobot());
        robot.AimAt(robot);
        using var infrared = new IRSensor();
        var hits = new List<ZentroWarSkillReceived>();
        infrared.SpellReceived += hits.Add;

        robot.Hit(skill: 12, connectionId: 2, "XYZ");
        infrared.UseSkill(ZentroSkillType.SolarStorm, connectionId: 7);
        app.Settle(() => hits.Count == 2);

        Assert.Equal(
            [new() { SenderConnectionId = 2, SenderName = "XYZ" }, new() { Skill = Skills.SolarStorm, SenderConnectionId = 7, SenderName = "AB3" }],
            hits);
    }

    [Fact]
    public void Quitting_stops_the_robots_program_before_the_link_closes()
    {
        var robot = Connect(adapter.AddRobot());
        app.Quit();
        Assert.True(SpinWait.SpinUntil(() => !robot.IsConnected, TimeSpan.FromMinutes(1)));
        Assert.Equal("B4 4B 04 AB BB CB 34", robot.Written[^1]);
    }

    [Fact]
    public void Going_on_without_a_robot_ends_an_attempt_under_way()
    {
        var robot = adapter.AddRobot();
        robot.IsSilent = true;
        Scan(robot);
        Pick(robot);
        AwaitVersionRequest(robot);

        Link.DontHaveZentroMode = true;
        app.Settle(() => !robot.IsConnected);
        app.Pass(35);
        Assert.Equal(None, State);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(SceneNames.Connect, false, 1, 0)]
    [InlineData(SceneNames.Analog, false, 0, 1)]
    [InlineData(SceneNames.Connect, true, 0, 0)]
    public void A_Bluetooth_error_goes_where_the_user_can_see_it(string scene, bool isUpdating, int dialogs, int tabEvents)
    {
        Link.ConnectionError.BluetoothError += errors.Add;
        Link.ConnectionError.UpdateInProgress = isUpdating;
        ZentroSceneManager.Instance.Reset(scene);
        adapter.Unplug();

        Link.ConnectionManager!.Initialize();
        app.Settle(() => app.HasLogged("DeInitialize()"));

        Assert.Equal(dialogs, Scenes.FindAll<BaseModal>().Count);
        Assert.Equal(Enumerable.Repeat("CS15", tabEvents), errors);
    }

    private static bool IsListed(TestRobot robot) => Link.Manager.DevicesList.List.Exists(device => device.Address == robot.Address);

    private TestRobot Connect(TestRobot robot)
    {
        Scan(robot);
        Link.ConnectionManager!.ConnectToDevice(Link.Manager.DevicesList.List[0]);
        Finish(robot);
        return robot;
    }

    private void Scan(TestRobot robot)
    {
        Link.Manager.DevicesList.Clear();
        Link.ConnectionManager!.Initialize();
        PassRestart();
        app.Settle(() => IsListed(robot));
    }

    // A layer that was running is stopped first, and started again a second later.
    private void PassRestart()
    {
        var before = app.Logged.Count;
        bool Has(string text) => app.Logged.Skip(before).Any(entry => entry.Message.EndsWith(text, StringComparison.Ordinal));
        app.Settle(() => Has("DeInitialize()") || Has("StartScan"));
        if (!Has("StartScan"))
            app.Pass(1.05);
    }

    private void Pick(TestRobot robot)
    {
        Link.ConnectionManager!.ConnectToDevice(Link.Manager.DevicesList.List.Single(device => device.Address == robot.Address));
        app.Pass(1.5);
    }

    private void Finish(TestRobot robot)
    {
        app.Pass(1.5);
        AwaitVersionRequest(robot);
        app.Settle(() => State == Connected);
    }

    private void AwaitVersionRequest(TestRobot robot)
    {
        var attempts = states.Count(state => state == Connecting);
        app.Settle(() => app.Logged.Count(entry => entry.Message == "NewBT: After Subscribe") == attempts);
        app.Pass(0.5);
        app.Settle(() => robot.WrittenWith(VersionRequest).Count == attempts);
    }
}
