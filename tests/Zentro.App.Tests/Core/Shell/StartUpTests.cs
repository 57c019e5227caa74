/*
 * Runs the app's real start, from the intro to the first scene, and checks what it shows, logs and
 * asks of outside services. TestApp.Start begins it, with bare scenes in most tests, and WaitFor
 * or Settle holds a test until the start has got far enough. A loopback server plays the store and
 * CompanionServer the companion; both are created before the app, so they are disposed after it.
 * Tests that read the log quit first.
 */
using System.Text.Json;
using Zentro.App.Accounts;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Ciphers;
using Zentro.Base.RobotLink;
using Zentro.StandIns.Companion;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Core.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_start_shows_the_splash_then_the_connect_screen_and_leaves_a_log()
    {
        using var app = TestApp.Start(ShellApp.UseBareScenes);
        app.Pass(1.2);
        Assert.True(app.Sees("Skirmo"));

        app.WaitFor(() => app.SceneName != SceneNames.Intro);
        Assert.Equal(SceneNames.Connect, app.SceneName);
        Assert.False(UserPanelManager.Instance.CanUseAccountPanel);

        app.Quit();
        var log = File.ReadAllText(Path.Combine(app.DataFolder, "Logs", "logs.txt"));
        Assert.StartsWith("[SYSTEM & APP INFO]", log);
        Assert.Contains("Loaded scene ConnectScene with no params.", log);
    }

    /// <summary>
    /// The request counts only in a development build and only for a scene that exists; otherwise
    /// the start ends on the connect screen.
    /// </summary>
    [Theory]
    [InlineData(true, "One", "One")]
    [InlineData(true, "Nowhere", SceneNames.Connect)]
    [InlineData(false, "One", SceneNames.Connect)]
    public void Only_a_development_build_opens_the_scene_that_is_asked_for(bool isDevelopment, string requested, string opened)
    {
        using var app = TestApp.Start(options =>
        {
            ShellApp.UseBareScenes(options);
            (options.IsDevelopment, options.RequestedScene) = (isDevelopment, requested);
        });

        app.WaitFor(() => app.SceneName != SceneNames.Intro);

        Assert.Equal(opened, app.SceneName);
    }

    [Fact]
    public void The_log_and_the_settings_show_the_version_that_the_user_sees()
    {
        // The build number 52.10.0 appears to the user as 2.10.0, without its leading 5. Both the
        // settings and the log have to use the short form.
        using var app = TestApp.Start(options => options.BuildVersion = "52.10.0");
        app.OpenConnectScreen().OpenSettings("Authors");
        Assert.True(app.Sees("2.10.0") && !app.Sees("52.10.0"));

        app.Quit();
        // The header is the first block, up to the blank line. The line breaks in the search text
        // make the whole line match, so 52.10.0 would fail.
        var header = File.ReadAllText(Path.Combine(app.DataFolder, "Logs", "logs.txt")).Split("\n\n")[0];
        Assert.Contains("\nApplication version: 2.10.0\n", header);
    }

    /// <summary>
    /// A result of 1 means that the store is ahead. 52.1.3 becomes 2.1.3 and is behind 2.1.4; 2.1
    /// is behind 2.1.1; 2.10.0 beats 2.9.9 because 10 and 9 compare as numbers. A part that is no
    /// number ranks below 1, and an empty part between two dots does not count. Sign is taken
    /// because only the direction matters.
    /// </summary>
    [Theory]
    [InlineData("52.1.3", "2.1.4", 1)]
    [InlineData("2.1", "2.1.1", 1)]
    [InlineData("2.1.1", "2.1", -1)]
    [InlineData("2.10.0", "2.9.9", -1)]
    [InlineData("2.1.0", "2.x.0", -1)]
    [InlineData("50..1", "0.1", 0)]
    public void Versions_compare_part_by_part_as_numbers(string build, string store, int order) =>
        Assert.Equal(order, Math.Sign(ApplicationVersionChecker.Compare(store, AppVersionManager.Normalize(build))));

    [Fact]
    public void An_update_is_offered_only_after_the_intro()
    {
        using var store = new LoopbackServer(_ => Reply.Json(new { version = "2.1.4" }));
        using var app = StartWithStore(store);

        // The answer arrives during the intro. The extra second shows that the offer is held back
        // until the connect screen, not merely slow to appear.
        app.Settle(() => app.HasLogged("Update needed!"));
        app.Pass(1);
        Assert.Equal((SceneNames.Intro, false), (app.SceneName, app.IsShown("UpdateDialog")));
        Assert.Equal("/api/Version?device=android&app=ZentroSkirmo", Assert.Single(store.Requests).Target);

        app.WaitFor(() => app.SceneName == SceneNames.Connect);
        app.Tap("UpdateDialog/Modal22");
        Assert.Equal([new Uri("https://store.example/ZentroSkirmo")], app.Device.OpenedLinks);
    }

    /// <summary>
    /// The cases are an object without a version, JSON of the wrong shape, text that is no JSON,
    /// and a good version under an error status. Each has to end in the same log entry and offer no
    /// update.
    /// </summary>
    [Theory]
    [InlineData("{}", 200)]
    [InlineData("[9]", 200)]
    [InlineData("<html>", 200)]
    [InlineData("""{"version":"9.0"}""", 500)]
    public void A_bad_answer_from_the_store_is_only_logged(string answer, int status)
    {
        using var store = new LoopbackServer(_ => Reply.Text(answer, status));
        using var app = StartWithStore(store);

        app.Settle(() => app.HasLogged("[ApplicationVersionChecker] Exception occured: "));

        Assert.False(app.HasLogged("Update needed!"));
    }

    /// <summary>
    /// The limit lies at 2000 megabytes, which itself still gets the full rate.
    /// </summary>
    [Theory]
    [InlineData(1999, 30)]
    [InlineData(2000, 60)]
    public void A_device_with_little_memory_draws_half_as_often(int megabytes, int frameRate)
    {
        using var app = TestApp.Start(options => options.Device.MemoryMegabytes = megabytes);

        Assert.Equal(frameRate, Application.TargetFrameRate);
    }

    /// <summary>
    /// Firmware is a double here because an attribute cannot hold a decimal; it is converted when
    /// the robot is added.
    /// </summary>
    [Theory]
    [InlineData(1.20, true)]
    [InlineData(1.36, false)]
    public void The_panel_opens_by_itself_in_the_first_scene_when_the_robot_has_old_firmware(double firmware, bool opens)
    {
        using var app = TestApp.Start(ShellApp.UseBareScenes).ArriveAt(SceneNames.Connect);
        var link = BluetoothFactory.Instance;
        // The robot must exist before the scan starts, and the device list is read only once the
        // scan has finished. The connection has to stand before One loads, since the panel decides
        // on entering that scene.
        app.AddRobot(firmware: (decimal)firmware);
        link.ConnectionManager!.Initialize();
        app.Until(() => link.Manager.ConnectionState == ConnectionStates.ScanningFinished);
        link.ConnectionManager.ConnectToDevice(link.Manager.DevicesList.List[0]);
        app.Until(() => link.IsZentroConnected);

        app.Go("One");

        Assert.Equal(opens, UserPanelManager.Instance is { PanelMode: PanelMode.FullScreen, CurrentPanel: UserPanelType.Robot });
    }

    [Fact]
    public void A_user_handed_over_without_an_account_type_is_held_on_the_account_tab_in_the_first_scene()
    {
        using var companion = new CompanionServer();
        using var accounts = new TestAccounts();
        // The accounts, the bare scenes and the companion's port all have to be set in the
        // options, before the start reads them.
        using var app = TestApp.Start(options =>
        {
            accounts.Configure(options);
            ShellApp.UseBareScenes(options);
            options.Settings["Companion:Port"] = $"{companion.Port}";
        });
        app.Settle(() => BluetoothFactory.Instance.LinkChosen.IsCompleted);

        var user = new
        {
            id = "ada",
            email = "a@example.com",
            displayName = "Ada",
            photoURL = "",
            accountType = "NotSet",
            provider = 1,
            emailVerified = true,
        };
        // The message is sent only after the link has been chosen. The user is encrypted JSON,
        // with the account type still NotSet, which is why the panel opens on the account tab and
        // refuses clicks.
        companion.Emit("userSignedIn", AesExtended.Encrypt(JsonSerializer.Serialize(user), useSignedByteArrays: false)!);
        app.Settle(() => app.HasLogged("User signed in") && AccountManager.Instance.CurrentUser is not null);
        app.WaitFor(() => app.SceneName == SceneNames.Analog);

        var panel = UserPanelManager.Instance;
        Assert.Equal((PanelMode.FullScreen, UserPanelType.Account, false), (panel.PanelMode, panel.CurrentPanel, panel.CanClick()));
    }

    [Fact]
    public void With_the_companion_the_intro_leads_to_driving_and_back_leads_to_the_connect_screen()
    {
        using var companion = new CompanionServer();
        using var app = TestApp.Start(options =>
        {
            ShellApp.UseBareScenes(options);
            options.Settings["Companion:Port"] = $"{companion.Port}";
        });
        app.Settle(() => BluetoothFactory.Instance.LinkChosen.IsCompleted);

        // The start goes straight to driving, yet the history still offers the connect screen one
        // step back.
        app.ArriveAt(SceneNames.Analog);

        Assert.Equal(SceneNames.Connect, app.Back());
    }

    /// <summary>
    /// Points the version check at the local server. The page address ends in a slash because the
    /// app's name is appended to it when the update is opened.
    /// </summary>
    private static TestApp StartWithStore(LoopbackServer store) => TestApp.Start(options =>
    {
        ShellApp.UseBareScenes(options);
        options.Settings["StoreVersion:Url"] = $"{store.Address}/api/Version";
        options.Settings["StoreVersion:PageUrl"] = "https://store.example/";
    });
}
