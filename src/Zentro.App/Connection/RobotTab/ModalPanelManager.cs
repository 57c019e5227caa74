using Zentro.App.Core.UserPanel;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>The page on which the robot link's errors are shown, one dialog at a time.</summary>
internal sealed class ModalPanelManager : RobotConnectionBase
{
    private bool isInitialized;
    private ZentroConnectionLost? currentModal;

    public required Func<ZentroConnectionLost> Template { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.Modal;

    private static UserPanelManager Panel => UserPanelManager.Instance;

    public void Initialize()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        Link.ConnectionError.ConnectingError += OnConnectionLost;
        Link.ConnectionError.ConnectionLostError += OnConnectionLost;
        Link.ConnectionError.BluetoothError += OnBluetoothError;
    }

    private void OnConnectionLost() => Show("Modal3", blockGestures: false);

    private void OnBluetoothError(string errorMessage)
    {
        Show(errorMessage, blockGestures: true);

        // The failed start has left the link scanning. Cancel would lead to the scan page, and from there to this error again.
        Link.ConnectionManager?.ResetConnectionState();
    }

    private void Show(string errorTextId, bool blockGestures)
    {
        DestroyModal();
        currentModal = Template();
        Owner.Add(currentModal);
        currentModal.ShowModal(errorTextId, HidePanel);
        Tab.ShowModalPanel();
        Panel.IsRobotAwaited = true;
        Panel.ShowPanel(UserPanelType.Robot, blockGestures);
    }

    private void HidePanel(ConnectionStates connectionState)
    {
        Tab.HideModalPanel(connectionState);
        Panel.IsRobotAwaited = false;
        Panel.SetBlockGestures(false);
        Panel.HidePanel();
        DestroyModal();
    }

    private void DestroyModal()
    {
        currentModal?.StopListening();
        currentModal?.Owner.DestroyNow();
        currentModal = null;
    }
}
