/*
 * Asks first and runs the action only on the confirm button. Ask binds both buttons and shows the
 * dialog, so a subclass does its own binding or hiding before that call. Where a scene is to be
 * left, the caller passes in the command and so decides where the user goes.
 */
using Zentro.Base.Core.Modals;

namespace Zentro.App.Core.Modals.Dialogs;

/// <summary>A dialog that asks before something is done.</summary>
internal abstract class ModalQuestion : BaseModal
{
    public required Button CancelButton { get; init; }
    public required Button ConfirmButton { get; init; }

    protected void Ask(Action onConfirm, Action? onCancel = null)
    {
        CloseOn(CancelButton, onCancel);
        CloseOn(ConfirmButton, onConfirm);
        ShowModal();
    }
}

internal sealed class ModalBackToPreviousScene : ModalQuestion
{
    public void BackToPreviousScene(IOnModalGaneStateChange gameStateChange, IModalBackToScene backToScene)
    {
        // The scene is paused before the question appears. Cancelling gives its state back;
        // confirming leaves the scene, so nothing is restored.
        gameStateChange.ExecuteModalShow();
        Ask(backToScene.Execute, gameStateChange.ExecuteModalHide);
    }
}

internal sealed class ModalSkipSaveEduScenarioOnExit : ModalQuestion
{
    public void ShowSkipSaveScenarioOnExitModal(IModalBackToScene backToScene) => Ask(backToScene.Execute);
}

internal sealed class ModalSaveEduScenarioOnExit : ModalQuestion
{
    public required Button ExitButton { get; init; }

    public void ShowSaveScenarioOnExitModal(Action? saveAction, IModalBackToScene backToScene)
    {
        CloseOn(ExitButton, backToScene.Execute);
        Ask(() =>
        {
            // Saving is called before the scene is left. With a null saveAction the user still
            // leaves.
            saveAction?.Invoke();
            backToScene.Execute();
        });
    }
}

internal sealed class ModalChangeLanguage : ModalQuestion
{
    /// <summary>
    /// A given onNextAction replaces the scene reset; it does not follow it.
    /// </summary>
    public void ChangeLanguage(IModalResetScene resetScene, Action? onNextAction = null) => Ask(onNextAction ?? resetScene.Execute);
}

internal sealed class ModalApplicationUpdate : ModalQuestion
{
    /// <summary>With no store to go to, the dialog only tells the news.</summary>
    public void ApplicationUpdate()
    {
        var store = Settings.Get("StoreVersion:PageUrl");
        ConfirmButton.Owner.Active = !string.IsNullOrEmpty(store);
        // The app's name is joined to the setting without a separator.
        Ask(() => Application.OpenLink(store + StartUp.AppInfo.Name));
    }
}
