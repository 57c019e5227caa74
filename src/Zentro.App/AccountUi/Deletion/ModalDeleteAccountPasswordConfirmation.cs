using Zentro.App.Accounts;
using Zentro.App.AccountUi.Fields;

namespace Zentro.App.AccountUi.Deletion;

internal sealed class ModalDeleteAccountPasswordConfirmation : ModalDeleteAccount
{
    private static readonly ButtonStyle EnabledLook = new(Color.Bytes(225, 99, 119), Color.White);
    private static readonly ButtonStyle DisabledLook = new(new Color(0.84f, 0.84f, 0.84f), new Color(0.91f, 0.91f, 0.91f));

    public required PasswordField PasswordField { get; init; }
    public required AccountForm Form { get; init; }

    public override void DeleteAccount(Action onDeleted)
    {
        PasswordField.ValueChanged += CheckIfPasswordEmpty;
        base.DeleteAccount(onDeleted);
        CheckIfPasswordEmpty("");
    }

    protected override void DeleteAccountButtonClick()
    {
        Form.ClearError();
        PerformDeleteAccountOperation(AccountManager.Instance.DeleteWithPasswordConfirmationAsync(PasswordField.Value)).Forget();
    }

    protected override void OnFailure(Exception failure)
    {
        if (failure is WrongCredentialsException)
            Form.ShowError("ACC86", PasswordField);
        else
            base.OnFailure(failure);
    }

    private void CheckIfPasswordEmpty(string newPassword)
    {
        DeleteButton.Interactable = newPassword.Length > 0 && !Loader.Active;
        DeleteButton.Look.Apply(newPassword.Length > 0 ? EnabledLook : DisabledLook);
    }
}
