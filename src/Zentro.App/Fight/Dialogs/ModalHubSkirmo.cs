/*
 * Gives the game one place from which to open a dialog. Each method builds its dialog afresh, adds
 * it and calls the opening method of the component that comes back. The parent decides how long
 * the dialog lives: results are added to Scenes, the others to this singleton's own object.
 * Callbacks are passed straight on to the dialog.
 */
using Zentro.App.Core;
using Zentro.App.Core.Modals.Dialogs;

namespace Zentro.App.Fight.Dialogs;

/// <summary>Opens the dialogs of the fight and of this edition. All but the results outlive a scene change.</summary>
[PathToTemplate(TemplatePath)]
internal sealed class ModalHubSkirmo : GlobalSingletonFromTemplate<ModalHubSkirmo>
{
    public const string TemplatePath = "ModalHubTemplates/ModalHubSkirmo";

    public static SceneObject Build() => Ui.Group(nameof(ModalHubSkirmo)).With(new ModalHubSkirmo());

    public void LostBattle(Action? exitAction) => Scenes.Add(FightDialogLayouts.Lost()).LostBattle(exitAction);

    public void WonBattle(Action? exitAction) => Scenes.Add(FightDialogLayouts.Won()).WinBattle(exitAction);

    public void QuitBattle(Action? quitAction, bool isHost) => Owner.Add(FightDialogLayouts.Quit()).QuitBattle(quitAction, isHost);

    public void HowToPlay() => Owner.Add(FightDialogLayouts.HowToPlay()).ShowHowToPlayModal();

    public void NoZentroConnected() => Owner.Add(DialogLayouts.NoRobot()).ShowNoZentroConnectedModal();

    public void ZentroSkirmoEndOfSupport() => Owner.Add(DialogLayouts.EndOfSupport()).ShowEndOfSupport();
}
