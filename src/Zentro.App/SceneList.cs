/*
 * Maps names to builder functions, so that a scene or template can be found by its string and
 * built when it is wanted. Filling the tables builds nothing, because the values are delegates
 * that run when a caller invokes them. Both tables are filled once, when the class is initialised,
 * and are exposed read-only. A new entry needs a name of its own and a builder without parameters;
 * one that takes an argument is wrapped in a lambda, as the numbered test scenes are.
 */
using Zentro.App.Accounts.TestScenes;
using Zentro.App.Connection.ConnectScene;
using Zentro.App.Connection.Troubleshooting;
using Zentro.App.Core.Debugging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Modals.TestScene;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Lobby;
using Zentro.App.Fight.Match;
using Zentro.App.Play.Map;
using Zentro.App.Play.ProfileCreation;
using Zentro.App.Play.ProfileList;
using Zentro.App.Play.Ruler;
using Zentro.App.Play.Speech;
using Zentro.App.Play.Steering;
using Zentro.App.Play.Tutorial;
using Zentro.App.SettingsTab;
using Zentro.App.SettingsTab.Management;

namespace Zentro.App;

/// <summary>Every scene and template of the application, by the name that loads it.</summary>
public static class SceneList
{
    /// <summary>
    /// Has to be a key of Scenes, as it is here, or there would be no builder for the first scene.
    /// </summary>
    public const string First = SceneNames.Intro;

    /// <summary>
    /// Entries are assigned through the indexer, so two equal names raise no error: the later
    /// builder silently replaces the earlier one. Lookup is case-sensitive, as the default string
    /// comparer applies. Numbered(3) is evaluated while the table is filled, Build(3) only when
    /// that entry is invoked.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Scenes { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [SceneNames.Intro] = IntroScene.Build,
        [SceneNames.FightLobby] = LobbyLayout.Build,
        [SceneNames.Fight] = FightSceneLayout.Build,
        [TroubleshootScene.Name] = TroubleshootScene.Build,
        [ModalTestScene.Name] = ModalTestScene.Build,
        [ModalTestScene.ErrorSceneName] = ModalTestScene.BuildErrorScene,
        [LanguageTestScenes.Choice] = LanguageTestScenes.BuildChoice,
        [LanguageTestScenes.Samples] = LanguageTestScenes.BuildSamples,
        [SynchronizingTestScene.Name] = SynchronizingTestScene.Build,
        [RulerTestScene.Name] = RulerTestScene.Build,
        [SceneNames.Loading] = SceneRoot.BuildLoadingScene,
        [SceneNames.Connect] = ConnectScreen.Build,
        [BTTestScene.Name] = BTTestScene.Build,
        [SceneNames.ProfileList] = ProfileListScreen.Build,
        [SceneNames.ProfileCreation] = ProfileCreationScreen.Build,
        [SceneNames.Analog] = AnalogScene.Build,
        [VoicePreviewScene.Name] = VoicePreviewScene.Build,
        [TutorialLayout.SceneName] = TutorialLayout.BuildScene,
        [RulerLayout.SceneName] = RulerLayout.BuildScene,
        [HiddenPageScenes.Ruler] = HiddenPageScenes.BuildRuler,
        [HiddenPageScenes.Units] = HiddenPageScenes.BuildUnits,
        [HiddenPageScenes.Export] = HiddenPageScenes.BuildExport,
        [ManagementScreen.Name] = ManagementScreen.Build,
        [MapScene.Name] = MapScene.Build,
        [TestScenes.Numbered(1)] = () => ZentroSceneTest.Build(1),
        [TestScenes.Numbered(2)] = () => ZentroSceneTest.Build(2),
        [TestScenes.Numbered(3)] = () => ZentroSceneTest.Build(3),
        [TestScenes.Numbered(4)] = () => ZentroSceneTest.Build(4),
        [TestScenes.Numbered(5)] = () => ZentroSceneTest.Build(5),
        [TestScenes.Errors] = ConnectionTestScript.Build,
        [TestScenes.Robot] = TestScript.Build,
        [TestScenes.Clicks] = ClickFiveTimesToExecuteButton.Build,
        [TestScenes.InterfaceFinder] = InterfaceFinderTest.Build,
        [TestScenes.Widgets] = WidgetTestScene.Build,
        [TestScenes.Database] = DbSceneManager.Build,
    };

    /// <summary>
    /// Kept apart from Scenes, so a name here cannot displace a scene's. The loaders share one
    /// builder and differ in the argument: "Loader/Map" gives Halo("Globe"). Their keys are plain
    /// literals, so renaming one means changing the string wherever it is asked for.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Templates { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [ModalHub.TemplatePath] = ModalHub.Build,
        [ModalHubSkirmo.TemplatePath] = ModalHubSkirmo.Build,
        [UserPanelLayout.TemplatePath] = UserPanelLayout.Build,
        ["Loader/Main"] = () => CurtainLayout.Halo("Bolt"),
        ["Loader/Map"] = () => CurtainLayout.Halo("Globe"),
        ["Loader/Programming"] = () => CurtainLayout.Halo("Settings"),
        ["Loader/Minigame"] = () => CurtainLayout.Halo("Star"),
    };
}
