/*
 * Drives the update page of the robot tab from opening to closing. OnEnabled starts a run, and
 * BeginAsync awaits the battery check and then starts the update or shows the verdict that stopped
 * it. From there the events of UpdateManager move the pages through ShowProperPanel, until an OK
 * button ends the run in Close. Two fields span a run: isOpen is set in OnEnabled and cleared in
 * Close, and framesBeforeUpdate keeps the frame rate until a result page puts it back.
 */
using Zentro.App.Analytics;
using Zentro.App.Connection.Firmware;
using Zentro.App.Core.UserPanel;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab.Update;

/// <summary>Runs the battery gate and one update each time that it is opened, and shows the page for the update's state.</summary>
internal sealed class RobotConnectionUpdate : RobotConnectionBase
{
    private const int UpdateFrameRate = 30;

    private int framesBeforeUpdate;
    private bool isOpen;

    public required UpdateManager UpdateManager { get; init; }
    public required UpdateProgressPanel UpdateProgressPanel { get; init; }
    public required UpdateBatteryErrorInfoPanel BatteryErrorInfoPanel { get; init; }
    public required UpdateResultPanel UpdateErrorInfoPanel { get; init; }
    public required UpdateResultPanel UpdateFinishedPanel { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.Update;

    protected override void OnCreated()
    {
        UpdateManager.UpdateStateChanged += ShowProperPanel;
        UpdateManager.UpdateProgressChanged += UpdateProgressPanel.SetProgressValue;
        BatteryErrorInfoPanel.OkButton.Clicked += CloseUpdateWithoutDisconnect;
        UpdateErrorInfoPanel.OkButton.Clicked += CloseUpdateAndDisconnect;
        UpdateFinishedPanel.OkButton.Clicked += CloseUpdateAndDisconnect;
    }

    protected override void OnEnabled()
    {
        // The page is enabled again whenever the sheet comes back up. That must not start a second update on top of the first.
        if (isOpen || Tab.CurrentPanel != PanelType)
            return;

        isOpen = true;
        (framesBeforeUpdate, Application.TargetFrameRate) = (Application.TargetFrameRate, UpdateFrameRate);
        // ReadyToUpdate has no case of its own and lands in the default branch, so gestures are
        // blocked and the initialize form shows while the battery check is still running.
        ShowProperPanel(RemotelyUpdateState.ReadyToUpdate);
        BeginAsync().Forget();
    }

    private async Task BeginAsync()
    {
        var verdict = await UpdateBatteryChecker.CheckIfCanUpdate();
        // Any other verdict goes straight to ShowProperPanel, as if UpdateManager had raised it,
        // and StartUpdate is not called.
        if (verdict == RemotelyUpdateState.ReadyToUpdate)
            UpdateManager.StartUpdate();
        else
            ShowProperPanel(verdict);
    }

    private void ShowProperPanel(RemotelyUpdateState updateState)
    {
        Log.Info($"[RobotConnectionUpdate | ShowProperPanel] {updateState}");
        AnalyticsManager.Instance.RobotManager.ReportRobotUpdate(updateState);
        switch (updateState)
        {
            case RemotelyUpdateState.ZentroBatteryTooLow:
                ShowOnly(BatteryErrorInfoPanel).ShowRobotBatteryError();
                break;
            case RemotelyUpdateState.TabletBatteryTooLow:
                ShowOnly(BatteryErrorInfoPanel).ShowDeviceBatteryError();
                break;
            case RemotelyUpdateState.UpdateCompleted:
                ShowOnly(UpdateFinishedPanel);
                break;
            case RemotelyUpdateState.UpdateFailed:
                ShowOnly(UpdateErrorInfoPanel);
                break;
            case RemotelyUpdateState.UpdateInProgress:
                ShowOnly(UpdateProgressPanel).ShowProgressPanel();
                break;
            case RemotelyUpdateState.UpdateRetry:
                ShowOnly(UpdateProgressPanel).ShowRetryPanel();
                break;
            case RemotelyUpdateState.FinishingUpdate:
                ShowOnly(UpdateProgressPanel).ShowFinalizePanel();
                break;
            default:
                UserPanelManager.Instance.SetBlockGestures(true);
                ShowOnly(UpdateProgressPanel).ShowInitializePanel();
                break;
        }
    }

    /// <summary>
    /// Activates one page and deactivates the rest, then returns it with its own type, so that the
    /// caller can choose the page's form in the same expression.
    /// </summary>
    private T ShowOnly<T>(T shown) where T : UserPanelBasePanel
    {
        UserPanelBasePanel[] pages = [UpdateProgressPanel, BatteryErrorInfoPanel, UpdateErrorInfoPanel, UpdateFinishedPanel];
        foreach (var page in pages)
            page.SetActive(page == shown);
        // The progress page is no UpdateResultPanel, so the lowered rate of 30 holds through its
        // four forms, retry included. Success, failure and both battery errors bring the saved
        // rate back.
        if (shown is UpdateResultPanel)
            Application.TargetFrameRate = framesBeforeUpdate;
        return shown;
    }

    private void CloseUpdateWithoutDisconnect() => Close(disconnect: false);

    private void CloseUpdateAndDisconnect() => Close(disconnect: true);

    private void Close(bool disconnect)
    {
        // First of all, because the tab stays on its page for as long as this is set.
        Link.ConnectionError.UpdateInProgress = isOpen = false;
        if (disconnect)
            Link.ConnectionManager?.Disconnect();
        UserPanelManager.Instance.SetBlockGestures(false);

        // The robot may have been lost, unannounced, while the battery page was shown.
        var isConnected = !disconnect && Link.Manager.ConnectionState == ConnectionStates.Connected;
        // After a disconnect the link's state is not consulted, so the tab goes to Disconnected
        // even if the state still reads Connected at that moment.
        Tab.GoToPanel(isConnected ? RobotConnectionPanelType.Connected : RobotConnectionPanelType.Disconnected);
    }
}
