/*
 * Checks the order in which the runtime calls components, scenes, timers and quitting, and how
 * preferences reach the disk. Most tests of the life cycle attach a Probe, which writes its
 * callbacks into a list, and compare the whole list, so a missing, extra or misplaced call fails.
 * The preference tests work on the real file in the stage's data folder and put it into odd states
 * between frames and restarts. Stage.Step runs frames, Pass lets time go by and Restart ends one
 * run and begins the next.
 */
using System.Text.Json.Nodes;

namespace Zentro.Runtime.Tests;

public sealed class LifeCycleTests
{
    /// <summary>
    /// Shared by a test and its probes. xUnit makes a new instance of the class for each test, so
    /// it starts out empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void A_component_waits_until_first_shown_and_starts_a_frame_later()
    {
        using var stage = TestStage.Start();
        var item = Scenes.Add(new SceneObject("Dialog").Hidden().With(new Probe("a", heard)));
        stage.Step();
        Assert.Empty(heard);

        // Created and enabled are called within this assignment, before any frame; only started
        // waits for the next step.
        item.Active = true;
        Assert.Equal(["a created", "a enabled"], heard);

        stage.Step();
        // Destruction is put off to the next step, so the object is still alive on the line below.
        item.Destroy();
        Assert.True(item.IsAlive);

        stage.Step();
        Assert.False(item.IsAlive);
        Assert.Equal(["a created", "a enabled", "a started", "a disabled", "a destroyed"], heard);
    }

    [Fact]
    public void A_single_load_replaces_all_but_lasting_objects_and_creates_everything_before_starting_it()
    {
        using var stage = TestStage.Start(options => options.Scenes["Next"] =
            () => new SceneObject("Next").With(new Probe("a", heard)).Containing(new SceneObject("Child").With(new Probe("b", heard))));
        var (lasting, passing) = (Scenes.Add(new SceneObject("Lasting")), Scenes.Add(new SceneObject("Passing")));
        lasting.KeepAcrossScenes();
        Scenes.Loaded += (scene, _) => heard.Add($"{scene.Name} loaded");

        Scenes.Load("Next");
        // A load only takes effect in a later frame, so the old objects must still be there right
        // after the call.
        Assert.True(passing.IsAlive);
        stage.Step(2);

        Assert.Equal((true, false), (lasting.IsAlive, passing.IsAlive));
        // Parents come before children, and the loaded event lies between the last enabled and the
        // first started, so its listeners can reach everything in the scene before any of it
        // starts.
        Assert.Equal(["a created", "a enabled", "b created", "b enabled", "Next loaded", "a started", "b started"], heard);
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Hiding_stops_routines_but_only_destruction_stops_delayed_calls()
    {
        using var stage = TestStage.Start();
        var probe = stage.Show(new SceneObject("Timer").Attach(new Probe("a", [])));
        probe.Run(Ticks());
        probe.After(1, () => heard.Add("late"));
        probe.After(3, () => heard.Add("too late"));
        // The routine runs up to its first wait inside Run, so one tick is there before any time
        // has passed.
        Assert.Equal(["tick"], heard);

        // Adds the ticks at 0.2 and 0.4 seconds, which makes three. Hidden after that, the object
        // ticks no more, but the call due at 1 second still comes, as 1.4 seconds have passed
        // before it is destroyed. The call due at 3 never comes.
        stage.Pass(0.4);
        probe.Owner.Active = false;
        stage.Pass(1);
        probe.Owner.Destroy();
        stage.Pass(5);

        Assert.Equal(["tick", "tick", "tick", "late"], heard);

        IEnumerable<Wait> Ticks()
        {
            while (true)
            {
                heard.Add("tick");
                yield return Wait.Seconds(0.2);
            }
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var stage = TestStage.Start();
        // Tells the stage that a failure is part of this test; it is then taken out and checked
        // below.
        stage.ExpectsFailures = true;
        MainThread.Post(() => throw new InvalidOperationException("broken"));
        MainThread.Post(() => heard.Add("next"));
        stage.Step();

        Assert.Equal(["next"], heard);
        Assert.Contains("broken", Assert.Single(stage.TakeFailures()).Message);
    }

    [Fact]
    public void Quit_is_announced_first_releases_blocked_senders_and_resets_static_state()
    {
        var counter = new PerRun<int>();
        using var stage = TestStage.Start();
        stage.Show(new SceneObject("Item").With(new Probe("a", heard)));
        // Drops the calls from showing the item, so that the list holds only what quitting causes.
        heard.Clear();
        Application.Quitting += () => heard.Add("quitting");
        counter.Value = 7;
        var context = MainThread.Context;
        // Send waits for the main thread, which is busy with this test and never runs the
        // callback. Restart has to let the thread go all the same, or the join below would time
        // out.
        var sender = new Thread(() => context.Send(_ => heard.Add("never"), null));
        sender.Start();

        stage.Restart();

        Assert.True(sender.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(["quitting", "a disabled", "a destroyed"], heard);
        Assert.Equal(0, counter.Value);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_is_set_aside()
    {
        using var stage = TestStage.Start();
        Preferences.SetInt("Volume", 3);
        stage.Restart();
        Assert.Equal((3, "none"), (Preferences.GetInt("Volume"), Preferences.GetString("Volume", "none")));

        var file = Path.Combine(stage.DataFolder, "preferences.json");
        // Cut off in the middle, so it is no valid JSON. It must be moved aside with its content
        // unchanged, and reading falls back to the default.
        File.WriteAllText(file, "{\"Volume\": 3,");
        stage.Restart();
        Assert.Equal(9, Preferences.GetInt("Volume", 9));
        Assert.Equal("{\"Volume\": 3,", File.ReadAllText(file + ".damaged"));

        // Valid JSON, but a list and not an object, so it counts as damaged too. It gets the
        // ending .damaged.2, since the first damaged file must not be overwritten.
        File.WriteAllText(file, "[4]");
        stage.Restart();
        Assert.Equal(9, Preferences.GetInt("Volume", 9));
        Assert.Equal(("{\"Volume\": 3,", "[4]"), (File.ReadAllText(file + ".damaged"), File.ReadAllText(file + ".damaged.2")));
    }

    [Fact]
    public void A_preference_file_that_cannot_be_opened_is_left_as_it_is_and_each_run_says_so_once()
    {
        using var stage = TestStage.Start();
        var file = Path.Combine(stage.DataFolder, "preferences.json");

        // A link to itself is there but cannot be opened, even by the administrator.
        File.CreateSymbolicLink(file, "preferences.json");
        for (var run = 1; run <= 2; run++)
        {
            Assert.Equal("English", Preferences.GetString("Language", "English"));
            // The change cannot be saved. Three frames and an explicit save try the patience of
            // the log, which may still gain only one entry per run.
            Preferences.SetString("Language", "German");
            stage.Step(3);
            Preferences.Save();
            stage.Restart();

            Assert.Equal(run, stage.Logged.Count(entry => entry.Message.StartsWith("[Preferences] The preference file cannot be opened")));
            Assert.Equal("preferences.json", new FileInfo(file).LinkTarget);
            // Neither a damaged copy nor another file of a similar name may appear beside the
            // link.
            Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(stage.DataFolder, "pref*").Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_changed_preference_is_on_disk_at_the_end_of_its_frame_and_a_quiet_frame_writes_nothing()
    {
        using var stage = TestStage.Start();
        var file = Path.Combine(stage.DataFolder, "preferences.json");
        Preferences.SetString("Language", "German");
        Preferences.SetInt("Volume", 3);
        Assert.False(File.Exists(file));

        stage.Step();
        // Parsing and writing again removes differences in spacing, so only names, values and
        // their order are compared.
        Assert.Equal("""{"Language":"German","Volume":3}""", JsonNode.Parse(File.ReadAllText(file))!.ToJsonString());

        // With the file gone, a write in any of the next three frames would bring it back and be
        // noticed.
        File.Delete(file);
        stage.Step(3);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_tried_again_at_the_next_change()
    {
        using var stage = TestStage.Start();
        var file = Path.Combine(stage.DataFolder, "preferences.json");
        // A folder in the file's place makes writing fail. Two changes over six frames may leave
        // just one entry in the log.
        Directory.CreateDirectory(file);
        Preferences.SetInt("Volume", 3);
        stage.Step(3);
        Preferences.SetInt("Volume", 4);
        stage.Step(3);
        Assert.Single(stage.Logged, entry => entry.Message.StartsWith("[Preferences | Save]"));

        Directory.Delete(file);
        // The folder is gone, but it takes a new change to write again, and the file must then
        // hold the latest value.
        Preferences.SetInt("Volume", 5);
        stage.Step();
        Assert.Equal(5, (int?)JsonNode.Parse(File.ReadAllText(file))?["Volume"]);
    }

    /// <summary>
    /// A rooted path such as /usr/bin/xterm is read by .NET on Unix as an absolute file address, so
    /// being absolute is not enough to be opened. Null must be turned down without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_links_are_opened(string? address, bool opened)
    {
        using var stage = TestStage.Start();
        Application.OpenLink(address);
        Assert.Equal(opened, stage.Device.OpenedLinks.Count == 1);
    }

    [Fact]
    public void A_destroyed_object_joins_no_scene()
    {
        using var stage = TestStage.Start();
        var item = stage.Show(new SceneObject("Item"));
        item.DestroyNow();

        // Adding must not throw; the object comes back, only without a scene.
        Assert.Null(Scenes.Add(item).Scene);
    }

    /// <summary>
    /// Writes into the list it is given, with its name in front so that several probes can share
    /// one. A test that does not care about these calls passes a list of its own.
    /// </summary>
    private sealed class Probe(string name, List<string> heard) : Component
    {
        protected override void OnCreated() => heard.Add($"{name} created");

        protected override void OnEnabled() => heard.Add($"{name} enabled");

        protected override void OnStarted() => heard.Add($"{name} started");

        protected override void OnDisabled() => heard.Add($"{name} disabled");

        protected override void OnDestroyed() => heard.Add($"{name} destroyed");
    }
}
