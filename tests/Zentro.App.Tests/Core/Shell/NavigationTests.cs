/*
 * Checks how ZentroSceneManager moves between scenes: the order of its events around the curtain,
 * the history behind going back, parameters, detours and requests that cannot be met. Tests start
 * on the connect screen and use Go, Back and Arrive from ShellApp, which wait until the move is
 * over. Where a test needs to act during a move, it calls LoadScene itself and lets Arrive finish
 * it later.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.Base.Core.Navigation;
using static Zentro.App.Tests.Core.Shell.ShellApp;

namespace Zentro.App.Tests.Core.Shell;

public sealed class NavigationTests
{
    [Fact]
    public void The_old_scene_goes_only_once_the_curtain_covers_it()
    {
        using var app = OnConnectScene();
        var heard = new List<string>();
        // The handler reads the sheet's position at the moment of the event: Y is 0, so the
        // curtain is fully down, and the connect scene is still shown beneath it.
        Navigation.OnSceneUnloadCompleted += () =>
            heard.Add($"covered at {app.Object("Curtain/Sheet").Y}, {app.IsShown(SceneNames.Connect)}");
        Navigation.SceneUnloaded += scene => heard.Add($"left {scene}");
        Navigation.OnSceneLoadCompleted += () => heard.Add($"in {app.SceneName}");
        Navigation.SceneLoaded += heard.Add;

        Navigation.LoadScene("One");
        // This request comes while One is still loading and is dropped, so the events and the way
        // back know nothing of Two.
        app.Go("Two");

        Assert.Equal(["covered at 0, True", "left connectscene", "in One", "One"], heard);
        Assert.Equal(SceneNames.Connect, app.Back());
    }

    [Fact]
    public void Going_back_skips_profile_creation_and_whatever_lay_above_a_revisited_scene()
    {
        using var app = OnConnectScene();
        // The second visit to One cuts the history back to Connect, One. ProfileCreation is not
        // kept, so Three lies directly on One and two steps back give One, then Connect.
        foreach (var scene in new[] { "One", "Two", "Three", "One", SceneNames.ProfileCreation, "Three" })
            app.Go(scene);

        Assert.Equal(["One", SceneNames.Connect], [app.Back(), app.Back()]);
    }

    [Fact]
    public void Impossible_requests_leave_navigation_working()
    {
        using var app = OnConnectScene();

        // There is nothing to go back to yet, ZentroBlocks is not among the bare scenes, and One
        // has not been visited. Only the last of these cases throws; the others leave the current
        // scene and the history as they were.
        Navigation.ReturnToLastScene();
        Navigation.LoadScene("ZentroBlocks");
        Navigation.LoadSceneWithoutGlut("ZentroBlocks");
        Navigation.LoadScene("One", "ZentroBlocks", beforeOrAfterGoToSpecialScene: true);
        Assert.Throws<InvalidOperationException>(() => Navigation.ReturnToTargetScene("One"));

        Assert.Equal(SceneNames.Connect, Navigation.GetCurrentSceneName());
        app.Go("One");
        Assert.Equal(SceneNames.Connect, app.Back());
    }

    [Fact]
    public void A_failing_subscriber_neither_silences_the_others_nor_leaves_the_curtain_up()
    {
        using var app = OnConnectScene();
        app.ExpectsFailures = true;
        var wasHeard = false;
        // The failing handler is subscribed first, so the second is heard only if the exception
        // does not stop the event. Go would not return while the curtain is up.
        Navigation.OnSceneUnloadCompleted += () => throw new IOException("The disk is full.");
        Navigation.OnSceneUnloadCompleted += () => wasHeard = true;

        app.Go("One");

        Assert.Equal(("One", true), (app.SceneName, wasHeard));
        Assert.Contains("The disk is full.", Assert.Single(app.TakeFailures()).Message);
    }

    [Fact]
    public void A_reload_during_a_load_comes_afterwards_and_gets_the_parameters_again_last_first()
    {
        using var app = OnConnectScene();
        var read = new List<string?>();
        // Each read takes one parameter off the end and null follows when none are left. The
        // reload supplies them afresh, so "b", "a", null comes twice.
        Navigation.SceneLoaded += _ => read.AddRange([Navigation.GetParam(), Navigation.GetParam(), Navigation.GetParam()]);

        Navigation.LoadScene("One", "a", "b");
        app.Pass(0.2);
        // One is still loading here, so the reload has to wait its turn instead of cutting in.
        Navigation.ReloadScene();
        app.Arrive();

        Assert.Equal(["b", "a", null, "b", "a", null], read);
        Assert.Equal(new ZentroSceneInfo("One", "a, b"), Navigation.GetCurrentSceneInfo());
        Assert.True(app.HasLogged("a;b;"));
    }

    [Theory]
    [InlineData(true, true, "One", "Two")]
    [InlineData(false, true, "Two", "One")]
    [InlineData(true, false, "One", SceneNames.Connect)]
    public void A_detour_takes_over_one_step_back_unless_its_check_says_no(bool specialFirst, bool check, string first, string second)
    {
        using var app = OnConnectScene();
        Navigation.LoadScene("One", "Two", specialFirst);
        // The load has already been requested, but the check still counts because it is added
        // before the move ends. When it says no, Two drops out: One leads back to Connect, and a
        // further step back stays there.
        Navigation.AddCheckIfCanOverrideFlow(() => check);
        app.Arrive();

        Assert.Equal([first, second, SceneNames.Connect], [app.SceneName, app.Back(), app.Back()]);
    }

    [Fact]
    public void Leaving_a_fight_tells_it_once_and_reaches_the_connect_screen_when_it_has_gone()
    {
        using var app = OnConnectScene();
        app.Go(SceneNames.Fight);
        var told = 0;
        Navigation.ReturnToConnectScene += () => told++;

        // Asking for Connect raises the event but leaves the fight in place. The move waits until
        // something else has replaced the fight scene, which the direct load of One does below.
        Navigation.LoadScene(SceneNames.Connect);
        app.Pass(1);
        Assert.Equal((1, SceneNames.Fight), (told, Navigation.GetCurrentSceneName()));

        Scenes.Load("One");
        app.Until(() => app.SceneName == SceneNames.Connect);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_dialog_that_a_scene_opens_as_it_starts_outlasts_the_curtain()
    {
        // The dialog opens in OnStarted, before Arrive has seen the curtain go, so clearing the
        // curtain must not take the dialog with it.
        using var app = OnConnectScene(options => options.Scenes["One"] = () => SceneRoot.Build("One").With(new AsksAtStart()));

        app.Go("One");

        Assert.True(app.CanTap("QuitDialog/Modal12"));
    }

    [Fact]
    public void Black_bars_follow_the_window()
    {
        using var app = OnConnectScene(options => options.Size = (2400, 1080));
        // The canvas runs from pixel 90 to 2310, which is 2220 of 2400 pixels and leaves a bar of
        // 90 on either side. At 1920 by 1080 its left edge is at 0.
        Assert.Equal(90, Screen.ToPixels(-Screen.CanvasSize / 2).X, 0.01);
        Assert.Equal(2310, Screen.ToPixels(Screen.CanvasSize / 2).X, 0.01);

        app.Stage.Resize(1920, 1080);
        Assert.Equal(0, Screen.ToPixels(-Screen.CanvasSize / 2).X, 0.01);
    }

    [Theory]
    [InlineData("MinigameSelectScene", LoadingAnimation.Minigame)]
    [InlineData("MinigameWorld", LoadingAnimation.Map)]
    [InlineData("ZentroCode", LoadingAnimation.Programming)]
    [InlineData("AnalogScene", LoadingAnimation.Main)]
    public void The_curtain_suits_the_destination(string scene, LoadingAnimation kind)
    {
        using var app = OnConnectScene();

        Assert.Equal(kind, LoadingAnimationScenes.GetLoadingAnimation(scene));
        Assert.Equal(0.55f, ModalHub.Instance.ShowLoadingScreen(kind));
    }

    private sealed class AsksAtStart : Component
    {
        protected override void OnStarted() => ModalHub.Instance.QuitApplication();
    }
}
