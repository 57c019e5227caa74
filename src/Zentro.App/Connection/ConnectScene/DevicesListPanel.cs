/*
 * Keeps the robot picker's title and bottom buttons in step with the connection state. While
 * enabled, DevicesListPanel listens to the Bluetooth manager, and AdjustPanel picks one title and
 * one button group for each state; on Connected it also sends the player onwards.
 * UnexpectedlyDisconnectedPanel only ties its two buttons to reconnecting and to going back.
 */
using Zentro.App.Connection.Picker;
using Zentro.App.Core.Translation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>The robot picker with the title and the buttons for choosing, connecting and being connected.</summary>
internal sealed class DevicesListPanel : Component
{
    /// <summary>
    /// Holds the manager that OnEnabled subscribed to, so that OnDisabled detaches from that one
    /// even if the factory has another by then.
    /// </summary>
    private BluetoothManager? watched;

    public required ConnectSceneManager ConnectSceneManager { get; init; }

    public required RobotCarouselMenu CarouselMenu { get; init; }

    public required Button ConnectButton { get; init; }

    public required LanguageTranslator Title { get; init; }

    public required SceneObject ActiveOnDefault { get; init; }

    public required SceneObject ActiveWhileConnecting { get; init; }

    public required SceneObject ActiveWhileConnected { get; init; }

    public void AdjustPanel(ConnectionStates state)
    {
        Log.Info($"[DeviceListPanel | AdjustPanel] Got connection state: {state}");
        (Title.Id, var shown) = state switch
        {
            ConnectionStates.Connecting => ("CS11", ActiveWhileConnecting),
            ConnectionStates.Connected => ("CS12", ActiveWhileConnected),
            _ => ("CS13", ActiveOnDefault),
        };
        foreach (var group in new[] { ActiveOnDefault, ActiveWhileConnecting, ActiveWhileConnected })
            group.Active = group == shown;
        // OnEnabled also comes through here, so enabling the panel with a robot already connected
        // goes on at once, without a click.
        if (state == ConnectionStates.Connected)
            ConnectSceneManager.ConnectedButtonClick();
    }

    protected override void OnCreated() => ConnectButton.Clicked += () => CarouselMenu.Connect();

    protected override void OnEnabled()
    {
        watched = BluetoothFactory.Instance.Manager;
        watched.ConnectionStateChangedEvent += AdjustPanel;
        // The event tells only of later changes, so the present state has to be applied by hand.
        AdjustPanel(watched.ConnectionState);
    }

    protected override void OnDisabled() => watched?.ConnectionStateChangedEvent -= AdjustPanel;
}

internal sealed class UnexpectedlyDisconnectedPanel : Component
{
    public required Button ReconnectButton { get; init; }

    public required Button GoBackButton { get; init; }

    public static void Reconnect() => BluetoothFactory.Instance.ConnectionManager?.Reconnect();

    /// <summary>
    /// None is the state for which PanelsManager shows the start panel.
    /// </summary>
    public static void GoBack() => BluetoothFactory.Instance.Manager.ConnectionState = ConnectionStates.None;

    protected override void OnCreated()
    {
        ReconnectButton.Clicked += Reconnect;
        GoBackButton.Clicked += GoBack;
    }
}
