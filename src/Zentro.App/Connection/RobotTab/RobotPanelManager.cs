/*
 * Chooses the robot tab's page and header from the state of the link. States arrive through the
 * watch at ChangePanel, which maps them with GetPanelType and lets GoToPanel activate the matching
 * page. Initialize puts the header and the helper components in place, and LateInitialize then
 * subscribes them and catches up with the present state. An error dialog stops the watch until it
 * is closed, and a running firmware update keeps the page as it is. A device list left unseen too
 * long is thrown away when the tab is next activated.
 */
using Zentro.App.Connection.Firmware;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>The user panel's robot tab. It follows the robot link and shows the page for its state.</summary>
internal sealed class RobotPanelManager : UserPanelBaseTab
{
    /// <summary>
    /// A device list may be out of sight for 20 seconds before ActivateTab clears it.
    /// </summary>
    private readonly RobotClearDevicesManager clearDevicesManager = new(TimeSpan.FromSeconds(20));
    private readonly RobotConnectionGameState robotConnectionGameState = new();
    private readonly ConnectionStateWatch watch;

    public RobotPanelManager() => watch = new ConnectionStateWatch(ChangePanel);

    /// <summary>
    /// Single throws unless the user panel holds exactly one robot tab, so this must not be used
    /// before the tab is added.
    /// </summary>
    public static RobotPanelManager Current => UserPanelManager.Instance.Tabs.Tabs.OfType<RobotPanelManager>().Single();

    public required RobotTabHeader RobotHeader { get; init; }
    public required BatteryState BatteryState { get; init; }
    public required ModalPanelManager ModalPanelManager { get; init; }
    public required UpdateManager UpdateManager { get; init; }
    public required IReadOnlyList<RobotConnectionBase> InnerPanels { get; init; }

    public override UserPanelType UserPanelType => UserPanelType.Robot;

    public RobotConnectionPanelType CurrentPanel { get; private set; }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    private static ConnectionStates State => Link.Manager.ConnectionState;

    /// <summary>
    /// Also true when there is no link factory at all, since null does not match the pattern. Using
    /// Existing keeps this check from asking for Instance.
    /// </summary>
    private static bool IsFrozen => BluetoothFactory.Existing is not { ConnectionError.UpdateInProgress: false };

    /// <summary>
    /// The case with devices must come before the plain ScanningFinished: a finished scan with two
    /// robots gives DeviceList, one with none gives NoDevice. States not named here, including lost
    /// connections, give Disconnected.
    /// </summary>
    public static RobotConnectionPanelType GetPanelType(ConnectionStates connectionState) => connectionState switch
    {
        ConnectionStates.Scanning => RobotConnectionPanelType.Scan,
        ConnectionStates.ScanningFinished when Link.Manager.DevicesList.List.Count > 0 => RobotConnectionPanelType.DeviceList,
        ConnectionStates.ScanningFinished => RobotConnectionPanelType.NoDevice,
        ConnectionStates.Connected => RobotConnectionPanelType.Connected,
        _ => RobotConnectionPanelType.Disconnected,
    };

    public override void Initialize()
    {
        base.Initialize();

        // The header tells of the robot in place of the plain caption that the other tabs have.
        Header.Caption.Owner.Parent!.Active = false;
        Owner.Add(RobotHeader);

        // These must keep working while the sheet is down or the tab is removed.
        UserPanelManager.Instance.With(UpdateManager, BatteryState, robotConnectionGameState);
    }

    public override void LateInitialize()
    {
        watch.Start();
        Link.ConnectionTypeChanged += CatchUpWithNewConnection;
        // The watch hears changes only, so the state that already holds is applied by hand.
        ChangePanel(State);
        ModalPanelManager.Initialize();
        robotConnectionGameState.Initialize();
        BatteryState.Initialize();
        Link.Sender.GetConnectedRobotNames();
        // Follows Initialize, which hides the gauges; the robot's answer can then show them.
        BatteryState.Read();
    }

    public override void ActivateTab()
    {
        base.ActivateTab();
        // A list left for 25 seconds is cleared and the tab falls back to Disconnected; after 10
        // seconds it is still offered.
        if (CurrentPanel == RobotConnectionPanelType.DeviceList && clearDevicesManager.CanClearDevices)
        {
            Link.Manager.DevicesList.Clear();
            ChangePanel(ConnectionStates.None);
        }

        if (CurrentPanel == RobotConnectionPanelType.Scan)
            clearDevicesManager.CancelTimer();
        else if (CurrentPanel == RobotConnectionPanelType.NoDevice)
            GoToPanel(RobotConnectionPanelType.Disconnected);
    }

    public override void DeactivateTab()
    {
        base.DeactivateTab();
        if (CurrentPanel == RobotConnectionPanelType.DeviceList)
            clearDevicesManager.StartTimer();
    }

    public void ChangePanel(ConnectionStates connectionState)
    {
        if (connectionState == ConnectionStates.Connecting)
            return;

        // The timer belongs to the robots of the last scan; left finished, it would throw away those of this one.
        if (connectionState == ConnectionStates.Scanning)
            clearDevicesManager.CancelTimer();

        // The header is set even when the page stays the same, in which case the page is not
        // activated again.
        SetHeader(connectionState);
        if (GetPanelType(connectionState) is var panelType && panelType != CurrentPanel)
            GoToPanel(panelType);
    }

    /// <summary>Does nothing during a firmware update.</summary>
    public void GoToPanel(RobotConnectionPanelType panelType)
    {
        if (IsFrozen)
            return;

        // Set before the pages are switched, because pages compare it with their own type when
        // they are enabled or become visible.
        CurrentPanel = panelType;
        foreach (var panel in InnerPanels)
            panel.SetActive(panel.PanelType == panelType);
        if (panelType == RobotConnectionPanelType.Disconnected)
            SetHeader(ConnectionStates.None);
    }

    public void ShowModalPanel()
    {
        // A change of the link would otherwise replace the error page while its dialog is open.
        // HideModalPanel starts the watch again.
        watch.Stop();
        GoToPanel(RobotConnectionPanelType.Modal);
    }

    public void HideModalPanel(ConnectionStates connectionState)
    {
        watch.Start();
        GoToPanel(GetPanelType(connectionState));
        // Comes last, because going to Disconnected resets the header, while the link itself may
        // already be in another state.
        SetHeader(State);
    }

    protected override void OnEnabled()
    {
        // The watch is off before LateInitialize and while an error dialog is open, and visible
        // gauges need no new reading.
        if (watch.IsOn && !BatteryState.IsBatteryVisible)
            BatteryState.Read();
    }

    private void SetHeader(ConnectionStates connectionState)
    {
        // During an update the header keeps showing its robot even if the link drops.
        if (connectionState == ConnectionStates.Connected)
            RobotHeader.ShowConnected(Link.Manager.ConnectedDevice);
        else if (!IsFrozen)
            RobotHeader.ShowNoRobot();
    }

    /// <summary>A new connection announces no first state. By the next frame, whoever asked for it has begun to use it.</summary>
    private void CatchUpWithNewConnection() => After(0, () =>
    {
        // An error dialog may have stopped the watch since the change, and its page must stay.
        if (watch.IsOn)
            ChangePanel(State);
    });
}
