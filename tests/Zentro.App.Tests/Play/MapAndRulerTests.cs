/*
 * Covers the distance ruler and the map with its gates. The ruler tests put values into
 * `Preferences`, open the scene and compare the stored centimetres with the number shown. The map
 * test taps pieces to send the robot along the gates and then restarts the course.
 */
using Zentro.App.Play.Map;
using Zentro.App.Play.Ruler;

namespace Zentro.App.Tests.Play;

public sealed class MapAndRulerTests
{
    private const string Distance = "DistanceRulerSliderValue";

    /// <summary>
    /// Centimetres are stored, whatever the unit shown: 12 inches are 30.48, stored as 30. An
    /// unknown unit gives way to that of the locale, and 100 is cut to 30 inches, stored as 76, or
    /// to 60 centimetres.
    /// </summary>
    [Theory]
    [InlineData("de-DE", null, null, "Metric", 30, 30)]
    [InlineData("en-US", null, null, "Imperial", 12, 30)]
    [InlineData("en-US", "Cubits", 100, "Imperial", 30, 76)]
    [InlineData("en-US", "Metric", 100, "Metric", 60, 60)]
    public void The_stored_distance_is_fitted_to_the_ruler_and_then_holds_still(
        string locale, string? storedUnit, int? stored, string unit, int shown, int centimetres)
    {
        using var app = TestApp.Empty(options => options.Device.Locale = locale);
        if (storedUnit is not null)
            Preferences.SetString("MeasureSystem", storedUnit);
        if (stored is not null)
            Preferences.SetInt(Distance, stored.Value);
        var opener = app.Show(RulerLayout.Opener());
        opener.Owner.KeepAcrossScenes();

        // Repeated visits show that rounding does not creep: 76 centimetres are 29.9 inches, shown
        // as 30 and stored as 76 again.
        for (var visit = 0; visit < 3; visit++)
        {
            app.Open(RulerLayout.SceneName);
            Assert.Equal((unit, centimetres), (Preferences.GetString("MeasureSystem"), Preferences.GetInt(Distance)));
            Assert.Equal($"{shown}", app.TextOf("RulerOpener"));
        }
    }

    [Fact]
    public void A_preset_is_stored_on_release_and_survives_a_change_of_units()
    {
        using var app = TestApp.Empty();
        app.Open(RulerLayout.SceneName);
        app.Tap("RUL2");
        Assert.False(app.HasLogged("New ruler value"));
        app.Tap("Preset2");
        app.Tap("RUL3");
        Assert.Equal("11", app.TextOf("Ruler/Handle"));
        // 11 inches are 27.94 centimetres.
        Assert.Equal(28, Preferences.GetInt(Distance));

        app.Tap("Preset1");
        // The preference holds whole centimetres, while the field keeps the exact 38.1 of 15
        // inches.
        Assert.Equal((38, 38.1f), (Preferences.GetInt(Distance), RullerConfirmManager.FieldDistanceInCm));
    }

    [Fact]
    public void Tasks_open_gates_and_the_finish_and_a_restart_closes_them()
    {
        using var app = TestApp.Empty();
        app.Open(MapScene.Name);
        var (robot, finish, triggers) = (app.Find<MapRobot>().Owner, app.Find<BaseFinish>(), Scenes.FindAll<BaseTrigger>());
        var home = robot.Position;
        var arrivals = 0;
        finish.Reached += () => arrivals++;

        DriveTo(triggers[1]);
        // The way to the second trigger is still shut, so the robot has not left its place.
        Assert.Equal(home, robot.Position);
        app.Tap("cow");
        DriveTo(triggers[0]);
        foreach (var (trigger, action) in triggers.Skip(1).Zip(["red", "cow", "cat", "touch"]))
        {
            DriveTo(trigger);
            // Arriving is not enough: the gate stays shut until the action is tapped, and the
            // finish until all tasks are done.
            Assert.True(trigger.Gate.Collides && !finish.Collides);
            app.Tap(action);
        }

        DriveTo(finish);
        Assert.Equal(1, arrivals);
        Assert.False(app.HasLogged("Texture not found"));

        // The button is pressed and held, not tapped, while 0.7 seconds pass.
        app.Press(app.Object("Restart"));
        app.Pass(0.7);
        Assert.Equal(home, robot.Position);
        Assert.All(triggers, trigger => Assert.True(trigger.Gate.Collides && !trigger.QuestDone));
        Assert.False(finish.Collides);

        void DriveTo(INode piece)
        {
            app.TapAt(piece.Owner.WorldPosition);
            app.Pass(2);
        }
    }
}
