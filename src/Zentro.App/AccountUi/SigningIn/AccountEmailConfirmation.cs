using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SigningIn;

internal enum EmailType { EmailConfirmation, ResetPassword }

/// <summary>Says that an e-mail is on its way.</summary>
internal sealed class AccountEmailConfirmation : AccountPanelBase
{
    public required CustomButton OkButton { get; init; }
    public required LanguageTranslator HeaderText { get; init; }
    public required LanguageTranslator InfoText { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.EmailConfirmation;

    public override void OnAdditionalInfoReceived(object payload) => (HeaderText.Id, InfoText.Id) = payload switch
    {
        EmailType.EmailConfirmation => ("ACC11", "ACC50"),
        EmailType.ResetPassword => ("ACC23", "ACC49"),
        _ => throw new ArgumentOutOfRangeException(nameof(payload), payload, null),
    };

    protected override void OnCreated() => OpenOn(OkButton, UserPanelAccountPanelType.SignIn);
}
