/*
 * Lets a developer open each dialog in Modals from a button in the list, or step through them with
 * the arrows. OnCreated builds the buttons and connects the controls. Both arrows go through Open,
 * which stores the position they share. A further dialog needs only a new entry in Modals.
 */
using Zentro.App.Core.Navigation;
using Zentro.Base.Core.Navigation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals.TestScene;

/// <summary>A developer's screen that opens the hub's dialogs one by one.</summary>
internal sealed class ModalTestSceneManager : Component
{
    /// <summary>
    /// Starts before the first entry, so that the first click on Next opens entry 0.
    /// </summary>
    private int modalIndex = -1;

    public static IReadOnlyList<(string Title, Action<ModalHub> Open)> Modals { get; } =
    [
        ("New App Version Avaiable", hub => hub.NewAppVersionAvaiable()),
        ("Back To Previous Scene", hub => hub.BackToPreviousScene()),
        ("Show Bt Error", hub => hub.ShowBtError("Modal3")),
        ("Dongle Lost", hub => hub.DongleLost()),
        ("Edit Mode Engine Help", hub => hub.ShowEditModeEngineHelp(ProgrammingEngine.Blocks, null)),
        ("Loading Screen", LoadingScreen),
        ("Notification", hub => hub.ShowNotification("Pomyślnie przywrócono kopię zapasową.", overrides: true, 2)),
        ("Quit Application", hub => hub.QuitApplication()),
        ("Record Sound", hub => hub.RecordSound()),
        ("SaveScenario Error", hub => hub.SaveScenarioError()),
        ("Save Edu Scenario On Exit", hub => hub.SaveEduScenarioOnExit(null)),
        ("Save Name Change", hub => hub.SaveNameChange(_ => { }, Dialogs.SaveOrChangeNameMode.ProgramingEngineChangeName)),
        ("Skip Save Edu Scenario On Exit", hub => hub.SkipSaveEduScenarioOnExit()),
        ("No Internet Error", hub => hub.ShowNoInternetError()),
        ("Robot update failed", hub => hub.DisableBluetoothAlwaysScan()),
    ];

    public required Button NextButton { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button ExitButton { get; init; }
    public required SceneObject List { get; init; }

    protected override void OnCreated()
    {
        // Opening from the list leaves modalIndex alone, so the arrows go on from where they last
        // stood.
        foreach (var (title, open) in Modals)
            List.Add(ModalTestScene.Entry(title).OnClick(() => open(ModalHub.Instance)));
        // Wraps at the end: with 15 entries, 14 leads to (14 + 1) % 15 = 0.
        NextButton.Clicked += () => Open("Next", (modalIndex + 1) % Modals.Count);
        // Both -1 and 0 lead to the last entry, 15 - 1 = 14, while 3 leads to 2.
        PreviousButton.Clicked += () => Open("Previous", (modalIndex > 0 ? modalIndex : Modals.Count) - 1);
        ExitButton.Clicked += () => ZentroSceneManager.Instance.ReturnToLastScene(resetParameterStos: true);
    }

    private static void LoadingScreen(ModalHub hub)
    {
        hub.ShowLoadingScreen(LoadingAnimation.Main);
        // No scene is loaded here that would lift the curtain, so a timer does it. It runs on the
        // hub, which also owns the curtain.
        hub.After(1, hub.HideLoadingScreen);
    }

    private void Open(string button, int index)
    {
        Log.Info($"{button} modal Button click");
        // The index is stored before the dialog opens, so the position moves on even if opening
        // throws.
        Modals[modalIndex = index].Open(ModalHub.Instance);
    }
}

/// <summary>Opens the connection-error dialog a second after its scene has loaded.</summary>
internal sealed class TestModalScript : Component
{
    protected override void OnCreated() => After(1, () => ModalHub.Instance.ShowBtError("Modal3"));
}
