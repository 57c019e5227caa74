/*
 * Ties a dialog to the robot link for as long as the component lives, subscribing on creation and
 * unsubscribing on destruction. It remembers the scene state found at construction. On each link
 * event it runs that state again if the robot is connected, then passes the event on to the
 * dialog.
 */
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.StateMachines;
using Zentro.App.RobotLink;
using Zentro.Base.Core.StateMachines;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals;

/// <summary>Tells the dialog beside it every state of the robot link, and resumes the scene when the robot is back.</summary>
internal sealed class ModalGameStateController : Component
{
    private readonly BluetoothManager link = BluetoothFactory.Instance.Manager;
    /// <summary>
    /// Read once, so later state changes do not affect what is resumed.
    /// </summary>
    private readonly GameState gameStateWhileModalInvoked = SceneStateMachine.Instance.CurrentState;

    protected override void OnCreated() => link.ConnectionStateChangedEvent += TryToReinstateGameState;

    protected override void OnDestroyed() => link.ConnectionStateChangedEvent -= TryToReinstateGameState;

    private void TryToReinstateGameState(ConnectionStates state)
    {
        if (SceneStateMachine.Existing is not { } machine)
            return;

        if (state == ConnectionStates.Connected)
            machine.ExecuteState(gameStateWhileModalInvoked);
        Owner.Require<IConnectionState>().SetConnectionState(state);
    }
}
