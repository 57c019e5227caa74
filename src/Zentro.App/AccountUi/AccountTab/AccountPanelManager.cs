using Zentro.App.Accounts;
using Zentro.App.AccountUi.SignedIn;
using Zentro.App.AccountUi.SigningIn;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.Base.Core.Translation;

namespace Zentro.App.AccountUi.AccountTab;

/// <summary>The Account tab: starts the account system, and shows one screen at a time as it and the screens ask.</summary>
internal sealed class AccountPanelManager : UserPanelBaseTab, ITranslatable
{
    /// <summary>The picture and the two lines that stand in the strip where other tabs have a glyph and a caption.</summary>
    public required SceneObject Summary { get; init; }

    public required UserPicture ProfileImage { get; init; }
    public required Label Status { get; init; }
    public required Label Email { get; init; }
    public required IReadOnlyList<AccountPanelBase> AccountPanels { get; init; }
    public required AccountSignIn SignInPanel { get; init; }
    public required AccountWelcome AccountWelcomePanel { get; init; }
    public required SceneObject LoadingPanel { get; init; }

    public required AccountPanelBase CurrentPanel { get; set; }

    public override UserPanelType UserPanelType => UserPanelType.Account;

    public override void Initialize()
    {
        base.Initialize();
        Header.Icon.Owner.Active = Header.Caption.Owner.Active = false;
        Owner.Add(Summary);

        var accounts = AccountManager.Instance;
        accounts.SynchronizationConflict += OnSynchronizationConflict;
        accounts.SignedIn += OnSignedIn;
        accounts.SignedOut += OnSignedOut;
        SignInPanel.SignedIn += UpdateAccountTabInfo;
        AccountWelcomePanel.SignedOut += UpdateAccountTabInfo;
        foreach (var panel in AccountPanels)
        {
            panel.NotifyPanelInteractable = NotifyPanelInteractable;
            panel.SetLoaderVisibility += ChangeLoadingAnimationVisibility;
            panel.OpenNextPanelRequested += ChangePanel;
        }

        CurrentPanel.SetActive(true);
        ShowFirstScreen(accounts.CurrentUser);
        InitializeAccountManager(accounts).Forget();
    }

    public override void ActivateTab()
    {
        base.ActivateTab();
        UpdateAccountTabInfo();
        (Status.Color, Email.Color) = (UserPanelColors.ActiveTabPrimary, UserPanelColors.ActiveTabSecondary);
    }

    public override void DeactivateTab()
    {
        base.DeactivateTab();
        (Status.Color, Email.Color) = (UserPanelColors.InactiveTabPrimary, UserPanelColors.InactiveTabSecondary);
    }

    public void OnLanguageChanged() => UpdateAccountTabInfo();

    public void ChangePanel(UserPanelAccountPanelType panelType, object? payload = null)
    {
        if (CurrentPanel.PanelType == panelType)
        {
            Log.Info($"[AccountPanelManager | ChangePanel] Can't change account panel because it's already active: {panelType}");

            // At start-up the conflict screen opens for the user's flag, before the dates are known.
            if (payload is DeviceDataTimeState)
                CurrentPanel.OnAdditionalInfoReceived(payload);
            return;
        }

        if (AccountPanels.FirstOrDefault(panel => panel.PanelType == panelType) is not { } target)
            return;

        Log.Info($"[AccountPanelManager | ChangePanel] Changing to {panelType}");
        UpdateAccountTabInfo();
        CurrentPanel.SetActive(false);
        CurrentPanel.OnLeft();
        CurrentPanel.Owner.Interactable = false;

        CurrentPanel = target;
        if (payload is not null)
            target.OnAdditionalInfoReceived(payload);
        target.Owner.Interactable = true;
        target.SetActive(true);
    }

    public void ChangeLoadingAnimationVisibility(bool isActive) => LoadingPanel.Active = isActive;

    public void UpdateAccountTabInfo()
    {
        if (AccountManager.Existing is not { CurrentUser: var user })
            return;

        Status.Markup = Texts.Rich(user is null ? "ACC38" : "ACC37");
        Email.Markup = user is null ? Texts.Rich("ACC7") : Markup.Escape(user.NameToShow ?? "");
        ProfileImage.Show(user);
    }

    private void ShowFirstScreen(User? user)
    {
        Log.Info("[UserPanelAccountManager | Initialize] "
            + (user is null ? "User is null, open create account panel" : "User is not null, open welcome panel"));
        ChangePanel(user is null ? UserPanelAccountPanelType.CreateAccount : UserPanelAccountPanelType.Welcome);
        UpdateAccountTabInfo();
    }

    private async Task InitializeAccountManager(AccountManager accounts)
    {
        try
        {
            await accounts.Initialize();
        }
        catch (AccountTypeNotSetException)
        {
            Ask(UserPanelAccountPanelType.SelectAccountType, payload: true);
        }
        catch (ExistingDataFoundException)
        {
            Log.Warning("[AccountPanelManager | InitializeAccountManager] Existing user data found while opening app");
            Ask(UserPanelAccountPanelType.ExistingUserDataFound);
        }
    }

    private void Ask(UserPanelAccountPanelType question, object? payload = null, bool instantAnimation = false)
    {
        ChangePanel(question, payload);
        UserPanelManager.Instance.ShowPanel(UserPanelType.Account, blockGestures: true, instantAnimation);
    }

    private void OnSynchronizationConflict(DeviceDataTimeState deviceState) =>
        Ask(UserPanelAccountPanelType.SynchronizationConflict, deviceState, instantAnimation: true);

    private void OnSignedIn()
    {
        UpdateAccountTabInfo();
        var (next, mustBeAnswered) = AccountManager.Instance.CurrentUser switch
        {
            { HasSynchronizationConflict: true } => (UserPanelAccountPanelType.SynchronizationConflict, false),

            // A sign-in that the companion hands over can come in any scene with the panel down, and nothing moves until the answer.
            { HasUnresolvedExistingLocalData: true } => (UserPanelAccountPanelType.ExistingUserDataFound, true),
            _ => (UserPanelAccountPanelType.Welcome, false),
        };
        if (mustBeAnswered)
            Ask(next);
        else
            ChangePanel(next);
    }

    private void OnSignedOut()
    {
        // The companion can sign the user out in the middle of a question, and no answer will then unlock the panel.
        if (!LoadingPanel.Active && CurrentPanel.PanelType is UserPanelAccountPanelType.SynchronizationConflict
            or UserPanelAccountPanelType.SelectAccountType or UserPanelAccountPanelType.ExistingUserDataFound)
        {
            NotifyPanelInteractable?.SetBlockGestures(false);
        }

        UpdateAccountTabInfo();
        ChangePanel(UserPanelAccountPanelType.SignIn);
    }
}
