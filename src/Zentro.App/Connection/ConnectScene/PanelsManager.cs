/*
 * Shows one of the connect screen's five panels according to the connection state. On enabling it
 * applies the present state, then follows the state event of the current Bluetooth manager. When
 * the factory announces another connection type, AssignConnectionTypeChangeEvent moves the
 * subscription to the new manager, which is why the watched one is remembered.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>Shows the panel for the state of the link, whichever link is in use.</summary>
internal sealed class PanelsManager : Component
{
    private BluetoothManager? watched;

    public required SceneObject AppCarousel { get; init; }

    public required SceneObject StartPanel { get; init; }

    public required SceneObject ScanningPanel { get; init; }

    public required SceneObject DevicesListPanel { get; init; }

    public required SceneObject NoDevicesFoundPanel { get; init; }

    public required SceneObject UnexpectedlyDisconnectedPanel { get; init; }

    /// <summary>
    /// ShowPanel switches only the panels listed here, so a panel left out would neither appear nor
    /// be hidden.
    /// </summary>
    private SceneObject[] PanelsList => [StartPanel, ScanningPanel, DevicesListPanel, NoDevicesFoundPanel, UnexpectedlyDisconnectedPanel];

    public void ShowProperPanel(ConnectionStates state)
    {
        Log.Info($"[PanelsManager | ShowProperPanel] Got connection state: {state}");
        // The order of the cases matters. A finished scan with 0 devices must be caught by the
        // first ScanningFinished case; with 2 devices its condition fails and the next case shows
        // the list. None and unlisted states fall through to the start panel.
        ShowPanel(state switch
        {
            ConnectionStates.Scanning => ScanningPanel,
            ConnectionStates.ScanningFinished when BluetoothFactory.Instance.Manager.DevicesList.List.Count == 0 => NoDevicesFoundPanel,
            ConnectionStates.ScanningFinished or ConnectionStates.Connecting or ConnectionStates.Connected => DevicesListPanel,
            ConnectionStates.UnexpectedlyDisconnected or ConnectionStates.ConnectingError => UnexpectedlyDisconnectedPanel,
            _ => StartPanel,
        });
    }

    public void ShowPanel(SceneObject chosen)
    {
        foreach (var panel in PanelsList)
            panel.Active = panel == chosen;
        AppCarousel.Active = chosen == StartPanel || chosen == ScanningPanel;
    }

    public void AssignConnectionTypeChangeEvent()
    {
        // Detaching first keeps a single subscription however often this is called, even when the
        // manager is the same as before. On the first call there is nothing to detach.
        watched?.ConnectionStateChangedEvent -= ShowProperPanel;
        watched = BluetoothFactory.Instance.Manager;
        watched.ConnectionStateChangedEvent += ShowProperPanel;
    }

    protected override void OnEnabled()
    {
        ShowProperPanel(BluetoothFactory.Instance.Manager.ConnectionState);
        BluetoothFactory.Instance.ConnectionTypeChanged += AssignConnectionTypeChangeEvent;
        AssignConnectionTypeChangeEvent();
    }

    protected override void OnDisabled()
    {
        watched?.ConnectionStateChangedEvent -= ShowProperPanel;
        // Existing may be null, and then there is no factory left to detach from.
        BluetoothFactory.Existing?.ConnectionTypeChanged -= AssignConnectionTypeChangeEvent;
    }
}
