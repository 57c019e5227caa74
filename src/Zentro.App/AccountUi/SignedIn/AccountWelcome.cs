using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;

namespace Zentro.App.AccountUi.SignedIn;

internal sealed class AccountWelcome : AccountPanelBase
{
    private bool showedRobotUpdate;

    public event Action? SignedOut;

    public required LanguageTranslator Header { get; init; }
    public required Label UserName { get; init; }
    public required UserPicture UserImage { get; init; }
    public required CustomButton AccountSettingsButton { get; init; }
    public required CustomButton BackupsButton { get; init; }
    public required CustomButton SignOutButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.Welcome;

    public override void OnAdditionalInfoReceived(object payload) => UpdateUserInfo();

    protected override void OnCreated()
    {
        OpenOn(AccountSettingsButton, UserPanelAccountPanelType.Settings);
        BackupsButton.Clicked += OpenBackupsPanel;
        SignOutButton.Clicked += () => Perform(SignOut);
    }

    protected override void OnEnabled()
    {
        AccountManager.Instance.SignedIn += UpdateUserInfo;
        AccountManager.Instance.SignedOut += UpdateUserInfo;
        UpdateUserInfo();

        // Not at once: the panel may be in the middle of switching to this tab.
        After(0, OfferRobotUpdate);
    }

    protected override void OnDisabled()
    {
        AccountManager.Existing?.SignedIn -= UpdateUserInfo;
        AccountManager.Existing?.SignedOut -= UpdateUserInfo;
    }

    private void UpdateUserInfo()
    {
        if (AccountManager.Existing is not { CurrentUser: var user })
            return;

        Header.Id = user switch
        {
            null => "ACC53",
            { AccountType: AccountType.Teacher } => "ACC52",
            _ => "ACC34",
        };
        UserName.Text = user is null ? Texts.Get("ACC51") : user.NameToShow ?? "";
        UserImage.Show(user);
    }

    private void OfferRobotUpdate()
    {
        if (showedRobotUpdate || !BluetoothFactory.Instance.RobotUpdateAvailable())
            return;

        showedRobotUpdate = true;
        UserPanelManager.Instance.ShowPanel(UserPanelType.Robot);
    }

    private void OpenBackupsPanel()
    {
        if (AccountManager.Instance.CurrentUser is null)
            AccountToasts.Info("ACC70", 3);
        else
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.Backups);
    }

    private async Task SignOut()
    {
        try
        {
            await AccountManager.Instance.SignOutAsync(canUploadData: true, reloadScene: true, forceSignOut: false);
            SignedOut?.Invoke();
        }
        catch (CloudConflictException conflict)
        {
            Log.Warning($"[AccountWelcome | SignOut] Cloud conflict detected {conflict}");
            OpenConflict(conflict, SynchronizationConflictAction.SignOut);
        }
        catch (Exception failure)
        {
            Log.Warning($"[AccountWelcome | SignOut] Unhandled exception {failure}");
        }
    }
}
