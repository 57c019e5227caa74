/*
 * Runs the modal for a lost robot. ShowModal sets the text, stores the callback and starts the
 * watch, which feeds OnConnectionStateChanged until Hide or StopListening stops it. Reconnecting
 * locks both buttons and swaps the icons; a later state either ends in Hide or unlocks them for
 * another try. Hide hands the connection state to the stored callback.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Modals;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>Offers to reconnect, and closes by itself once the robot is back.</summary>
internal sealed class ZentroConnectionLost : Component
{
    public const string FightPanelTag = "FightPanel";
    public const string CloseButtonTag = "CloseButton";

    private const float IconFade = 0.15f;

    private readonly ConnectionStateWatch watch;
    private Action<ConnectionStates>? cancelAction;

    public ZentroConnectionLost() => watch = new ConnectionStateWatch(OnConnectionStateChanged);

    public required LanguageTranslator Header { get; init; }
    public required Button CancelButton { get; init; }
    public required Button ReconnectButton { get; init; }
    public required SceneObject ErrorIcon { get; init; }
    public required SceneObject ReconnectIcon { get; init; }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public void ShowModal(string errorTextId, Action<ConnectionStates> onCancel)
    {
        (Header.Id, cancelAction) = (errorTextId, onCancel);
        // Undoes what an earlier showing may have left, such as locked buttons. It comes before
        // the watch starts, so that a state reported from then on has the last word.
        SetReconnecting(false);
        watch.Start();
    }

    public void StopListening() => watch.Stop();

    protected override void OnCreated()
    {
        ReconnectButton.Clicked += ReconnectAction;
        // Cancelling goes through the scene check, but a robot that is back calls Hide directly,
        // so the modal also closes by itself in the fight scene.
        CancelButton.Clicked += HideWithSceneCheck;
    }

    private void ReconnectAction()
    {
        SetReconnecting(true);
        Link.ConnectionManager?.Reconnect();
    }

    private void Hide()
    {
        // Stops the watch before the reconnecting is cancelled, so that a state change caused by
        // the cancelling does not come back into OnConnectionStateChanged. The callback gets the
        // state as it is after both.
        StopListening();
        Link.ConnectionManager?.CancelReconnect();
        cancelAction?.Invoke(Link.Manager.ConnectionState);
    }

    /// <summary>Nobody fights on without a robot: there, giving up on it means asking to leave.</summary>
    private void HideWithSceneCheck()
    {
        // In a wait room the player can close the panel and leave from there, unless a Bluetooth error has locked it.
        if (Scenes.Active.Name != SceneNames.Fight)
            Hide();
        else if (Scenes.FindTagged(FightPanelTag).Count > 0)
            Scenes.FindTagged(CloseButtonTag).FirstOrDefault()?.Get<Button>()?.Click();
        else if (!UserPanelManager.Instance.CanClick())
            Scenes.Find<ICloseNetworkConnection>()?.CloseNetwork();
    }

    private void OnConnectionStateChanged(ConnectionStates state)
    {
        switch (state)
        {
            case ConnectionStates.Connected:
                Hide();
                break;
            case ConnectionStates.ScanningFinished:
                // A scan that has found the robot also finishes, just before it connects.
                After(0.5, () =>
                {
                    // Reads the state afresh, since the argument still says ScanningFinished after
                    // the half second. If the robot is connecting by now the buttons stay locked;
                    // if not, the user can try again.
                    if (Link.Manager.ConnectionState is not (ConnectionStates.Connecting or ConnectionStates.Connected))
                        SetReconnecting(false);
                });
                break;
            // Scanning and Connecting match no case and leave the buttons as they are, because the
            // attempt is still going on. The states that remain mean that it is over.
            case not (ConnectionStates.Scanning or ConnectionStates.Connecting):
                SetReconnecting(false);
                break;
        }
    }

    private void SetReconnecting(bool isReconnecting)
    {
        CancelButton.Interactable = ReconnectButton.Interactable = !isReconnecting;
        // Completes fades that are still running, so that the new ones start from a full or an
        // empty icon and not from somewhere between.
        ErrorIcon.CompleteTweens();
        ReconnectIcon.CompleteTweens();
        ErrorIcon.FadeTo(isReconnecting ? 0 : 1, IconFade);
        ReconnectIcon.FadeTo(isReconnecting ? 1 : 0, IconFade);
    }
}
