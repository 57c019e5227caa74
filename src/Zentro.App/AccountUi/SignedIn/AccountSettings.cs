using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Modals;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SignedIn;

internal sealed class AccountSettings : AccountPanelBase
{
    public required CustomButton ChangeAccountTypeButton { get; init; }
    public required CustomButton ChangePasswordButton { get; init; }
    public required CustomButton DeleteAccountButton { get; init; }
    public required CustomButton GoBackButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.Settings;

    protected override void OnCreated()
    {
        OpenOn(ChangeAccountTypeButton, UserPanelAccountPanelType.SelectAccountType);
        OpenOn(ChangePasswordButton, UserPanelAccountPanelType.ChangePassword);
        OpenOn(GoBackButton, UserPanelAccountPanelType.Welcome);
        DeleteAccountButton.Clicked += () => ModalHub.Instance.ShowDeleteAccount(UserSignedOutOrDeleted);
    }

    protected override void OnEnabled()
    {
        var user = AccountManager.Instance.CurrentUser;
        ChangePasswordButton.Owner.Active = user?.Provider == ProviderType.Email;
        ChangeAccountTypeButton.Interactable = DeleteAccountButton.Interactable = user is not null;
    }

    private void UserSignedOutOrDeleted() => InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SignIn);
}
