using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SigningIn;

/// <summary>Where a first sign-in with Google or Facebook waits for the terms to be accepted.</summary>
internal sealed class ConfirmTerms : AccountPanelBase
{
    private ExternalUserLoginInfo? loginInfo;

    public required TermsAndConditionsManager TermsAndConditionsManager { get; init; }
    public required CustomButton NextButton { get; init; }
    public required CustomButton GoBackButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.ConfirmTerms;

    public override void OnAdditionalInfoReceived(object payload) => loginInfo = (ExternalUserLoginInfo)payload;

    public override void OnLeft() => loginInfo = null;

    protected override void OnCreated()
    {
        NextButton.Clicked += Accept;
        GoBackButton.Clicked += () => Perform(LogoutAndGoBackToLogin);
    }

    protected override void OnFailure(Exception failure)
    {
        KeepsPanelLocked = failure is AccountTypeNotSetException or ExistingDataFoundException;
        if (failure is AccountTypeNotSetException)
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SelectAccountType, payload: true);
        else if (failure is ExistingDataFoundException)
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.ExistingUserDataFound);
        else
            base.OnFailure(failure);
    }

    private void Accept()
    {
        if (!TermsAndConditionsManager.CheckTermsChecked() || loginInfo is not { } pending)
            return;

        var receiveNewsletter = TermsAndConditionsManager.ReceiveNewsletterChecked;
        Perform(() => AccountManager.Instance.ContinueLoginExternalUserAsync(pending.Token, pending.ProviderType, receiveNewsletter));
    }

    private async Task LogoutAndGoBackToLogin()
    {
        try
        {
            await AccountManager.Instance.SignOutAsync(canUploadData: false, reloadScene: false, forceSignOut: true);
        }
        catch (Exception failure)
        {
            Log.Error($"[ConfirmTerms | LogoutAndGoBackToLogin] Exception occured: {failure}");
            ShowCloudExceptionError();
        }

        InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SignIn);
    }
}
