/*
 * Drives the Bluetooth bridge through its static interface against a simulated BlueZ with
 * simulated robots. A test starts a BridgeRun, calls Begin, then scans or connects, and lets stage
 * time pass until the expected news appears in Heard. Faults are injected on the simulated side,
 * and checks compare what the caller heard with what the robot or adapter recorded. Begin has to
 * come before scanning and connecting, because it waits for the bridge's start to be answered.
 */
using Zentro.Platform.Bluetooth;
using Zentro.TestRobots;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;
using static Zentro.Platform.Tests.Bluetooth.BridgeRun;

namespace Zentro.Platform.Tests.Bluetooth;

public sealed class BlueZTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_BlueZ_it_starts_and_stops_and_finds_nothing(bool hasBus)
    {
        using var run = new BridgeRun();
        // The other case leaves the bus path that does not exist in force, so there is no bus to
        // reach at all.
        if (hasBus)
            run.Bluetooth.StopBlueZ();

        Assert.Equal("Initialized", run.Begin());
        Assert.False(IsLibraryPresent || IsAndroidBluetoothEnabled());
        Assert.Empty(run.Scan());
        DeInitialize(() => run.Heard.Add("stopped"));
        run.Until(() => run.Heard is ["stopped"]);
    }

    [Fact]
    public void A_missing_or_blocked_adapter_is_reported()
    {
        using var run = new BridgeRun();
        run.Bluetooth.Block();
        Assert.Equal("Bluetooth LE Powered Off", run.Begin());

        // The bridge is stopped before the adapter goes, so the second Begin is a full new start
        // that has to look for the adapter again.
        DeInitialize(null);
        run.Bluetooth.Unplug();
        run.Pass(0.2);
        Assert.Equal("Bluetooth LE Not Supported", run.Begin());
    }

    [Fact]
    public void Each_scan_reports_once_what_advertises_now()
    {
        using var run = new BridgeRun();
        var leaving = run.AddRobot("KVE00001");
        run.AddRobot("KVE00002");
        // The tilde separates the fields of the bridge's messages, so a robot with one in its name
        // is left out of the results.
        run.AddRobot("KVE00003~1");
        // Known to BlueZ but not advertising, so it must not be reported.
        run.Bluetooth.AddKnownDevice("KVE00004");
        run.Begin();

        Assert.Equal(["KVE00001", "KVE00002"], run.Scan());
        Assert.False(run.Bluetooth.IsDiscovering);
        leaving.IsSwitchedOn = false;
        Assert.Equal(["KVE00002"], run.Scan());
    }

    [Fact]
    public void A_scan_reports_what_another_programs_scan_has_just_heard()
    {
        using var run = new BridgeRun();
        run.Bluetooth.AddOverheardDevice("KVE00001");
        run.Begin();
        Assert.Equal(["KVE00001"], run.Scan());
    }

    [Fact]
    public void A_robot_that_BlueZ_forgot_and_that_refuses_twice_is_still_connected()
    {
        using var run = new BridgeRun();
        var robot = run.AddRobot();
        run.Begin();
        run.Scan();
        robot.LetBlueZForget();
        // Two refusals mean that the third attempt has to succeed without the caller asking again.
        robot.FailAt(RobotStep.Connect, Fault.Error, times: 2);

        run.Connect(robot);

        Assert.True(robot.IsConnected && IsDeviceConnected(robot.Address));
        // Whatever discovery was needed to find the forgotten robot again must not be left
        // running.
        run.Until(() => !run.Bluetooth.IsDiscovering);
    }

    [Fact]
    public void Stopping_what_has_already_stopped_is_still_answered()
    {
        using var run = new BridgeRun();
        run.Begin();
        // The inner call is made from the callback of the outer one, when the bridge has already
        // stopped.
        DeInitialize(() => DeInitialize(() => run.Heard.Add("stopped")));
        run.Until(() => run.Heard is ["stopped"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Writes_arrive_in_order_cut_to_the_mtu_and_answers_come_back(bool isLinkSignalled)
    {
        using var run = new BridgeRun();
        run.Bluetooth.SignalsNewLinks = isLinkSignalled;
        var robot = run.ConnectedRobot();
        run.Listen(robot);
        var speeds = Enumerable.Range(0, 100).Select(speed => $"B0 4F 03 {speed:X2} 00 {speed + 2:X2}").ToList();

        // The first 50 frames go out as a single write of 300 bytes, the others one by one. The
        // robot must end up with the same whole frames in the same order, wherever the long write
        // was cut.
        Write(robot, string.Join(' ', speeds[..50]));
        speeds[50..].ForEach(frame => Write(robot, frame));
        Write(robot, "C2 3D 03 CD CE 9D");

        run.Until(() => run.Heard is ["D52A070100012401002D"]);
        Assert.Equal([.. speeds, "C2 3D 03 CD CE 9D"], robot.Written);
    }

    [Theory]
    [InlineData("robot")]
    [InlineData("adapter")]
    [InlineData("daemon")]
    public void A_lost_link_is_reported_once_and_can_be_made_again(string culprit)
    {
        using var run = new BridgeRun();
        var robot = run.ConnectedRobot();
        if (culprit == "robot")
            robot.DropLink();
        else if (culprit == "adapter")
            run.Bluetooth.IsPowered = false;
        else
            run.Bluetooth.StopBlueZ();

        // Once the loss is noticed, a write to the dead link and a stop both follow, and neither
        // may report the disconnection a second time. The extra second leaves room for a late
        // duplicate to show.
        run.Settle(() => run.Heard.Count > 0);
        Write(robot, "C2 3D 03 CD CE 9D");
        DeInitialize(null);
        run.Pass(1);
        Assert.Equal(["disconnected"], run.Heard);

        if (culprit == "daemon")
            run.Bluetooth.StartBlueZ();
        // The outcome of Begin is not checked, because the adapter case starts with the power
        // still off; the next call turns it on.
        run.Begin();
        BluetoothEnable(true);
        Assert.True(run.Connect(robot).IsConnected);
    }

    [Fact]
    public void Bluetooth_off_forgets_our_robot_and_leaves_the_adapter_and_the_mouse_alone()
    {
        using var run = new BridgeRun();
        var mouse = run.Bluetooth.AddKnownDevice("Mouse", isConnected: true);
        var robot = run.ConnectedRobot();

        // Off applies to the bridge and its own robot only: the robot is disconnected and removed,
        // while the adapter keeps its power because the mouse depends on it. Scans then stay empty
        // until Bluetooth is enabled again.
        BluetoothEnable(false);
        run.Until(() => run.Bluetooth.Calls.Any(call => call.StartsWith("RemoveDevice")));

        Assert.False(robot.IsConnected || IsAndroidBluetoothEnabled());
        Assert.DoesNotContain(run.Bluetooth.Calls, call => call.Contains(mouse) || call.StartsWith("Set Powered"));
        Assert.Empty(run.Scan());
        BluetoothEnable(true);
        Assert.Equal([robot.Name], run.Scan());
    }

    [Fact]
    public void Quitting_sends_what_is_queued_and_then_frees_the_robot()
    {
        using var run = new BridgeRun();
        var robot = run.ConnectedRobot();
        Write(robot, "B0 4F 03 64 64 CA");
        Write(robot, "B4 4B 04 AB BB CB 34");

        run.Quit();

        // The stage has quit and its time no longer runs, so this waits in real time.
        Assert.True(SpinWait.SpinUntil(() => !robot.IsConnected, TimeSpan.FromSeconds(30)));
        Assert.Equal("B4 4B 04 AB BB CB 34", robot.Written[^1]);
    }

    /// <summary>
    /// 610 bytes in pieces of 20 make 30 full pieces and one of 10. A fault after 30 pieces
    /// therefore leaves progress at "600;610". The case with an MTU of 247 still has a longest
    /// value of 20, so the piece size must not simply follow the MTU.
    /// </summary>
    [Theory]
    [InlineData(null, "finished")]
    [InlineData(null, "finished", 247)]
    [InlineData(Fault.DropLink, "failed")]
    [InlineData(Fault.Error, "failed")]
    [InlineData(Fault.Stall, "failed")]
    public void A_sound_upload_finishes_only_when_every_byte_is_written(Fault? fault, string outcome, int mtu = 23)
    {
        using var run = new BridgeRun();
        var robot = run.AddRobot();
        (robot.Mtu, robot.LongestValue) = (mtu, 20);
        run.Begin();
        run.Connect(robot);
        var (sound, file) = (Enumerable.Range(0, 610).Select(i => (byte)i).ToArray(), Path.Combine(run.DataFolder, "sound.wav"));
        File.WriteAllBytes(file, sound);
        run.Show(new SceneObject("Page").Attach(new SoundPage(run.Heard)));
        if (fault is not null)
            robot.FailAt(RobotStep.SoundData, fault.Value, after: 30);

        // Announces track 100 (64) with 610 bytes (00 00 02 62) before any sound data is sent.
        Write(robot, "E2 1D 06 64 00 00 02 62 CD");
        StartSendingSound(new SoundData(sound, file, robot.Address, Serial, SerialData));
        // An ordinary command written during the upload must neither disturb the sound data nor
        // change the outcome.
        Write(robot, "C2 3D 03 CD CE 9D");
        run.Until(() => run.Heard.Contains(outcome));
        // Leaves time for a second or contradictory outcome, which the next check would catch.
        run.Pass(1);

        Assert.Equal([outcome], run.Heard.Where(news => news is "finished" or "failed"));
        Assert.Equal(fault is null ? "610;610" : "600;610", run.Heard.Last(news => news.Contains(';')));
        if (fault is null)
            Assert.Equal(sound, robot.Sounds[100].Bytes);
    }

    [Fact]
    public void A_shot_comes_out_of_the_robot_aimed_at_on_another_adapter()
    {
        using var run = new BridgeRun();
        using var otherPlayer = new TestAdapter();
        var target = otherPlayer.AddRobot("KVE00XYZ");
        var shooter = run.ConnectedRobot();
        shooter.AimAt(target, shooter);
        run.Listen(shooter);

        Write(shooter, "C5 3A 04 07 03 01 0E");

        // The completion comes first, then a frame that repeats the 07 and 03 of the shot.
        run.Until(() => run.Heard is ["D22D03DBDBB8", "D629060703414233C5"]);
    }

    /// <summary>
    /// Fields are separated by tildes and data is Base64, so AQI= is the bytes 01 02. A strength
    /// that is no number becomes 0, but a wrong number of fields or bad Base64 drops the message
    /// before any handler runs, even the one for the name. Addresses and UUIDs match in any case,
    /// and the short 2a19 matches its full 128-bit form.
    /// </summary>
    [Theory]
    [InlineData("DiscoveredPeripheral~AA~KVE12AB3", "KVE12AB3")]
    [InlineData("DiscoveredPeripheral~AA~KVE12AB3~loud~AQI=", "KVE12AB3 0 2")]
    [InlineData("DiscoveredPeripheral~AA~KVE12AB3~x", "")]
    [InlineData("DiscoveredPeripheral~AA~KVE~12AB3~-50~", "")]
    [InlineData("DiscoveredPeripheral~AA~KVE12AB3~-50~%%%", "")]
    [InlineData("DidUpdateValueForCharacteristic~aa~00002A19-0000-1000-8000-00805F9B34FB~AQI=", "0102")]
    [InlineData("DidUpdateValueForCharacteristic~AA~00002a19-0000-1000-8000-00805f9b34fb~A", "")]
    [InlineData("DidUpdateValueForCharacteristic~AA~other~AQI=", "")]
    [InlineData("UpdateWriteCharacteristic~false~3", "False 3")]
    [InlineData("UpdateWriteCharacteristic~perhaps~3", "")]
    [InlineData("Error", "error:")]
    public void Only_a_well_formed_message_reaches_its_handler(string message, string heard)
    {
        using var run = new BridgeRun();
        var receiver = Initialize(true, false, null, error => run.Heard.Add($"error:{error}"));
        ScanForPeripheralsWithServices(null, (_, name) => run.Heard.Add(name), 5,
            (_, _, strength, data) => run.Heard.Add($"{strength} {data.Length}"));
        SubscribeCharacteristicWithDeviceAddress("AA", "180f", "2a19", null, (_, _, bytes) => run.Heard.Add(Convert.ToHexString(bytes)));
        SubscribeUpdateEvents((_, _) => { }, () => { }, (success, status) => run.Heard.Add($"{success} {status}"));

        receiver.OnBluetoothMessage(message);

        Assert.Equal(heard, string.Join(' ', run.Heard));
    }
}
