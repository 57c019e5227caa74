/*
 * Works the settings pages, and the unit, ruler, export and management screens, by taps, and
 * checks what is shown, what is reported to analytics and what outlasts a restart. Tests of the
 * ordinary pages go through the connect screen, while Open starts a development app directly at a
 * requested scene. Restart leaves no scene ready for use, so a test must arrive somewhere again
 * before it looks at objects on screen.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Driving;
using Zentro.App.Play.Recorder;
using Zentro.App.Play.Ruler;
using Zentro.App.Play.Steering;
using Zentro.App.SettingsTab;
using Zentro.App.SettingsTab.Management;
using Zentro.App.SettingsTab.Pages;
using Zentro.Base.RobotLink;

namespace Zentro.App.Tests.SettingsTab;

public sealed class SettingsTabTests
{
    /// <summary>
    /// Read anew at each use, so it includes events added since the last look. An event without a
    /// parameter keeps the space after its name, as in "AuthorsClick ".
    /// </summary>
    private static IEnumerable<string> Reported =>
        AnalyticsManager.Instance.UserSessionManager.CurrentUser().AnalyticsEvents.Select(it => $"{it.NameOfEvent} {it.Parameter}");

    [Fact]
    public void The_main_page_shows_six_buttons_that_do_not_overlap()
    {
        using var app = TestApp.Start().OpenConnectScreen().OpenSettings();

        var buttons = app.Object("SettingsMain").FindAll<Button>().Select(button => button.Owner).ToList();

        // Sorts from the top row down and from left to right. Rounding Y keeps tiny differences
        // within a row from overruling X.
        Assert.Equal(
            ["SoundsButton", "PrivacyButton", "SteeringButton", "ReportBugButton", "LanguagesButton", "AuthorsButton"],
            buttons.OrderByDescending(it => MathF.Round(it.WorldPosition.Y)).ThenBy(it => it.WorldPosition.X).Select(it => it.Name));
        // A button is at distance 0 from itself and so matches itself; a single match therefore
        // means that no other centre lies within its width and height.
        Assert.All(buttons, one =>
            Assert.Single(buttons, other => Vector2.LessThanAll(Vector2.Abs(one.WorldPosition - other.WorldPosition), one.Size)));
    }

    /// <summary>
    /// The slash at the end of the site's address must not be doubled. Without a site no link is
    /// opened, so the joined links are empty, yet the click is still reported.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/", "https://example.org/privacy-policy")]
    [InlineData(null, "")]
    public void The_privacy_button_opens_the_site_if_there_is_one(string? site, string opened)
    {
        using var app = TestApp.Start(options => options.Settings["Site:Url"] = site).OpenConnectScreen();

        app.OpenSettings("Privacy");

        Assert.Equal(opened, string.Concat(app.Device.OpenedLinks));
        Assert.Contains("LinkClick PrivacyPolicy-SettingMain", Reported);
    }

    [Fact]
    public void Sounds_switch_off_at_once_and_stay_off()
    {
        using var app = TestApp.Start().OpenConnectScreen().OpenSettings("Sounds");
        var heard = 0;
        // Subscribed once the page is open, so sounds from getting there don't count. Three taps
        // follow, but one sound in all may start.
        Stage.Current.Mixer.Started += _ => heard++;

        app.Tap("AppSounds");
        app.Tap("RobotSounds");
        app.OpenSettings("Authors");

        Assert.Equal(1, heard);
        Assert.Equal(["AppSounds False", "ZentroSounds False", "AuthorsClick "], Reported.TakeLast(3));
        app.Restart();
        app.OpenConnectScreen().OpenSettings("Sounds");
        Assert.True(app.IsShown("AppSounds/Crossed") && app.IsShown("RobotSounds/Crossed"));
        app.Tap("RobotSounds");
        Assert.Equal((false, true), (SoundBase.IsPlayable, ZentroSoundSettings.IsZentroSounds));
    }

    /// <summary>
    /// Neither stored value names a single hand; both must give the STG22 side, with the joystick
    /// right of the centre, and merely showing that default must not be reported as a choice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Both")]
    public void The_joystick_follows_the_chosen_hand_at_once_and_after_a_restart(string stored)
    {
        using var app = Open(SceneNames.Analog);
        Preferences.SetString("HandSettings", stored);
        app.OpenSettings("Steering");
        Assert.True(app.IsShown("STG22/Check"));
        Assert.DoesNotContain(Reported, it => it.StartsWith("HandSetting"));
        Assert.True(app.Find<Joystick>().Owner.WorldPosition.X > 0);

        app.Tap("STG21");

        Assert.True(app.Find<Joystick>().Owner.WorldPosition.X < 0);
        Assert.Contains("HandSetting Left", Reported);
        app.Restart();
        app.ArriveAt(SceneNames.Analog).Step(2);
        Assert.Equal(HandSetting.Left, HandSettings.HandSetting);
        Assert.True(app.Find<Joystick>().Owner.WorldPosition.X < 0);
    }

    [Fact]
    public void A_unit_is_kept_over_a_restart()
    {
        using var app = Open(HiddenPageScenes.Units);

        app.Tap("UnitsPage/Inch");

        Assert.Contains("MeasurementSystem Imperial", Reported);
        app.Restart();
        // Read straight after the restart, with no page opened, so the stored unit must not depend
        // on the units page to load it.
        Assert.Equal(MeasureSystemType.Imperial, MeasureSystemManager.Instance.MeasureSystem);
    }

    [Fact]
    public void The_ruler_opened_from_outside_is_left_by_confirming_and_gives_way_at_the_next_scene()
    {
        using var app = Open(HiddenPageScenes.Ruler);
        Assert.False(app.IsShown("SettingsPages/BackPage"));

        app.Tap("Preset1");
        app.Pass(1);
        app.Tap("RulerPage/Common8");
        app.Pass(0.5);

        Assert.Equal((PanelMode.Hidden, 20), (UserPanelManager.Instance.PanelMode, RullerConfirmManager.FieldDistanceInCm));
        // The ruler was requested at launch, but that request must not outlive its scene: settings
        // opened in the next one begin at the main page.
        ZentroSceneManager.Instance.LoadScene(SceneNames.Analog);
        app.ArriveAt(SceneNames.Analog).OpenSettings();
        Assert.True(app.IsShown("SettingsMain") && !app.IsShown("RulerPage"));
        app.Restart();
        app.ArriveAt(HiddenPageScenes.Ruler);
        Assert.Equal(20, RullerConfirmManager.FieldDistanceInCm);
    }

    [Fact]
    public void Two_quick_taps_enlarge_the_export_code_once_and_the_backdrop_shrinks_it()
    {
        using var app = Open(HiddenPageScenes.Export);
        var code = app.Find<SettingsProfileExport>().QrCodeButton;

        // No time passes between the taps, so the second arrives before the growth has run.
        // Growing twice or shrinking back would both miss the scale of 2.2.
        app.Tap(code);
        app.Tap(code);
        app.Pass(0.3);
        Assert.Equal(2.2f, code.Owner.Scale.X, 0.001);

        app.TapAt(new Vector2(-640, 340));
        app.Pass(0.3);
        Assert.Equal((1, false), (code.Owner.Scale.X, app.IsShown("QrBackdrop")));
    }

    [Fact]
    public void The_management_screen_has_sound_preferences_of_its_own_and_shares_the_unit()
    {
        using var app = Open(ManagementScreen.Name);
        Assert.False(Preferences.Has("appsound") || app.IsShown("Crossed"));

        app.Tap("AppSounds");
        app.Tap("RobotSounds");
        app.Tap("RUL3");
        app.Restart();
        app.ArriveAt(ManagementScreen.Name).Step(2);

        Assert.Equal([false, false], Scenes.FindAll<Toggle>().Select(toggle => toggle.IsOn));
        // Switching RobotSounds off on this screen leaves IsZentroSounds true, as that setting
        // belongs to the ordinary sounds page. The unit checked next is shared, so it does change.
        Assert.Equal((false, true), (SoundBase.IsPlayable, ZentroSoundSettings.IsZentroSounds));
        Assert.Equal(MeasureSystemType.Imperial, MeasureSystemManager.Instance.MeasureSystem);
    }

    /// <summary>
    /// The scene must be requested in the start options, before the app runs; the 0.6 seconds
    /// afterwards let the screen settle before a test taps it.
    /// </summary>
    private static TestApp Open(string scene)
    {
        var app = TestApp.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, scene));
        app.ArriveAt(scene).Pass(0.6);
        return app;
    }
}
