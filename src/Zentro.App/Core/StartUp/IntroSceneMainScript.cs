/*
 * Runs the intro from its first frame to its exit. OnStarted brings up the services, hooks their
 * events and starts PerformAnimation, which waits in turn for the accounts, the notification
 * images and the robot link before GoToNextScene loads a screen. The account manager's event
 * reaches that routine only through hasAccounts. StartCodingScene is a separate way out, which
 * picks its scene by the engine that the Bluetooth factory names.
 */
using Zentro.App.Accounts;
using Zentro.App.Accounts.Notifications;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Logging;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StateMachines;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.App.RobotLink.Bluetooth;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.StartUp;

/// <summary>Brings up the app-wide services while the splash plays, and leaves for the first real screen.</summary>
internal sealed class IntroSceneMainScript : Component
{
    /// <summary>
    /// In seconds. With the hold, the spinner appears no sooner than 1 + 0.5 = 1.5 seconds after
    /// the start.
    /// </summary>
    private const float SplashFade = 1;
    private const float SplashHold = 0.5f;
    private const float SplashGrowth = 1.05f;

    private static readonly Dictionary<ProgrammingEngine, (string Scene, string[] Parameters)> CodingScenes = new()
    {
        [ProgrammingEngine.Analog] = (SceneNames.Analog, []),
        [ProgrammingEngine.Draw] = ("FingerDrawingScene", ["fingerDrawingFreerun"]),
        [ProgrammingEngine.Badge] = ("CommandProgramming", ["commandAllUnlock"]),
        [ProgrammingEngine.Blocks] = ("ZentroBlocks", ["BlocksDefaultFileAllUnlock"]),
        [ProgrammingEngine.Code] = ("ZentroCode", ["CodeDefaultFileAllUnlock"]),
    };

    /// <summary>
    /// Null until the account manager reports, and then its answer. PerformAnimation takes null as
    /// a reason to keep waiting.
    /// </summary>
    private bool? hasAccounts;

    public required SceneObject Splash { get; init; }
    public required SceneObject LoaderAnimation { get; init; }
    public required ActiveAfterClicks ActiveAfterClicks { get; init; }

    /// <summary>Leaves the intro for the way of programming that the companion asked for.</summary>
    public static void StartCodingScene()
    {
        const string SelectScene = "ProgrammingSelectScene";
        // An engine without an entry in CodingScenes falls back to the selection scene with no
        // parameters.
        var (scene, parameters) = CodingScenes.GetValueOrDefault(BluetoothFactory.Instance.GetEngineToStart(), (SelectScene, []));
        ZentroSceneManager.Instance.LoadSceneWithoutGlut(scene, parameters);
        if (scene == SelectScene)
            ZentroSceneManager.Instance.Reset(scene);
    }

    // The log comes first, so that it holds whatever the other services say as they start.
    protected override void OnCreated() => _ = RegisterCallback.Instance;

    protected override void OnStarted()
    {
        ActiveAfterClicks.CallOnCondition.Add(() => ZentroHelper.CanOpenDbEditScene = true);
        FpsManager.SetDefaultFps();
        _ = SceneStateMachine.Instance;
        BluetoothFactory.Instance.Initialize();
        // PerformAnimation waits for this event without a time limit, so without the subscription
        // the intro would stay on its spinner.
        AccountManager.Instance.Initialized += AccountManagerOnInitialized;
        Device.Current.KeepsScreenAwake = true;
        UserPanelManager.Instance.Initialize();
        Run(PerformAnimation());
        // The checker gets an object of its own because it keeps that object across scenes and
        // destroys it after its dialog. On the intro's own object it would take this script along.
        Scenes.Add(Ui.Group("AppVersionChecker").With(new ApplicationVersionChecker()));
        // The handler is static, so it needs nothing from this component and still works when the
        // intro is gone.
        Scenes.Loaded += ReadSensorsOnce;
    }

    private static void ReadSensorsOnce(Scene scene, LoadMode mode)
    {
        // An additive load does not replace the scene, and the intro is not a destination. The
        // handler stays subscribed through both and waits for the next load.
        if (mode == LoadMode.Additive || scene.Name == SceneNames.Intro)
            return;

        // Taken off before the request, so later scene changes do not ask for the sensors again.
        Scenes.Loaded -= ReadSensorsOnce;
        BluetoothFactory.Instance.SensorBridgeFactory.SensorBridge.GetAllSensors(CancellationToken.None).ForgetTimeout();
    }

    private static void DisableAccountManagement()
    {
        Log.Info("Disabling account management.");
        UserPanelManager.Instance.SetPanelAvailability(UserPanelType.Account, false);
        UserPanelManager.Instance.CanUseAccountPanel = false;
    }

    private static void GoToNextScene()
    {
        // Listening begins before the load is requested, so the listener is in place for this
        // first change of scene.
        UserPanelSceneChangeListener.Listen();
        ZentroSceneManager.Instance.LoadSceneWithoutGlut(ChooseFirstScene());
    }

    /// <summary>
    /// In development a requested scene wins if it exists and is neither the intro nor the loading
    /// scene. A refused request is logged and falls through to the normal choice: Analog for a
    /// socket connection if that scene exists, and otherwise Connect.
    /// </summary>
    private static string ChooseFirstScene()
    {
        if (Application.IsDevelopment && Application.RequestedScene is { } requested)
        {
            if (Scenes.Exists(requested) && requested is not (SceneNames.Intro or SceneNames.Loading))
                return requested;
            Log.Error($"[IntroScene] \"{requested}\" is not a scene to open. The scenes are {string.Join(", ", Scenes.Names.Order())}.");
        }

        // The companion has already connected the robot.
        return BluetoothFactory.Instance.GetConnectionType() == ConnectionType.Socket && Scenes.Exists(SceneNames.Analog)
            ? SceneNames.Analog
            : SceneNames.Connect;
    }

    private void AccountManagerOnInitialized(bool firebaseInitialized)
    {
        // One report is enough, so the handler takes itself off before it stores the answer.
        AccountManager.Instance.Initialized -= AccountManagerOnInitialized;
        hasAccounts = firebaseInitialized;
    }

    private IEnumerable<Wait> PerformAnimation()
    {
        // Both calls only start their effect. They run together for one second, and the wait below
        // covers them and the hold.
        Splash.FadeTo(1, SplashFade);
        Splash.ScaleTo(SplashGrowth, SplashFade);
        yield return Wait.Seconds(SplashFade + SplashHold);

        LoaderAnimation.Active = true;
        while (hasAccounts is null)
            yield return Wait.Frame;
        if (hasAccounts is false)
            DisableAccountManagement();
        // Read only after the accounts have reported. When no download is running at that moment,
        // the wait is skipped.
        if (NotificationsManager.DownloadingImages)
            yield return Wait.For(NotificationsManager.ImageDownloadCompletion);
        LoaderAnimation.Active = false;

        Splash.FadeTo(0, SplashFade);
        // Lets the fade finish before the scene can be replaced.
        yield return Wait.Seconds(SplashFade);

        // Until the companion has answered or timed out, the link counts as the companion's even where there is none.
        yield return Wait.For(BluetoothFactory.Instance.LinkChosen);
        GoToNextScene();
    }
}

/// <summary>
/// Adds the listener for Bluetooth connection errors as an object of its own once the scene has
/// started.
/// </summary>
internal sealed class IntroSceneComponentsLoader : Component
{
    protected override void OnStarted() =>
        Scenes.Add(Ui.Group(nameof(BluetoothConnectionErrorListener)).With(new BluetoothConnectionErrorListener()));
}
