/*
 * Gives the rest of the application one place to open dialogs, the toast and the loading curtain.
 * Most methods add a layout to the scene and at once call the method on its component that fills
 * and shows it. The curtain and the toast are also kept in fields, because later calls must hide
 * or replace them. ZentroSceneManager shows the curtain, waits for the returned time, swaps the
 * scenes and then hides it.
 */
using Zentro.App.Accounts.Notifications;
using Zentro.App.AccountUi.Deletion;
using Zentro.App.Core.Modals.Carousel;
using Zentro.App.Core.Modals.Dialogs;
using Zentro.Base.Core.Navigation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals;

/// <summary>Opens the application's dialogs. They go away with their scene; only the loading curtain outlasts it.</summary>
[PathToTemplate(TemplatePath)]
internal sealed partial class ModalHub : GlobalSingletonFromTemplate<ModalHub>
{
    public const string TemplatePath = "ModalHubTemplates/ModalHub";

    private ModalLoadingScreen? loadingScreenScript;
    private ModalNotification? notificationScript;

    public static SceneObject Build() => Ui.Group(nameof(ModalHub)).With(new ModalHub());

    /// <returns>The seconds that the curtain needs to cover the screen.</returns>
    public float ShowLoadingScreen(LoadingAnimation kind)
    {
        // A curtain still present, perhaps on its way out, is removed at once, so two never
        // overlap.
        loadingScreenScript.IfAlive()?.Owner.DestroyNow();
        // Added under the hub itself and not through Scenes, which is why it survives the
        // unloading of the old scene.
        loadingScreenScript = Owner.Add(CurtainLayout.Build());
        loadingScreenScript.ShowLoadingScreen(kind);
        // The slowest animated part decides: with parts of 0.4 and 0.6 seconds the result is 0.6.
        // At least one part must implement IAnimationDuration, since Max throws on an empty
        // sequence.
        return loadingScreenScript.Owner.FindAll<IAnimationDuration>().Max(part => part.Duration());
    }

    public void HideLoadingScreen() => loadingScreenScript.IfAlive()?.HideLoadingScreen();

    public void ShowNotification(string messageId, float duration) => ShowNotification(messageId, NotificationType.Info, duration);

    public void ShowNotification(string messageId, bool overrides, float duration) =>
        ShowNotification(messageId, NotificationType.Info, overrides, duration);

    /// <summary>
    /// With overrides set, the new toast replaces the current one instead of being dropped.
    /// </summary>
    public void ShowNotification(string messageId, NotificationType type, bool overrides, float duration)
    {
        if (overrides)
        {
            HideNotification();
            // The old toast may still be alive while it slides away. Forgetting it here lets the
            // check in the next call pass, so both can be on screen for a moment.
            notificationScript = null;
        }

        ShowNotification(messageId, type, duration);
    }

    /// <summary>While a toast is on screen, even one that is sliding away, the new one is dropped.</summary>
    public void ShowNotification(string messageId, NotificationType type, float duration)
    {
        // Passes when there has been no toast yet or the last one has been destroyed, so the field
        // needs no reset when a toast ends.
        if (notificationScript is { IsAlive: true })
            return;

        notificationScript = Scenes.Add(ToastLayout.Build());
        notificationScript.ShowNotification(messageId, type, duration);
    }

    /// <summary>
    /// The field keeps its toast, so a plain ShowNotification is still refused until that toast is
    /// destroyed.
    /// </summary>
    public void HideNotification() => notificationScript.IfAlive()?.HideNotification();

    public void BackToPreviousScene() =>
        Scenes.Add(DialogLayouts.ConfirmLeave()).BackToPreviousScene(new ModalGameStateManager(), new ModalBackToPreviousSceneManager());

    public void ShowNoInternetError() => Scenes.Add(DialogLayouts.NoInternet()).NoInternet();

    public void ShowCloudNotification(CloudNotificationData data, Action? onClosed) =>
        Scenes.Add(CarouselLayouts.CloudNotification()).ShowCloudNotificationModal(data, onClosed);

    public void QuitApplication() => Scenes.Add(DialogLayouts.Quit()).QuitApplication();

    public void NewAppVersionAvaiable() => Scenes.Add(DialogLayouts.ApplicationUpdate()).ApplicationUpdate();

    public void RecordSound() => Scenes.Add(DialogLayouts.RecordSound()).RecordSound();

    public void DisableBluetoothAlwaysScan() => Scenes.Add(DialogLayouts.BluetoothHint()).Show();

    public void SaveNameChange(Action<string> apply, SaveOrChangeNameMode mode, string initialText = "", Action? cancel = null) =>
        Scenes.Add(DialogLayouts.NameEntry()).SaveNameChange(apply, mode, initialText, cancel);

    public void ShowDeleteAccount(Action onDeletedAction) => Scenes.Add(DeletionLayouts.Question()).DeleteAccount(onDeletedAction);

    public void ShowDeleteAccountWithPasswordConfirmation(Action onDeletedAction) =>
        Scenes.Add(DeletionLayouts.PasswordConfirmation()).DeleteAccount(onDeletedAction);

    public void SaveScenarioError() => Scenes.Add(DialogLayouts.SaveError()).ShowSaveScenarioErrorModal();

    public void SaveEduScenarioOnExit(Action? save) =>
        Scenes.Add(DialogLayouts.SaveOnExit()).ShowSaveScenarioOnExitModal(save, new ModalBackToPreviousSceneManager());

    public void SkipSaveEduScenarioOnExit() =>
        Scenes.Add(DialogLayouts.SkipSaveOnExit()).ShowSkipSaveScenarioOnExitModal(new ModalBackToPreviousSceneManager());

    public void ShowEditModeEngineHelp(ProgrammingEngine engine, Action? onOk) =>
        Scenes.Add(DialogLayouts.EngineHelp()).ShowModalEditModeEngineHelp(engine, onOk);

    public void ShowWithoutTwoLineSensorsInfo(string infoKey, Action? onOk) => Scenes.Add(DialogLayouts.LineSensors()).Show(infoKey, onOk);
}

/// <summary>Makes the hub exist from its scene on.</summary>
internal sealed class ModalHubInitializer : Component
{
    /// <summary>
    /// Only the access matters: reading Instance brings the singleton into being, and the value is
    /// discarded.
    /// </summary>
    protected override void OnStarted() => _ = ModalHub.Instance;
}
