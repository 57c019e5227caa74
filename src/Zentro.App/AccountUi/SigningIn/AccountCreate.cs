using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SigningIn;

/// <summary>The first screen, which invites the user to sign in.</summary>
internal sealed class AccountCreate : AccountPanelBase
{
    public required CustomButton GoFurtherButton { get; init; }
    public required CustomButton ContinueWithoutSigningIn { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.CreateAccount;

    protected override void OnCreated()
    {
        OpenOn(GoFurtherButton, UserPanelAccountPanelType.SignIn);
        ContinueWithoutSigningIn.Clicked += () => UserPanelManager.Instance.HidePanel();
    }
}
