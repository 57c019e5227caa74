/*
 * Passes the user's yes or no to AccountManager and then asks for the Welcome panel. Both buttons
 * share one handler, run through Perform: true takes the files into the account, false parks them
 * as the guest's.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.UserData;

/// <summary>Asks whether the guest's files go into the account.</summary>
internal sealed class AccountExistingUserDataFound : AccountPanelBase
{
    public required CustomButton YesButton { get; init; }
    public required CustomButton NoButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.ExistingUserDataFound;

    protected override void OnCreated()
    {
        YesButton.Clicked += () => OnChoiceButtonClick(canSyncData: true);
        NoButton.Clicked += () => OnChoiceButtonClick(canSyncData: false);
    }

    private void OnChoiceButtonClick(bool canSyncData) => Perform(async () =>
    {
        // Awaited first, so an exception here skips the move to Welcome.
        await AccountManager.Instance.HandleLocalDataSyncUserChoiceAsync(canSyncData);
        InvokeOpenNextPanelRequested(UserPanelAccountPanelType.Welcome);
    });
}
