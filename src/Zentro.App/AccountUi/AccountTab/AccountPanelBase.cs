using Zentro.App.Accounts;
using Zentro.App.Core;
using Zentro.App.Core.UserPanel;
using Zentro.Platform.Identity;

namespace Zentro.App.AccountUi.AccountTab;

internal enum UserPanelAccountPanelType
{
    None,
    CreateAccount,
    Welcome,
    SignIn,
    SignUp,
    EmailConfirmation,
    ExistingUserDataFound,
    ResetPassword,
    ChangePassword,
    SelectAccountType,
    Backups,
    BackupRestoreConfirmation,
    SynchronizationConflict,
    ConfirmTerms,
    Settings,
}

/// <summary>A screen of the Account tab. Screens never switch to one another: they ask the tab.</summary>
internal abstract class AccountPanelBase : UserPanelBasePanel
{
    private bool isBusy;

    public event Action<bool>? SetLoaderVisibility;

    public event Action<UserPanelAccountPanelType, object?>? OpenNextPanelRequested;

    public abstract UserPanelAccountPanelType PanelType { get; }

    public INotifyPanelInteractable? NotifyPanelInteractable { get; set; }

    /// <summary>Keeps the user panel locked when the running operation ends, for a question that must be answered next.</summary>
    protected bool KeepsPanelLocked { get; set; }

    /// <summary>Called before the screen is shown.</summary>
    public virtual void OnAdditionalInfoReceived(object payload)
    {
    }

    /// <summary>The tab has moved on to another screen. Closing the user panel or choosing another tab does not count.</summary>
    public virtual void OnLeft()
    {
    }

    protected static void ShowCloudExceptionError() => AccountToasts.Info("Common50");

    protected static void ShowUnknownError() => AccountToasts.Info("Common51");

    protected void InvokeOpenNextPanelRequested(UserPanelAccountPanelType panelType, object? payload = null) =>
        OpenNextPanelRequested?.Invoke(panelType, payload);

    protected void OpenOn(Button button, UserPanelAccountPanelType panelType) =>
        button.Clicked += () => InvokeOpenNextPanelRequested(panelType);

    protected void OpenConflict(CloudConflictException conflict, SynchronizationConflictAction afterwards)
    {
        conflict.DeviceState.OnResolveAction = afterwards;
        InvokeOpenNextPanelRequested(UserPanelAccountPanelType.SynchronizationConflict, conflict.DeviceState);
    }

    /// <summary>Runs an account operation behind the loader, which is taken down again whatever happens.</summary>
    protected void Perform(Func<Task> operation)
    {
        // The loader stops the pointer, but not the Enter key.
        if (!isBusy)
            PerformAsync(operation).Forget();
    }

    /// <summary>Runs it only when its service is set up, and otherwise says that it is not.</summary>
    protected void Perform(ServiceSetup service, Func<Task> operation)
    {
        if (service.IsSetUp())
            Perform(operation);
        else
            AccountToasts.Info(ServiceSetup.NotSetUpText);
    }

    /// <summary>Tells the user about a failure for which the screen has no better answer.</summary>
    protected virtual void OnFailure(Exception failure)
    {
        switch (failure)
        {
            case CloudConflictException conflict:
                OpenConflict(conflict, SynchronizationConflictAction.BackToWelcome);
                break;
            case FirebaseException refusal:
                Log.Warning($"[{GetType().Name}] Firebase exception: {refusal.ErrorCode}");
                ShowCloudExceptionError();
                break;
            case CloudConnectionException or TimeoutException or HttpRequestException:
                Log.Warning($"[{GetType().Name}] Problem with Internet connection.");
                ShowCloudExceptionError();
                break;
            default:
                OnUnexpectedFailure(failure);
                break;
        }
    }

    protected virtual void OnUnexpectedFailure(Exception failure)
    {
        Log.Error($"[{GetType().Name}] Unhandled exception {failure}");
        ShowUnknownError();
    }

    private async Task PerformAsync(Func<Task> operation)
    {
        KeepsPanelLocked = false;
        InvokeSetLoaderVisibility(true);
        try
        {
            await operation();
        }
        catch (Exception failure)
        {
            OnFailure(failure);
        }
        finally
        {
            InvokeSetLoaderVisibility(false);
        }
    }

    private void InvokeSetLoaderVisibility(bool isVisible)
    {
        isBusy = isVisible;
        NotifyPanelInteractable?.SetBlockGestures(isVisible || KeepsPanelLocked);
        SetLoaderVisibility?.Invoke(isVisible);
    }
}
