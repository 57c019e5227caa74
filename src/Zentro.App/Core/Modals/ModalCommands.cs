/*
 * Wraps what dialogs can set off in small command objects, so that a dialog depends on an
 * interface and not on the scene manager or state machine behind it. Several classes share
 * IModalBackToScene, and whoever opens the dialog picks the one that fits. ModalGameStateManager
 * is the only one with state of its own: ExecuteModalShow has to run before ExecuteModalHide, on
 * the same instance.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StateMachines;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Modals;
using Zentro.Base.Core.StateMachines;

namespace Zentro.App.Core.Modals;

/// <summary>Pauses the scene under a dialog and gives it back the state that it had.</summary>
internal sealed class ModalGameStateManager : IOnModalGaneStateChange
{
    /// <summary>
    /// Holds one state and no stack, so shows and hides have to come in pairs.
    /// </summary>
    private GameState previousGameState;

    public void ExecuteModalShow()
    {
        // Read before PauseGame changes it; the other way round, hiding the dialog would bring
        // back the pause.
        previousGameState = SceneStateMachine.Instance.CurrentState;
        SceneStateMachine.Instance.PauseGame();
    }

    public void ExecuteModalHide() => SceneStateMachine.Instance.ExecuteState(previousGameState);
}

internal sealed class ModalBackToConnectSceneManager : IModalBackToScene
{
    public void Execute()
    {
        var isLeaving = false;
        // The |= operator does not short-circuit, so CloseNetwork is called on each network even
        // after one has returned true.
        foreach (var network in Scenes.FindAll<ICloseNetworkConnection>())
            isLeaving |= network.CloseNetwork();
        BluetoothFactory.Instance.ConnectionManager?.ResetConnectionState();
        // A single true, as in false, true, false, keeps the Connect scene from being loaded here.
        // With no networks found, it is loaded.
        if (!isLeaving)
            ZentroSceneManager.Instance.LoadScene(SceneNames.Connect);
    }
}

internal sealed class ModalBackToPreviousSceneManager : IModalBackToScene
{
    public void Execute()
    {
        ActionsStateMachine.Instance.OnBack();
        // Keeps the parameters, where ModalBTConnectionManager makes the same return and resets
        // them.
        ZentroSceneManager.Instance.ReturnToLastScene(resetParameterStos: false);
    }
}

internal sealed class ModalBackToDemoSceneManager : IModalBackToScene
{
    /// <summary>
    /// The scene is given by text and not through SceneNames, so renaming it means changing this
    /// string too.
    /// </summary>
    public void Execute() => ZentroSceneManager.Instance.ReturnToTargetScene("DemoScene", resetParameterStos: true);
}

internal sealed class ModalBackToHomeSceneManager : IModalBackToScene
{
    /// <summary>
    /// Home is the scene that SceneNames calls Analog.
    /// </summary>
    public void Execute() => ZentroSceneManager.Instance.LoadScene(SceneNames.Analog);
}

internal sealed class ModalRobotDisconnectingManager : IModalBackToScene
{
    public void Execute() => ActionsStateMachine.Instance.OnRobotDisconnecting();
}

internal sealed class ModalExitManager : IModalBackToScene
{
    public void Execute() => Application.Quit();
}

internal sealed class ModalBTConnectionManager : IModalBTConnection
{
    public void Execute() => ZentroSceneManager.Instance.ReturnToLastScene(resetParameterStos: true);
}

internal sealed class ModalReconnectingManager : IModalReconnecting
{
    public void Execute() => ActionsStateMachine.Instance.OnReconnecting();
}

internal sealed class ModalTryConnectAgainManager : IModalTryConnectAgain
{
    public void Execute() => ActionsStateMachine.Instance.OnTryConnectAgain();
}

/// <summary>
/// As the TryConnectAgain of a ModalBTError, this leaves the button with nothing to do but close
/// the dialog.
/// </summary>
internal sealed class ModalDongleConnectAgainManager : IModalTryConnectAgain
{
    public void Execute()
    {
        // The companion owns the dongle and looks for the robot again by itself.
    }
}

internal sealed class ModalOkManager : IOnModalOk
{
    public void Execute() => ActionsStateMachine.Instance.OkClicked();
}

/// <summary>
/// ModalChangeLanguage runs a command of this kind when it is given no other action.
/// </summary>
internal sealed class ModalResetSceneManager : IModalResetScene
{
    public void Execute() => ZentroSceneManager.Instance.ReloadScene();
}

internal sealed class ModalWinLevelManager : IModalWin
{
    public void Execute() => GameplayStateMachine.Instance.Win();
}

internal sealed class ModalUpgradeEnergy : IModalUpgradeEnergy
{
    /// <summary>
    /// Passes a second name along with the scene, which the other LoadScene calls here do not.
    /// </summary>
    public void Execute() => ZentroSceneManager.Instance.LoadScene("ManagementScreen", "TravelPoints");
}
