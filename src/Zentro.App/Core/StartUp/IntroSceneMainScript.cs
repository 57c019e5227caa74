using Zentro.App.Core.Logging;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StateMachines;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.Core.StartUp;

/// <summary>Brings up the app-wide services while the splash plays, and leaves for the first real screen.</summary>
internal sealed class IntroSceneMainScript : Component
{
    private const float SplashFade = 1;
    private const float SplashHold = 0.5f;
    private const float SplashGrowth = 1.05f;

    private bool? hasAccounts = false;

    public required SceneObject Splash { get; init; }
    public required SceneObject LoaderAnimation { get; init; }

    // The log comes first, so that it holds whatever the other services say as they start.
    protected override void OnCreated() => _ = RegisterCallback.Instance;

    protected override void OnStarted()
    {
        FpsManager.SetDefaultFps();
        _ = SceneStateMachine.Instance;
        Device.Current.KeepsScreenAwake = true;
        UserPanelManager.Instance.Initialize();
        Run(PerformAnimation());
        Scenes.Add(Ui.Group("AppVersionChecker").With(new ApplicationVersionChecker()));
    }

    private static void DisableAccountManagement()
    {
        Log.Info("Disabling account management.");
        UserPanelManager.Instance.SetPanelAvailability(UserPanelType.Account, false);
        UserPanelManager.Instance.CanUseAccountPanel = false;
    }

    private static void GoToNextScene()
    {
        UserPanelSceneChangeListener.Listen();
        ZentroSceneManager.Instance.LoadSceneWithoutGlut(ChooseFirstScene());
    }

    private static string ChooseFirstScene()
    {
        if (Application.IsDevelopment && Application.RequestedScene is { } requested)
        {
            if (Scenes.Exists(requested) && requested is not (SceneNames.Intro or SceneNames.Loading))
                return requested;
            Log.Error($"[IntroScene] \"{requested}\" is not a scene to open. The scenes are {string.Join(", ", Scenes.Names.Order())}.");
        }

        return SceneNames.Connect;
    }

    private IEnumerable<Wait> PerformAnimation()
    {
        Splash.FadeTo(1, SplashFade);
        Splash.ScaleTo(SplashGrowth, SplashFade);
        yield return Wait.Seconds(SplashFade + SplashHold);

        LoaderAnimation.Active = true;
        while (hasAccounts is null)
            yield return Wait.Frame;
        if (hasAccounts is false)
            DisableAccountManagement();
        LoaderAnimation.Active = false;

        Splash.FadeTo(0, SplashFade);
        yield return Wait.Seconds(SplashFade);
        GoToNextScene();
    }
}
