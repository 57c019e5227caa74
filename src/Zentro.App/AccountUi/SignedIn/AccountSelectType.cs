using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SignedIn;

/// <summary>Teacher or parent. A sign-in that finds no type stops here, and then there is no way back.</summary>
internal sealed class AccountSelectType : AccountPanelBase
{
    private const float FadeTime = 0.2f;

    private AccountType accountType;
    private bool mustSelectAccountType;
    private Tween? textChange;

    public required AccountSelectCheckbox TeacherSelectHandler { get; init; }
    public required AccountSelectCheckbox ParentSelectHandler { get; init; }
    public required Label AccountTypeProfitsText { get; init; }
    public required Label PleaseSelectAccountTypeText { get; init; }
    public required CustomButton GoBackButton { get; init; }
    public required CustomButton SaveButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.SelectAccountType;

    public override void OnAdditionalInfoReceived(object payload)
    {
        mustSelectAccountType = (bool)payload;
        Log.Info($"[UserPanelAccountSelectType | OnAdditionalInfoReceived] Must select account type {mustSelectAccountType}");
    }

    public override void OnLeft() => mustSelectAccountType = false;

    protected override void OnCreated()
    {
        TeacherSelectHandler.Button.Clicked += () => Choose(AccountType.Teacher);
        ParentSelectHandler.Button.Clicked += () => Choose(AccountType.Parent);
        SaveButton.Clicked += () => Perform(Save);
        OpenOn(GoBackButton, UserPanelAccountPanelType.Settings);
    }

    protected override void OnEnabled()
    {
        GoBackButton.Owner.Active = !mustSelectAccountType;
        if (mustSelectAccountType)
        {
            Log.Warning("[AccountSelectType | OnEnabled] Must select account type.");
            NotifyPanelInteractable?.SetBlockGestures(true);
        }

        Mark(AccountManager.Instance.CurrentUser?.AccountType ?? accountType);
        ShowDescription();
    }

    private void Choose(AccountType newAccountType)
    {
        if (newAccountType == accountType)
            return;

        Mark(newAccountType);
        textChange = Tween.Sequence(this)
            .Append(AccountTypeProfitsText.FadeTo(0, FadeTime))
            .Join(PleaseSelectAccountTypeText.FadeTo(0, FadeTime))
            .Call(ShowDescription)
            .Append(AccountTypeProfitsText.FadeTo(1, FadeTime));
    }

    private void Mark(AccountType newAccountType)
    {
        textChange?.Complete();
        accountType = newAccountType;
        TeacherSelectHandler.Select(accountType == AccountType.Teacher);
        ParentSelectHandler.Select(accountType == AccountType.Parent);
        SetSaveButtonInteractivity(accountType != AccountType.NotSet);
    }

    private void ShowDescription()
    {
        var isChosen = accountType != AccountType.NotSet;
        (PleaseSelectAccountTypeText.Owner.Active, PleaseSelectAccountTypeText.Owner.Alpha) = (!isChosen, 1);
        AccountTypeProfitsText.Markup = isChosen ? Texts.Rich(accountType == AccountType.Teacher ? "ACC57" : "ACC56") : "";
    }

    private void SetSaveButtonInteractivity(bool interactable)
    {
        var (face, lip, ink) = interactable
            ? (Color.Bytes(99, 209, 227), Color.Bytes(64, 196, 219), Color.White)
            : (Color.Bytes(216, 216, 216), Color.Bytes(204, 204, 204), Color.Bytes(235, 235, 235));
        SaveButton.Look.Apply(new ButtonStyle(face, ink));
        (SaveButton.Look.Face.LipColor, SaveButton.Interactable) = (lip, interactable);
    }

    private async Task Save()
    {
        try
        {
            await AccountManager.Instance.SetAccountTypeAsync(accountType, mustSelectAccountType);
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.Welcome);
            AccountToasts.Success("ACC69");
        }
        catch (ExistingDataFoundException)
        {
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.ExistingUserDataFound);
            KeepsPanelLocked = true;
        }
    }
}
