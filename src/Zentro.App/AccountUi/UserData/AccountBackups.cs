/*
 * Lists the user's backups, one row each, and passes the chosen time on to the confirmation panel.
 * OnEnabled starts Load, which gets the times from AccountManager, and OnDisabled destroys the
 * rows. The two share newestListing: a load adds rows only while its own task is still stored
 * there. A click travels from the row's RestoreButton through RestoreButtonClicked to the panel,
 * which opens BackupRestoreConfirmation with the time as payload.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.UserData;

/// <summary>The list of the user's backups, which is read anew at every visit.</summary>
internal sealed class AccountBackups : AccountPanelBase
{
    private Task<List<DateTime>>? newestListing;

    public required SceneObject BackupsContainer { get; init; }
    public required Func<AccountBackup> BackupRowTemplate { get; init; }
    public required CustomButton GoBackButton { get; init; }
    public required SceneObject ScrollRectContainer { get; init; }
    public required SceneObject NoBackupsInfoContainer { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.Backups;

    protected override void OnCreated() => OpenOn(GoBackButton, UserPanelAccountPanelType.Welcome);

    protected override void OnEnabled() => Load().Forget();

    protected override void OnDisabled()
    {
        newestListing = null;
        foreach (var row in BackupsContainer.Children)
            row.Destroy();
    }

    private async Task Load()
    {
        // The list is shown, still empty, during the wait, so that the note about missing backups
        // does not appear before the answer is known.
        ShowList(true);
        try
        {
            var listing = newestListing = AccountManager.Instance.GetBackupsInfoAsync();
            var backups = await listing;
            // Leaving the panel clears the field and a new visit stores another task. Without this
            // check, a slow answer from the earlier visit would add its rows beside the new ones.
            if (listing != newestListing)
                return;

            ShowList(backups.Count > 0);
            backups.ForEach(AddRow);
        }
        catch (Exception failure)
        {
            Log.Warning($"[AccountBackups | OnEnabled] Unhandled exception {failure}");
            ShowList(false);
        }
    }

    private void ShowList(bool isShown) => (ScrollRectContainer.Active, NoBackupsInfoContainer.Active) = (isShown, !isShown);

    private void AddRow(DateTime backupTime)
    {
        var row = BackupsContainer.Add(BackupRowTemplate());
        row.SetBackupInfo(backupTime);
        row.RestoreButtonClicked += time => InvokeOpenNextPanelRequested(UserPanelAccountPanelType.BackupRestoreConfirmation, time);
    }
}

/// <summary>One row of the list.</summary>
internal sealed class AccountBackup : Component
{
    private DateTime backupTime;

    public event Action<DateTime>? RestoreButtonClicked;

    public required CustomButton RestoreButton { get; init; }
    public required DateAndTime When { get; init; }

    /// <summary>
    /// The moment is kept beside the labels, because their short time format drops the seconds and
    /// the click must hand back the exact value.
    /// </summary>
    public void SetBackupInfo(DateTime dateOfBackup) => When.Show(backupTime = dateOfBackup);

    protected override void OnCreated() => RestoreButton.Clicked += () => RestoreButtonClicked?.Invoke(backupTime);
}
