using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SignedIn;

internal sealed class AccountChangePassword : AccountPanelBase
{
    private const int MaxAttempts = 3;

    /// <summary>Wrong old passwords. Neither leaving the screen nor a successful change resets the count.</summary>
    private int changePasswordAttempts;

    public required AccountField OldPassword { get; init; }
    public required AccountField NewPassword { get; init; }
    public required AccountField NewPasswordConfirm { get; init; }
    public required CustomButton ChangePasswordButton { get; init; }
    public required CustomButton GoBackToWelcomeButton { get; init; }
    public required AccountForm Form { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.ChangePassword;

    protected override void OnCreated()
    {
        ChangePasswordButton.Clicked += OnOkButtonClicked;
        OpenOn(GoBackToWelcomeButton, UserPanelAccountPanelType.Settings);
    }

    protected override void OnUnexpectedFailure(Exception failure)
    {
        Log.Error($"Unhandled exception in change password:\n{failure}");
        ShowCloudExceptionError();
    }

    private void OnOkButtonClicked()
    {
        Form.ClearError();
        if (Form.CheckNewPassword(NewPassword, NewPasswordConfirm))
            Perform(ChangePassword);
    }

    private async Task ChangePassword()
    {
        try
        {
            await AccountManager.Instance.ChangePasswordAsync(OldPassword.Value, NewPassword.Value);
            AccountToasts.Success("ACC31", 5);
        }
        catch (WrongCredentialsException)
        {
            if (++changePasswordAttempts < MaxAttempts)
                Form.ShowError("ACC30", $" {MaxAttempts - changePasswordAttempts}", OldPassword);
            else
                await ForceSignOut();
        }
    }

    private async Task ForceSignOut()
    {
        try
        {
            await AccountManager.Instance.SignOutAsync(canUploadData: true, reloadScene: true, forceSignOut: false);
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SignIn);
            AccountToasts.Info("ACC32", 5);
        }
        catch (CloudConflictException conflict)
        {
            OpenConflict(conflict, SynchronizationConflictAction.SignOut);
        }

        changePasswordAttempts = 0;
    }
}
