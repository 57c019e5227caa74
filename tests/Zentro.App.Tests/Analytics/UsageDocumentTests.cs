/*
 * Plays short runs of the app on a test stage and checks the usage record that analytics leaves on
 * disk. Most tests act first and then call SaveUsage, which forces a save, insists on a single
 * file, decrypts it with the key set by UsageFiles.Configure and returns it as JSON. The first
 * test quits the app instead and reads the file that quitting leaves. Keys and Rows flatten parts
 * of that JSON into strings, so one comparison covers names, values and order. The frame rate
 * tests need no app and call FpsMeasureClient directly.
 */
using System.Text.Json.Nodes;
using Zentro.App.Analytics;
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Storage;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.RobotLink;
using Zentro.Platform.Location;

namespace Zentro.App.Tests.Analytics;

public sealed class UsageDocumentTests
{
    [Fact]
    public void A_run_without_a_network_leaves_one_enciphered_file_with_its_scenes_and_their_frame_rates()
    {
        using var app = TestApp.Start(options =>
        {
            UsageFiles.Configure(options);
            options.Device.IsNetworkReachable = false;
        });
        app.WaitFor(() => app.SceneName == SceneNames.Connect && !ZentroSceneManager.Instance.IsLoaderActive);
        // The two extra arguments are recorded as the scene's Parameter, each followed by a
        // semicolon: "a;b;".
        ZentroSceneManager.Instance.LoadScene(LanguageTestScenes.Choice, "a", "b");
        app.Until(() => !ZentroSceneManager.Instance.IsLoaderActive);
        // Leaves the second scene running for a while, so that its FpsMeasure has frames to
        // average.
        app.Pass(3);

        app.Quit();

        Assert.Matches(@"^[a-z0-9]{11}\.zro$", Path.GetFileName(Assert.Single(Directory.GetFiles(app.UsageFolder))));
        var text = app.ReadUsage();
        // Checked on the raw text because parsing would hide the layout: line feeds, two-space
        // indents and Entry as the first member.
        Assert.StartsWith("{\n  \"Entry\": {\n    \"StartDate\": \"", text);
        var usage = JsonNode.Parse(text)!;
        // Keys joins the members in document order, so a moved member fails here just like a
        // missing one. CurrentLoggedInUser is absent because nobody signed in.
        Assert.Equal(
            "Entry AppUserSessions AppInstance Device ScannedRobots RobotUpdates Connections LoggedInUsers BlikActions RecordedSounds",
            usage.Keys);
        // Rows expects an array, so the single Entry is wrapped in one. It has to be cloned first,
        // since a JsonNode that already has a parent cannot be added to another.
        Assert.Equal(
            ["ZentroSkirmo English -100 00:00:00 GB true true false"],
            new JsonArray(usage["Entry"]!.DeepClone()).Rows(
                "ApplicationName", "AppLanguage", "DeviceBatteryStateOnExit", "TimeZone", "CurrentRegion", "AreAppSoundsOn",
                "AreZentroRobotSoundsOn", "IsDevelopmentBuild"));
        // A value that is not known is left out of the document instead of being written as null.
        Assert.DoesNotContain("null", text);
        Assert.Matches($"^{app.Device.UniqueId}-[A-Z0-9]{{64}}$", (string)usage["Entry"]!["EntryUniqueIdentifier"]!);
        Assert.Equal("1920 x 1080", (string?)usage["Device"]!["ScreenResolution"]);

        var scenes = usage["AppUserSessions"]![0]!["Scenes"]!;
        Assert.Equal(["ConnectScene ", "MultipleLanguageTest a;b;"], scenes.Rows("Name", "Parameter"));
        Assert.Equal(
            "StartDate StopDate Name Parameter FpsMeasure StartedPrograms RobotGames RobotLessons EduLessons AILessons PhysicsLessons",
            scenes[1].Keys);
        Assert.Equal(60, (float)scenes[1]!["FpsMeasure"]!["AvgFps"]!, 0.1);
    }

    [Fact]
    public void A_sign_in_is_recorded_and_becomes_the_current_user()
    {
        using var accounts = new TestAccounts();
        using var app = TestApp.Start(accounts.Configure);

        app.SignIn(accounts.NewUser());

        var usage = app.SaveUsage();
        Assert.Equal(["Email"], usage["LoggedInUsers"].Rows("LoginProvider"));
        // The current user is written as a full copy of the sign-in record, so the two are
        // compared by content.
        Assert.True(JsonNode.DeepEquals(usage["LoggedInUsers"]![0], usage["CurrentLoggedInUser"]));
    }

    [Fact]
    public void A_connected_robot_is_recorded_with_its_firmware_and_battery()
    {
        using var app = TestApp.Empty(UsageFiles.Configure);

        app.ConnectRobot("KVE12AB3", firmware: 1.36m);
        app.Await(BluetoothFactory.Instance.SensorBridgeFactory.SensorBridge.SensorRequest());
        app.Pass(3);

        var usage = app.SaveUsage();
        Assert.Equal(["KVE12AB3"], usage["ScannedRobots"].Rows("RobotName"));
        Assert.Equal(
            ["Success 1 1.36"],
            usage["Connections"].Rows("ConnectionResult", "RobotScanCountBeforeConnection", "CurrentSoftVersion"));
        Assert.Equal(["80 80"], usage["Connections"].Rows("BatteryStateOnStart", "BatteryStateOnExit"));
    }

    [Fact]
    public void The_installation_keeps_its_id_and_takes_the_companions_device_id()
    {
        using var app = TestApp.Empty(UsageFiles.Configure);
        // Read before the restart, so the later comparison shows that the id outlives the run.
        var id = AnalyticsManager.Instance.GetAppInstanceId();
        app.Restart();

        // The two ids end up in different records: the first replaces the device's identifier, the
        // second goes into Entry.
        AnalyticsManager.Instance.SetupKoraviaData(new("their-device", "their-entry"));

        var usage = app.SaveUsage();
        Assert.Equal(id, (string?)usage["AppInstance"]!["UniqueID"]);
        Assert.Equal("their-device their-entry", $"{usage["Device"]!["DeviceUniqueIdentifier"]} {usage["Entry"]!["KoraviaEntryUniqueId"]}");
    }

    [Fact]
    public void Frame_rate_statistics_are_written_in_the_services_number_form()
    {
        // The samples come unsorted, so the percentiles have to order them. The thresholds are
        // inclusive: nine of ten samples are 20 or more, which gives 90. The odd 60.0000038 is 0.6
        // times 100 in single precision, written with nine digits.
        var measure = FpsMeasureClient.Of([100, 10, 20, 30, 40, 50, 60, 70, 80, 90]);

        Assert.Equal(
            """
            {
              "MinFps": 10.0,
              "AvgFps": 55.0,
              "Above20FpsTimePercentage": 90.0,
              "Above30FpsTimePercentage": 80.0,
              "Above50FpsTimePercentage": 60.0000038,
              "Within97PercentileAvg": 60.0,
              "Over97PercentileAvg": 10.0,
              "Within90PercentileAvg": 65.0,
              "Over90PercentileAvg": 15.0
            }
            """,
            AnalyticsJson.Write(measure));
    }

    // With the samples 1 to n, the mean of the k slowest is (k + 1) / 2.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, -1)]
    [InlineData(50, 2, 27)]
    [InlineData(150, 3, 78)]
    [InlineData(250, 5, 130)]
    public void The_percentile_cut_rounds_halves_to_even(int count, float slowest, float rest)
    {
        // The expected values fit a cut of 3% of the count, rounded half to even, plus one. For 50
        // samples 1.5 becomes 2, so k is 3: the slowest average 2 and the samples 4 to 50 average
        // 27. For 150, 4.5 becomes 4 and k is 5. A single sample leaves no rest, which is reported
        // as -1.
        var measure = FpsMeasureClient.Of([.. Enumerable.Range(1, count).Select(sample => (float)sample)]);

        Assert.Equal((slowest, rest), (measure.Over97PercentileAvg, measure.Within97PercentileAvg));
    }

    [Fact]
    public void A_position_on_the_equator_or_the_meridian_counts_as_none_and_is_asked_for_again()
    {
        using var app = TestApp.Empty(UsageFiles.Configure);
        // A longitude of exactly 0 makes the whole position count as missing, although the
        // latitude is usable.
        var location = new Location { LastPosition = (52, 0) };
        app.Show(new SceneObject("Analytics").With(new AnalyticsSetup { Location = location }));

        app.Pass(5);
        Assert.Null(app.SaveUsage()["Entry"]!["GPSLatitude"]);
        location.LastPosition = (52, 21);
        // Long enough for the next request, which finds the corrected position. Together with the
        // rejected one that makes the two starts counted below.
        app.Pass(70);

        Assert.Equal("52", (string?)app.SaveUsage()["Entry"]!["GPSLatitude"]);
        Assert.Equal((2, LocationStatus.Stopped), (location.Starts, location.Status));
    }

    /// <summary>
    /// Reports Running as soon as it is started and returns whatever position the test has set. It
    /// counts the starts, so a repeated request can be told from a single long one.
    /// </summary>
    private sealed class Location : ILocationService
    {
        public bool IsEnabledByUser => true;
        public LocationStatus Status { get; private set; }
        public (float Latitude, float Longitude) LastPosition { get; set; }
        public int Starts { get; private set; }

        public void Start() => (Status, Starts) = (LocationStatus.Running, Starts + 1);
        public void Stop() => Status = LocationStatus.Stopped;
    }
}
