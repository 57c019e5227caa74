/*
 * Updates a simulated robot through the robot tab and checks which page the user ends on and which
 * image the robot holds. Offered brings the app to the point where the update can be started,
 * Update taps the button, and Outcome runs the clock until the progress page closes and returns
 * the page that follows. Faults are planted in the robot beforehand with FailAt, and its UpdateLog
 * tells how far an attempt came. Firmware images lie in the app's data folder, so a test can
 * damage them or compare them with what was installed.
 */
using Zentro.App.Connection.Firmware;
using Zentro.App.Connection.RobotTab;
using Zentro.App.Core.Modals;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.TestRobots;

namespace Zentro.App.Tests.Connection;

public sealed class FirmwareUpdateTests
{
    private const string Finished = "UpdateFinished";
    private const string Failed = "UpdateError";
    private const string BatteryLow = "UpdateBatteryError";
    /// <summary>
    /// More failures than the app makes attempts, so the step never succeeds.
    /// </summary>
    private const int Always = 99;

    /// <summary>
    /// Looked up at each use, because the panel can be hidden and shown again during a test.
    /// </summary>
    private static UpdateManager Manager => RobotPanelManager.Current.UpdateManager;

    /// <summary>
    /// The version decides the image: robots at 1.x get 1.36 and those at 2.x get 2.07. An MTU of
    /// 23 is the Bluetooth LE default and forces the image into very small writes.
    /// </summary>
    [Theory]
    [InlineData(1.20, "ver1_36.bytes", 23)]
    [InlineData(2.00, "ver2_07.bytes", 247)]
    public void An_old_robot_is_offered_the_update_and_gets_its_image(decimal firmware, string image, int mtu)
    {
        using var app = Offered(out var robot, firmware);
        robot.Mtu = mtu;

        Assert.Equal(Finished, Update(app));

        // The first 00 sends the robot into update mode, which costs the connection. After
        // reconnecting, the second 00 opens the image transfer and 03 closes it.
        Assert.Equal(["connected", "00", "connected", "00", "image", "03"], robot.UpdateLog);
        Assert.Equal(Image(app, image), robot.InstalledImage);
        app.Tap("Common8");
        app.Until(() => app.CanTap("CS29"));
        Assert.True(UserPanelManager.Instance.CanClick());
    }

    [Theory]
    [InlineData(true, Finished)]
    [InlineData(false, Failed)]
    public void Success_waits_for_the_robot_to_advertise_its_own_name(bool comesBack, string page)
    {
        using var app = Offered(out var robot);
        app.Tap("UPTD4");
        app.Until(() => Manager.UpdateState == RemotelyUpdateState.FinishingUpdate);
        // Neither sign may count as success: the updated robot is still in update mode, and the
        // robot that advertises normally is a different one.
        robot.Restart(inUpdateMode: true);
        app.AddRobot("KVE99999");

        app.Pass(30);
        // Half a minute later the update is still waiting, and the user panel stays locked for as
        // long as it does.
        Assert.True(app.IsShown("UpdateProgress") && !UserPanelManager.Instance.CanClick());
        robot.Restart(inUpdateMode: !comesBack);

        Assert.Equal(page, Outcome(app));
    }

    /// <summary>
    /// The robot needs 30 percent. The computer passes with 0.2 while charging and with 0.3 while
    /// discharging; a state of Full at 0.25 is refused, so it does not count as charging. When both
    /// are low, as in the second case, the robot's battery is the one named.
    /// </summary>
    [Theory]
    [InlineData(29, -1, Runtime.BatteryState.Unknown, "Your robot's battery")]
    [InlineData(29, 0.1, Runtime.BatteryState.Discharging, "Your robot's battery")]
    [InlineData(30, 0.25, Runtime.BatteryState.Full, "This computer's battery")]
    [InlineData(30, 0.19, Runtime.BatteryState.Charging, "This computer's battery")]
    [InlineData(30, 0.2, Runtime.BatteryState.Charging, null)]
    [InlineData(30, 0.3, Runtime.BatteryState.Discharging, null)]
    public void A_low_battery_writes_nothing(byte robotLevel, float level, Runtime.BatteryState state, string? complaint)
    {
        using var app = Offered(out var robot);
        (robot.Battery, app.Device.BatteryLevel, app.Device.BatteryState) = (robotLevel, level, state);

        Assert.Equal(complaint is null ? Finished : BatteryLow, Update(app));

        if (complaint is null)
            return;
        Assert.True(app.Sees(complaint));
        app.Tap("Common8");
        app.Until(() => app.CanTap("UPTD4"));
        // No 00 in the log means that the robot was never asked to enter update mode.
        Assert.Equal(["connected"], robot.UpdateLog);
    }

    [Fact]
    public void A_missing_or_empty_image_writes_nothing_and_every_update_gives_the_frame_rate_back()
    {
        using var app = Offered(out var robot);
        // Taken before the first update, so the last line can tell whether failed and successful
        // updates alike restore it.
        var (folder, frameRate) = (Path.Combine(app.DataFolder, "Firmware"), Application.TargetFrameRate);
        var path = Path.Combine(folder, "ver1_36.bytes");

        // Last, a robot whose version is forgotten: in update mode it gets the image that takes it back to its firmware.
        Action forgotten = () =>
        {
            app.ProvideFirmware();
            Preferences.Remove(RobotVersionManager.PreferenceKey);
            File.Delete(Path.Combine(folder, "quit_from_ota_mode.bytes"));
        };
        // The cases build on each other: the file is deleted, then put back empty, then made whole
        // again while the version and the fallback image disappear.
        foreach (var damage in new[] { () => File.Delete(path), () => File.WriteAllBytes(path, []), forgotten })
        {
            damage();
            Assert.Equal(Failed, Update(app));
            app.Tap("Common8");
            // Each failed update has to be followed by a new connection before the next can be
            // offered.
            app.ConnectInRobotTab();
        }

        Assert.DoesNotContain("00", robot.UpdateLog);
        Assert.Equal(Finished, Update(app.ProvideFirmware()));
        Assert.Equal(frameRate, Application.TargetFrameRate);
    }

    /// <summary>
    /// The image transfer gets three attempts: two dropped links at BeginImage are survived and a
    /// third ends the update. Leaving update mode is less forgiving, since one ignored EndImage or
    /// one dropped link at Command already fails.
    /// </summary>
    [Theory]
    [InlineData(RobotStep.EnterUpdateMode, Fault.DropLink, 1, Finished)]
    [InlineData(RobotStep.EnterUpdateMode, Fault.Ignore, 1, Finished)]
    [InlineData(RobotStep.EnterUpdateMode, Fault.DropLink, Always, Failed)]
    [InlineData(RobotStep.Connect, Fault.Error, Always, Failed)]
    [InlineData(RobotStep.BeginImage, Fault.DropLink, 2, Finished)]
    [InlineData(RobotStep.BeginImage, Fault.DropLink, 3, Failed)]
    [InlineData(RobotStep.ImageData, Fault.DropLink, 2, Finished)]
    [InlineData(RobotStep.ImageData, Fault.Error, 1, Finished)]
    [InlineData(RobotStep.ImageData, Fault.Stall, Always, Failed)]
    [InlineData(RobotStep.ImageData, Fault.SwitchOff, 1, Failed)]
    [InlineData(RobotStep.EndImage, Fault.DropLink, 1, Finished)]
    [InlineData(RobotStep.EndImage, Fault.Error, Always, Failed)]
    [InlineData(RobotStep.EndImage, Fault.Ignore, 1, Failed)]
    [InlineData(RobotStep.Command, Fault.DropLink, 1, Failed)]
    public void A_fault_at_any_step_ends_in_a_whole_image_or_on_the_error_page(RobotStep step, Fault fault, int times, string page)
    {
        using var app = Offered(out var robot);
        // Image data fails only after some of it has arrived, so a retry has to cope with a
        // transfer that was partly done.
        robot.FailAt(step, fault, times, after: step == RobotStep.ImageData ? 10 : 0);

        Assert.Equal(page, Update(app));

        // A failed update must leave no installed image at all, so a partial one would be noticed.
        Assert.Equal(page == Finished ? Image(app, "ver1_36.bytes") : null, robot.InstalledImage);
        app.Tap("Common8");
        app.Until(() => app.CanTap("CS29") && !robot.IsConnected);
    }

    [Fact]
    public void Status_3_fails_without_a_retry_and_shows_the_hint()
    {
        using var app = Offered(out var robot);
        robot.FailAt(RobotStep.BeginImage, Fault.NotPermitted);

        Assert.Equal(Failed, Update(app));

        // The log stops at the second connection: the refused start is not recorded, and no third
        // connection follows as it would after a dropped link.
        Assert.Equal(["connected", "00", "connected"], robot.UpdateLog);
        Assert.NotNull(Scenes.Find<BaseModal>());
    }

    [Fact]
    public void BlueZ_ending_in_the_middle_fails_the_update()
    {
        using var app = Offered(out var robot);
        // The stall holds the transfer in the middle, so the update cannot finish before BlueZ is
        // stopped.
        robot.FailAt(RobotStep.ImageData, Fault.Stall, after: 5);
        app.Tap("UPTD4");
        app.Until(() => robot.UpdateLog.Contains("image"));

        app.Bluetooth.StopBlueZ();

        app.WaitFor(() => app.IsShown(Failed));
    }

    [Fact]
    public void A_robot_first_seen_in_a_late_window_is_updated_and_the_panel_may_come_and_go()
    {
        using var app = Offered(out var robot);
        app.Tap("UPTD4");
        app.Until(() => robot.IsInUpdateMode);
        // Switched off only once it is in update mode, so the app searches in vain for 90 seconds.
        // The panel is hidden during that time to show that the update does not depend on it.
        robot.IsSwitchedOn = false;
        UserPanelManager.Instance.HidePanel();
        app.Pass(90);
        UserPanelManager.Instance.ShowPanel(UserPanelType.Robot);
        robot.IsSwitchedOn = true;

        Assert.Equal(Finished, Outcome(app));
        // Waiting for a robot that appears late is not a fault and must not use up a retry.
        Assert.False(app.HasLogged("New state: UpdateRetry"));
    }

    /// <summary>
    /// A robot in update mode cannot be asked for its normal version, so the remembered one counts.
    /// Without it a 1.20 robot gets the image that leads out of update mode, and the page still
    /// reports an error because no update took place. The 2.03 robot gets its proper image even
    /// when nothing is remembered.
    /// </summary>
    [Theory]
    [InlineData(1.20, true, "ver1_36.bytes", Finished)]
    [InlineData(1.20, false, "quit_from_ota_mode.bytes", Failed)]
    [InlineData(2.03, false, "ver2_07.bytes", Finished)]
    public void After_a_restart_a_robot_left_in_update_mode_gets_the_image_that_fits(
        decimal firmware, bool isKnown, string image, string page)
    {
        using var app = Offered(out var robot, firmware);
        // Removed before the restart, since preferences outlive a run and the new one would read
        // the version back.
        if (!isKnown)
            Preferences.Remove(RobotVersionManager.PreferenceKey);
        app.Restart();
        robot.Restart(inUpdateMode: true);

        app.OpenConnectScreen().Scan().Tap("CS51");
        app.Until(() => app.CanTap("UPTD4"));
        // In update mode the tab offers the update but neither CS34 nor the battery, and the user
        // panel cannot be clicked.
        Assert.False(app.IsShown("CS34") || app.IsShown("Battery") || UserPanelManager.Instance.CanClick());

        Assert.Equal(page, Update(app));
        Assert.Equal(Image(app, image), robot.InstalledImage);
    }

    [Theory]
    [InlineData(Fault.DropLink)]
    [InlineData(Fault.Stall)]
    public void The_sequence_that_reconnects_through_the_link_also_updates_after_a_fault(Fault fault)
    {
        using var app = Offered(out var robot);
        robot.FailAt(RobotStep.ImageData, fault, after: 5);
        // The sequence is started directly and not through the button, so the test sets this flag
        // itself first.
        BluetoothFactory.Instance.ConnectionError.UpdateInProgress = true;

        Manager.StartUpdate(Manager.Owner.Attach(new UpdateiOSManager()));

        // Waits for the state of the manager instead of a page; the long limit leaves time for the
        // fault to be noticed and the link to be restored.
        app.Until(() => Manager.UpdateState == RemotelyUpdateState.UpdateCompleted, seconds: 200);
        Assert.Equal(Image(app, "ver1_36.bytes"), robot.InstalledImage);
    }

    /// <summary>
    /// In the first case 1.36 replaces 1.2, while 1.362, 0.9 and -1 leave it alone. Unreadable text
    /// starts a new list, in which an unknown version is kept as -1. In the last case the null
    /// entry is dropped and -1 gives way to 2.07, but the stored name stays although the robot
    /// reports another.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1.2f, 1.36f, 1.362f, 0.9f, -1 }, """[{"Name":"KVE12AB3","BtAddress":"AA","BtVersion":1.36}]""")]
    [InlineData("[{", new[] { -1f }, """[{"Name":"KVE12AB3","BtAddress":"AA","BtVersion":-1}]""")]
    [InlineData("""[null,{"Name":"old","BtAddress":"AA","BtVersion":-1}]""", new[] { 2.07f },
        """[{"Name":"old","BtAddress":"AA","BtVersion":2.07}]""")]
    public void The_version_memory_keeps_the_last_real_version(string stored, float[] reports, string expected)
    {
        using var app = TestApp.Empty();
        Preferences.SetString("RobotVersions", stored);

        foreach (var version in reports)
            RobotVersionManager.SaveRobotSoftVersion(new BTDevice("AA", "KVE12AB3"), version);

        Assert.Equal(expected, Preferences.GetString("RobotVersions", ""));
        // Addresses are compared with regard to case, so "aa" does not find "AA" and yields -1 for
        // unknown.
        Assert.Equal(-1, RobotVersionManager.GetLastKnownVersionForRobot("aa"));
    }

    /// <summary>
    /// The default of 1.20 is old enough for an update to be offered. The firmware files are
    /// provided before the connection is made.
    /// </summary>
    private static TestApp Offered(out TestRobot robot, decimal firmware = 1.20m)
    {
        var app = TestApp.Start();
        robot = app.AddRobot(firmware: firmware);
        return app.OpenProfileList().ProvideFirmware().ConnectInRobotTab();
    }

    private static string Update(TestApp app)
    {
        app.Tap("UPTD4");
        // The progress page needs a moment to appear; without it Outcome would find no progress
        // and look for a result too early.
        app.Pass(0.2);
        return Outcome(app);
    }

    /// <summary>
    /// Gives up after 400 simulated seconds, 40 more than the watchdogs need, so a stuck update
    /// ends in a failed assertion and not in an endless loop.
    /// </summary>
    private static string Outcome(TestApp app)
    {
        // Three watchdogs make six minutes. They pass in long frames, except while bytes are on their way.
        for (var giveUpAt = Clock.Time + 400; app.IsShown("UpdateProgress") && Clock.Time < giveUpAt; app.Step())
            app.Time.Advance(TimeSpan.FromSeconds(Manager.UpdateState == RemotelyUpdateState.UpdateInProgress ? 0 : 0.2));
        app.Pass(0.2);
        // Exactly one of the three result pages must be visible; none or two fail here.
        return Assert.Single([Finished, Failed, BatteryLow], app.IsShown);
    }

    private static byte[] Image(TestApp app, string name) => File.ReadAllBytes(Path.Combine(app.DataFolder, "Firmware", name));
}
