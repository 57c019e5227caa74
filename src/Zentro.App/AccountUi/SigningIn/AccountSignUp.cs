using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core;
using Zentro.App.Core.UserPanel;
using Zentro.Base.Core;
using Zentro.Platform.Identity;

namespace Zentro.App.AccountUi.SigningIn;

internal sealed class AccountSignUp : AccountPanelBase
{
    public required AccountField EmailInputField { get; init; }
    public required AccountField PasswordInputField { get; init; }
    public required AccountField ConfirmPasswordInputField { get; init; }
    public required CustomButton ConfirmSignUpButton { get; init; }
    public required CustomButton GoBackToSignInButton { get; init; }
    public required TermsAndConditionsManager TermsAndConditionsManager { get; init; }
    public required AccountForm Form { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.SignUp;

    protected override void OnCreated()
    {
        OpenOn(GoBackToSignInButton, UserPanelAccountPanelType.SignIn);
        ConfirmSignUpButton.Clicked += Confirm;
    }

    protected override void OnFailure(Exception failure)
    {
        switch (failure)
        {
            case FirebaseException { ErrorCode: AuthError.EmailAlreadyInUse }:
                Form.ShowError("ACC18", EmailInputField);
                break;
            case FirebaseException { ErrorCode: not (AuthError.Failure or AuthError.NetworkRequestFailed) } refusal:
                Log.Error($"[AccountSignUp | SignUp] Unhandled auth exception {refusal.ErrorCode}");
                ShowUnknownError();
                break;
            default:
                base.OnFailure(failure);
                break;
        }
    }

    protected override void OnUnexpectedFailure(Exception failure)
    {
        Log.Error($"[AccountSignUp | SignUp] Unhandled exception {failure}");
        ShowUnknownError();
    }

    private void Confirm()
    {
        Form.ClearError();
        if (!EmailInputField.Value.IsValidEmail())
            Form.ShowError("ACC16", EmailInputField);
        else if (Form.CheckNewPassword(PasswordInputField, ConfirmPasswordInputField) && TermsAndConditionsManager.CheckTermsChecked())
            Perform(ServiceSetup.SignUp, SignUp);
    }

    private async Task SignUp()
    {
        await AccountManager.Instance.SignUpWithEmailAsync(
            EmailInputField.Value, PasswordInputField.Value, TermsAndConditionsManager.ReceiveNewsletterChecked);
        InvokeOpenNextPanelRequested(UserPanelAccountPanelType.EmailConfirmation, EmailType.EmailConfirmation);
    }
}
