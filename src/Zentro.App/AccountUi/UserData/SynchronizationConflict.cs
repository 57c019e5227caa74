/*
 * Shows one time for this device's files and one for the cloud's, and settles the conflict with
 * the side that the user picks. OnAdditionalInfoReceived fills the times and afterResolveAction
 * from the payload, and a click runs OnDataSelected through Perform. TryResolve turns the outcome
 * into a bool, and the next step depends on that and on the stored action.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;
using Zentro.Platform.Identity;

namespace Zentro.App.AccountUi.UserData;

/// <summary>Lets the user choose between this device's files and the cloud's.</summary>
internal sealed class SynchronizationConflict : AccountPanelBase
{
    private SynchronizationConflictAction? afterResolveAction;

    public required CustomButton ThisDeviceButton { get; init; }
    public required DateAndTime ThisDeviceTime { get; init; }
    public required CustomButton OtherDeviceButton { get; init; }
    public required DateAndTime OtherDeviceTime { get; init; }

    public override UserPanelAccountPanelType PanelType => UserPanelAccountPanelType.SynchronizationConflict;

    public override void OnAdditionalInfoReceived(object payload)
    {
        var state = (DeviceDataTimeState)payload;
        afterResolveAction = state.OnResolveAction;
        ThisDeviceTime.Show(state.Local);
        OtherDeviceTime.Show(state.Remote);
    }

    public override void OnLeft() => afterResolveAction = null;

    protected override void OnCreated()
    {
        ThisDeviceButton.Clicked += () => Perform(() => OnDataSelected(DataLocation.Local));
        OtherDeviceButton.Clicked += () => Perform(() => OnDataSelected(DataLocation.Remote));
    }

    private async Task OnDataSelected(DataLocation location)
    {
        // Copied before the first await, because OnLeft clears the field if the panel is left
        // during the work below.
        var afterwards = afterResolveAction;
        var isResolved = await TryResolve(location);
        if (isResolved)
            UserPanelManager.Instance.HidePanel();
        // After a failure the question stays, unless the action is BackToWelcome. With SignOut, a
        // failed choice skips this move but still goes on to the sign-out below.
        if (isResolved || afterwards == SynchronizationConflictAction.BackToWelcome)
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.Welcome);
        if (afterwards == SynchronizationConflictAction.SignOut)
            await SignOut();
    }

    private static async Task<bool> TryResolve(DataLocation location)
    {
        try
        {
            // Failures end in this method as a toast and false, so that OnDataSelected can still
            // carry out the stored action.
            await AccountManager.Instance.ManageSynchronizationConflictAsync(location);
            AccountToasts.Success("ACC68");
            return true;
        }
        catch (Exception failure)
        {
            Log.Info($"[SynchronizationConflict | On{location}DataSelected] Exception occured {failure}");
            AccountToasts.Info(failure is CloudConnectionException or TimeoutException or FirebaseException ? "Common50" : "Common51");
            return false;
        }
    }

    private async Task SignOut()
    {
        try
        {
            await AccountManager.Instance.SignOutAsync(canUploadData: true, reloadScene: true, forceSignOut: false);
            InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SignIn);
        }
        catch (CloudConflictException conflict)
        {
            // The sign-out is unforced and uploads first, so it can meet a conflict again. Passing
            // SignOut along keeps it pending: the next choice leads back to this method.
            OpenConflict(conflict, SynchronizationConflictAction.SignOut);
        }
    }
}
