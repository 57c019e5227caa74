using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core;
using Zentro.App.Core.UserPanel;
using Zentro.Platform.Identity;
using Zentro.Platform.Identity.Browser;

namespace Zentro.App.AccountUi.SigningIn;

internal sealed class AccountSignIn : AccountPanelBase
{
    /// <summary>Also raised when the sign-in has stopped at a question, for the user is signed in by then.</summary>
    public event Action? SignedIn;

    public required CustomButton GoogleSignInButton { get; init; }
    public required CustomButton FacebookSignInButton { get; init; }
    public required CustomButton AppleSignInButton { get; init; }
    public required CustomButton EmailSignInButton { get; init; }
    public required CustomButton SignUpButton { get; init; }
    public required CustomButton ForgotPasswordButton { get; init; }
    public required AccountField EmailField { get; init; }
    public required AccountField PasswordField { get; init; }
    public required AccountForm Form { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.SignIn;

    protected override void OnCreated()
    {
        GoogleSignInButton.Clicked += () => SignIn(ProviderType.Google);
        FacebookSignInButton.Clicked += () => SignIn(ProviderType.Facebook);
        AppleSignInButton.Clicked += () => SignIn(ProviderType.Apple);
        EmailSignInButton.Clicked += () => SignIn(ProviderType.Email, EmailField.Value, PasswordField.Value);
        OpenOn(SignUpButton, UserPanelAccountPanelType.SignUp);
        OpenOn(ForgotPasswordButton, UserPanelAccountPanelType.ResetPassword);
    }

    protected override void OnFailure(Exception failure)
    {
        switch (failure)
        {
            case WrongCredentialsException:
                Form.ShowError("ACC19", EmailField, PasswordField);
                break;
            case EmailNotVerifiedException:
                AccountToasts.Info("ACC20");
                break;
            case SignInCancelledException:
                AccountToasts.Info("ACC72");
                break;
            case FirebaseException { ErrorCode: AuthError.AccountExistsWithDifferentCredentials }:
                AccountToasts.Info("ACC18");
                break;
            case BrowserSignInException:
                Log.Warning($"[AccountSignIn] {failure.Message}");
                ShowCloudExceptionError();
                break;
            case NoAgreementOnTermsException pending:
                InvokeOpenNextPanelRequested(UserPanelAccountPanelType.ConfirmTerms, pending.LoginInfo);
                break;
            case ExistingDataFoundException found:
                InvokeOpenNextPanelRequested(UserPanelAccountPanelType.ExistingUserDataFound);

                // Until it is known whose the files are, nothing is backed up or sent, so the question cannot be swiped away.
                KeepsPanelLocked = found is FilesInDoubtException;
                SignedIn?.Invoke();
                break;
            case AccountTypeNotSetException:
                InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SelectAccountType, payload: true);
                KeepsPanelLocked = true;
                SignedIn?.Invoke();
                break;
            default:
                base.OnFailure(failure);
                break;
        }
    }

    protected override void OnUnexpectedFailure(Exception failure)
    {
        Log.Error($"[UserPanelAccountSignIn | SignIn] Unhandled exception occured\n{failure}");
        ShowCloudExceptionError();
    }

    private void SignIn(ProviderType providerType, params string[] info) => Perform(ServiceSetup.SignIn[providerType], async () =>
    {
        Form.ClearError();
        await AccountManager.Instance.SignInAsync(providerType, info);
        SignedIn?.Invoke();
    });
}
