/*
 * Takes pictures of the application's opening and of its dialogs. Intro starts the application
 * with the dialog test scene requested and captures three moments on the way. Dialogs goes through
 * the table of openers and takes one picture for each entry, loading the test scene again before
 * every one. The two methods share nothing but the Camera type they are handed, and neither is
 * called from within the class; the Shots attribute marks them.
 */
using Zentro.App.Accounts.Notifications;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Modals.Carousel;
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.Modals.TestScene;
using Zentro.Base.Core.Navigation;
using Zentro.Base.RobotLink;
using NotificationType = Zentro.App.Core.Modals.NotificationType;

namespace Zentro.Shots;

internal static class ShellShots
{
    /// <summary>
    /// The key becomes the picture's name, so "quit" gives "dialog-quit", and a new entry needs no
    /// other change. Repeating a key would silently replace the earlier entry. Most openers go
    /// through the hub; those that ignore it add a layout to the scene and call its show method
    /// themselves.
    /// </summary>
    private static readonly Dictionary<string, Action<ModalHub>> DialogsByName = new()
    {
        ["update"] = hub => hub.NewAppVersionAvaiable(),
        ["leave"] = hub => hub.BackToPreviousScene(),
        ["quit"] = hub => hub.QuitApplication(),
        ["connection-failed"] = hub => hub.ShowBtError("Modal3"),
        ["connection-lost"] = hub => hub.ConnectionLost(),
        ["reconnecting"] = hub =>
        {
            // The state change acts on a dialog that is already open, so this call comes first.
            hub.ConnectionLost();
            hub.SetConnectionState(ConnectionStates.Scanning);
        },
        ["dongle-lost"] = hub => hub.DongleLost(),
        ["bluetooth-hint"] = hub => hub.DisableBluetoothAlwaysScan(),
        ["no-internet"] = hub => hub.ShowNoInternetError(),
        ["engine-help"] = hub => hub.ShowEditModeEngineHelp(ProgrammingEngine.Draw, null),
        ["line-sensors"] = hub => hub.ShowWithoutTwoLineSensorsInfo("Modal44", null),
        ["name"] = hub => hub.SaveNameChange(_ => { }, SaveOrChangeNameMode.ScenarioChangeName, "Robot Race"),
        ["save-error"] = hub => hub.SaveScenarioError(),
        ["save-on-exit"] = hub => hub.SaveEduScenarioOnExit(null),
        ["skip-save"] = hub => hub.SkipSaveEduScenarioOnExit(),
        ["change-language"] = _ => Scenes.Add(DialogLayouts.ChangeLanguage()).ChangeLanguage(new ModalResetSceneManager()),
        ["no-robot"] = _ => Scenes.Add(DialogLayouts.NoRobot()).ShowNoZentroConnectedModal(),
        ["end-of-support"] = _ => Scenes.Add(DialogLayouts.EndOfSupport()).ShowEndOfSupport(),
        ["panel-info"] = _ => Scenes.Add(CarouselLayouts.UserPanelInfo()).ShowUserPanelInfo(null),
        ["push-message"] = hub => hub.ShowCloudNotification(
            new CloudNotificationData(new Dictionary<string, string>
            {
                ["NOTIFICATION_MODAL_TYPE"] = "SINGLE",
                ["NOTIFICATION_MODAL_BUTTON_TEXT"] = "Read more",
                ["SLIDE_TITLE"] = "Robot week starts on Monday",
                ["SLIDE_DESCRIPTION"] = "Five days of races, duels and dances. Is your class in?",
            }),
            null),
        ["toast"] = hub => hub.ShowNotification("Common50", 5),
        ["toast-success"] = hub => hub.ShowNotification("Modal60", NotificationType.Success, 5),
        ["curtain"] = hub => hub.ShowLoadingScreen(LoadingAnimation.Main),
    };

    [Shots]
    private static void Intro(Camera camera)
    {
        using var app = camera.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, ModalTestScene.Name));
        app.Pass(1.3);
        // Has to come before the wait below, which ends only when the test scene has taken over.
        camera.Take("intro");
        app.WaitFor(() => app.SceneName == ModalTestScene.Name);
        app.Pass(0.5);
        camera.Take("dialog-test-scene");
        app.Tap("PanelHandle");
        app.Pass(0.5);
        camera.Take("user-panel");
    }

    [Shots]
    private static void Dialogs(Camera camera)
    {
        using var app = camera.Empty();
        foreach (var (name, open) in DialogsByName)
        {
            // A newly loaded scene for each entry keeps one opener's dialog from showing up in the
            // next picture. The hub is therefore also read inside the loop, after the load, and
            // not kept from one round to the next.
            Scenes.Load(ModalTestScene.Name);
            app.Step(2);
            // Hides the test scene's own list, which would otherwise be in the picture with the
            // dialog.
            app.Object("Scroll").Active = false;
            open(ModalHub.Instance);
            app.Pass(1.1);
            camera.Take($"dialog-{name}");
        }
    }
}
