/*
 * Asks for confirmation before a backup is restored. AccountBackups opens it with the backup's
 * time as payload, and RestoreBackup later names the backup by that time alone, so
 * OnAdditionalInfoReceived has to run before the restore button is used.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.UserData;

internal sealed class RestoreBackupConfirmation : AccountPanelBase
{
    private DateTime backupTime;

    public required DateAndTime When { get; init; }
    public required CustomButton CancelButton { get; init; }
    public required CustomButton RestoreButton { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.BackupRestoreConfirmation;

    /// <summary>
    /// The payload must be a boxed DateTime; anything else fails the cast.
    /// </summary>
    public override void OnAdditionalInfoReceived(object payload) => When.Show(backupTime = (DateTime)payload);

    protected override void OnCreated()
    {
        OpenOn(CancelButton, UserPanelAccountPanelType.Backups);
        RestoreButton.Clicked += () => Perform(RestoreBackup);
    }

    protected override void OnFailure(Exception failure) =>
        Log.Warning($"[UserPanelRestoreBackupConfirmation | RestoreBackup] Unhandled exception {failure}");

    private async Task RestoreBackup()
    {
        await AccountManager.Instance.RestoreBackupAsync(backupTime);
        // A failed restore throws above, so neither this move nor the success toast follows it.
        InvokeOpenNextPanelRequested(UserPanelAccountPanelType.Backups);
        AccountToasts.Success("ACC67", 3);
    }
}
