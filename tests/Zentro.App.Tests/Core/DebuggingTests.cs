/*
 * Walks through the developer scenes and the hidden way into the database scene, and checks that
 * saved scenarios are found again. Tests of a single piece begin with TestApp.Empty and show what
 * they need. Those that need the running app use Open, which requests a scene in development mode
 * and hands over to Arrive. Arrive waits for the scene's name and for the loader to go, so that
 * the next tap meets a scene that is ready.
 */
using System.Text.Json.Nodes;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.Widgets;
using Zentro.Base.RobotLink;

namespace Zentro.App.Tests.Core;

public sealed class DebuggingTests
{
    [Fact]
    public void The_widgets_of_the_test_scene_answer_the_pointer()
    {
        using var app = TestApp.Empty();
        Scenes.Load(TestScenes.Widgets);
        app.Step(3);

        app.Drag(app.Object("Position"), new Vector2(-400, 0));
        Assert.Equal(("0", 0), (app.TextOf("Value"), app.Find<ScrollView>().VerticalFraction));
        // At fraction 0 the top gradient is opaque and the bottom one transparent.
        Assert.Equal((1, 0), (app.Find<SettingsScrollable>().TopGradient.Color.A, app.Find<SettingsScrollable>().BottomGradient.Color.A));

        app.Tap("DEV33/Box");
        Assert.Equal(CheckBoxState.Indeterminate, app.Object("All").Require<CheckBoxScript>().CurrentState);

        app.Tap("DEV85");
        Assert.Equal(2 * (48 + 8), app.Find<ContainerAutoWidth>().Owner.Width);

        app.Tap("Flip");
        app.Pass(0.95);
        Assert.Equal(0, app.Object("Lane/Robot").X, tolerance: 0.01);
    }

    /// <summary>
    /// Either flag will do as the key, but one is needed. HBHHHBB opens although its first try
    /// breaks off after HB, while HHHBHHHBB does not, even though it ends with the whole sequence.
    /// </summary>
    [Theory]
    [InlineData("HHHBB", true, false, true)]
    [InlineData("HHHBB", false, true, true)]
    [InlineData("HHHBB", false, false, false)]
    [InlineData("HHHBHHHBB", true, false, false)]
    [InlineData("HBHHHBB", true, false, true)]
    public void The_hidden_entry_needs_its_whole_sequence_and_a_key(string taps, bool isUnlocked, bool isDevelopment, bool opens)
    {
        using var app = TestApp.Empty(options => options.IsDevelopment = isDevelopment);
        // Static, so it is written in every row, also when false; a value left by another test
        // would otherwise decide the result.
        ZentroHelper.CanOpenDbEditScene = isUnlocked;
        app.Show(DbSceneOpenManager.Build());
        foreach (var tap in taps)
            app.Tap(tap == 'H' ? "House" : "Bridge");
        // A fixed wait instead of Until, because some rows must show that no scene opens.
        app.Pass(5);
        Assert.Equal(opens, app.SceneName == TestScenes.Database);
    }

    [Fact]
    public void The_gate_on_the_splash_unlocks_the_entry_on_the_connect_screen()
    {
        using var app = TestApp.Start();
        for (var taps = 0; taps < 5; taps++)
            app.Tap(app.Object("HiddenGate"));
        Arrive(app, SceneNames.Connect);
        Assert.True(ZentroHelper.CanOpenDbEditScene);
        Assert.True(app.IsShown("House") && app.IsShown("Bridge"));
    }

    [Fact]
    public void A_detour_shows_its_special_scene_first_and_back_leads_on()
    {
        using var app = Open("TestScene1");
        // DEV6 heads for TestScene3, but TestScene5 comes first. Back must then lead on to
        // TestScene3 and not return to TestScene1.
        app.Tap("DEV6");
        Arrive(app, "TestScene5");
        app.Tap("Back");
        Arrive(app, "TestScene3");
    }

    [Fact]
    public void The_robot_scene_drives_the_simulated_robot()
    {
        using var app = Open(TestScenes.Robot);
        app.Tap("DEV43");
        app.Tap("DEV32");
        app.Until(() => app.HasLogged("Action confirmed from BT Simulation"));
    }

    [Fact]
    public void The_timing_scene_replaces_its_objects_at_each_run()
    {
        using var app = Open(TestScenes.InterfaceFinder);
        app.Tap("DEV64");
        app.Fill("Listeners", "3");
        // The second run follows one with the field as it was found. Finding exactly 3 objects
        // shows that those of the first run are gone.
        app.Tap("DEV64");
        app.Pass(1.1);
        Assert.Equal(3, Scenes.FindAll<TestObjectScript>().Count);
        Assert.NotEqual("0", app.TextOf("SearchRate"));
    }

    [Fact]
    public void Scenarios_of_both_forms_are_found_again_among_broken_files()
    {
        using var app = TestApp.Empty();
        var maze = EduScenarioDataManager.SaveCsv("Maze", ProgrammingEngine.Draw, "1;2");
        var race = EduScenarioDataManager.SaveJson("Race", ProgrammingEngine.Blocks, [new JsonObject { ["go"] = 1 }]);
        // A half-written file beside the good ones; reading must pass over it and still return
        // both scenarios.
        File.WriteAllText(maze.FilePath + ".bak", "[Title] Half");
        Assert.Equal([maze, race], EduScenarioDataManager.GetScenarios().OrderBy(scenario => scenario.Title));
    }

    private static TestApp Open(string scene)
    {
        var app = TestApp.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, scene));
        Arrive(app, scene);
        return app;
    }

    private static void Arrive(TestApp app, string scene) =>
        app.Until(() => app.SceneName == scene && !ZentroSceneManager.Instance.IsLoaderActive);
}
