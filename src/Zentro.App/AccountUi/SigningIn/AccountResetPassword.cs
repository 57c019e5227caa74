using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SigningIn;

internal sealed class AccountResetPassword : AccountPanelBase
{
    public required AccountField EmailField { get; init; }
    public required CustomButton SendEmailButton { get; init; }
    public required CustomButton GoBackToSignIn { get; init; }
    public required AccountForm Form { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.ResetPassword;

    protected override void OnCreated()
    {
        SendEmailButton.Clicked += () => Perform(Send);
        OpenOn(GoBackToSignIn, UserPanelAccountPanelType.SignIn);
    }

    private async Task Send()
    {
        Form.ClearError();
        try
        {
            await AccountManager.Instance.ResetPasswordAsync(EmailField.Value);
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.EmailConfirmation, EmailType.ResetPassword);
        }
        catch (InvalidEmailException)
        {
            Form.ShowError("ACC16", EmailField);
        }
        catch (CloudConnectionException)
        {
            AccountToasts.Info("Common50", 3);
        }
    }
}
