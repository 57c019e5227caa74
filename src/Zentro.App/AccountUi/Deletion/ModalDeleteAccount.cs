using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Modals;
using Zentro.Platform.Identity;

namespace Zentro.App.AccountUi.Deletion;

/// <summary>Asks before the account is deleted. E-mail users go on to a second dialog, for their password.</summary>
internal class ModalDeleteAccount : BaseModal
{
    private const string Heading = "[ModalDeleteAccount | DeleteAccountButtonClick]";

    private Action? onDeletedAction;

    public required Button DeleteButton { get; init; }
    public required Button CancelButton { get; init; }
    public required SceneObject Loader { get; init; }

    public virtual void DeleteAccount(Action onDeleted)
    {
        onDeletedAction = onDeleted;
        CloseOn(CancelButton);
        SetActionOnButton(DeleteButton, DeleteAccountButtonClick);
        ShowModal();
    }

    protected virtual void DeleteAccountButtonClick()
    {
        if (AccountManager.Instance.CurrentUser?.Provider == ProviderType.Email)
        {
            HideModal();
            ModalHub.Instance.ShowDeleteAccountWithPasswordConfirmation(onDeletedAction!);
        }
        else
        {
            PerformDeleteAccountOperation(AccountManager.Instance.DeleteAsync()).Forget();
        }
    }

    protected async Task PerformDeleteAccountOperation(Task deleteAction)
    {
        SetLoaderVisibility(true);
        try
        {
            await deleteAction;
            onDeletedAction?.Invoke();
            AccountToasts.Success("ACC87");

            // On the connect screen there is no change of scene to take the dialog along.
            HideModal();
        }
        catch (Exception failure)
        {
            OnFailure(failure);
            SetLoaderVisibility(false);
        }
    }

    protected virtual void OnFailure(Exception failure)
    {
        if (failure is FirebaseException refusal)
            Log.Warning($"{Heading} Firebase exception: {refusal.ErrorCode}");
        else if (failure is CloudConnectionException)
            Log.Warning($"{Heading} Cloud connection exception occured {failure}");
        else
            Log.Error($"{Heading} Unhanded exception occured {failure}");
        AccountToasts.Info(failure is FirebaseException or CloudConnectionException ? "Common50" : "Common51");
    }

    private void SetLoaderVisibility(bool visible)
    {
        if (!IsAlive)
            return;

        Loader.Active = visible;
        DeleteButton.Interactable = CancelButton.Interactable = !visible;
    }
}
