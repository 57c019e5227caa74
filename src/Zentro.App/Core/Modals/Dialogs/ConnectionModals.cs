/*
 * Keeps an open dialog in step with the robot link. ConnectionModal turns the state given to
 * SetConnectionState into a swap of two pictures or into closing the dialog. ModalDongleLost adds
 * a single closing button, while ModalBTError adds a message and two buttons, one of which depends
 * on the kind of error. Subclasses set up their buttons before they call ShowModal, and override
 * SetReconnecting when more than the pictures has to change.
 */
using Zentro.App.Core.Translation;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Modals;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals.Dialogs;

internal interface IConnectionState
{
    void SetConnectionState(ConnectionStates state);
}

/// <summary>A dialog that pauses the scene and follows the robot link: it waits while the link tries, and closes when it is back.</summary>
internal abstract class ConnectionModal : BaseModal, IConnectionState
{
    private const float SwapTime = 0.3f;

    public required SceneObject ErrorTransform { get; init; }
    public required SceneObject ReconnectingAnimation { get; init; }
    public required IOnModalGaneStateChange GameStateChange { get; init; }

    public override void ShowModal()
    {
        // Must run before the matching ExecuteModalHide, which gives back the state remembered
        // here.
        GameStateChange.ExecuteModalShow();
        base.ShowModal();
    }

    public void SetConnectionState(ConnectionStates state)
    {
        switch (state)
        {
            case ConnectionStates.Scanning or ConnectionStates.Connecting:
                Log.Info($"ModalBTError: {state}");
                SetReconnecting(true);
                break;
            case ConnectionStates.Connected:
                Log.Info("ModalBTError: Connected");
                HideModal();
                GameStateChange.ExecuteModalHide();
                ErrorTransform.KillTweens();
                break;
            // States not named above bring the trouble picture back and shrink the search.
            default:
                Log.Info("ModalBTError: Another action");
                SetReconnecting(false);
                break;
        }
    }

    protected virtual void SetReconnecting(bool reconnecting)
    {
        // Stops a swap still under way; otherwise old and new tweens would pull the same scales
        // toward opposite ends.
        ErrorTransform.KillTweens();
        ReconnectingAnimation.KillTweens();
        ErrorTransform.ScaleTo(reconnecting ? 0 : 1, SwapTime);
        ReconnectingAnimation.ScaleTo(reconnecting ? 1 : 0, SwapTime);
    }
}

internal sealed class ModalDongleLost : ConnectionModal
{
    public required Button OkButton { get; init; }

    public void ShowDongleLost()
    {
        CloseOn(OkButton);
        ShowModal();
    }
}

internal sealed class ModalBTError : ConnectionModal
{
    public required Label ErrorText { get; init; }
    public required Button ReconnectButton { get; init; }
    public required SceneObject ReconnectingImage { get; init; }
    public required Button BackToSceneButton { get; init; }

    /// <summary>
    /// These three commands are defaults that an object initializer can replace.
    /// DialogLayouts.ConnectionError sets none of them, so its dialog runs these.
    /// </summary>
    public IModalBackToScene BackToScene { get; init; } = new ModalBackToConnectSceneManager();
    public IModalReconnecting ReconnectingAction { get; init; } = new ModalReconnectingManager();
    public IModalTryConnectAgain TryConnectAgain { get; init; } = new ModalTryConnectAgainManager();

    /// <summary>
    /// After a lost connection the retry goes through Reconnect, which keeps the dialog in use and
    /// shows the search. For any other error the button closes the dialog and runs TryConnectAgain.
    /// The caption follows the same choice: Common7 after a loss, otherwise Common6.
    /// </summary>
    public void ShowBtError(string message, ModalErrorType errorType)
    {
        var wasLost = errorType == ModalErrorType.ConnectionLost;
        ErrorText.Markup = Texts.Rich(message);
        ReconnectButton.Look.Caption?.Text = Texts.Get(wasLost ? "Common7" : "Common6");
        CloseOn(BackToSceneButton, BackToSceneAction);
        if (wasLost)
            SetActionOnButton(ReconnectButton, Reconnect);
        else
            CloseOn(ReconnectButton, TryConnectAgain.Execute);
        ShowModal();
    }

    protected override void SetReconnecting(bool reconnecting)
    {
        base.SetReconnecting(reconnecting);
        ReconnectingImage.Active = reconnecting;
        // While the link tries, the way back is locked and the retry button hidden; both return
        // together.
        BackToSceneButton.Interactable = ReconnectButton.Owner.Active = !reconnecting;
    }

    private void BackToSceneAction()
    {
        BackToScene.Execute();
        BluetoothFactory.Instance.ConnectionManager?.CancelReconnect();
    }

    private void Reconnect()
    {
        // Shows the search at once, without waiting for the link to report a state.
        SetReconnecting(true);
        ReconnectingAction.Execute();
    }
}
