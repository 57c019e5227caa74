/*
 * Opens the hub's dialogs about the robot link and remembers the latest connection-error dialog.
 * Dialogs opened for a lost link or dongle carry a ModalGameStateController, which resumes the
 * scene. The flag records which kind was shown last and decides whether the next error replaces
 * its predecessor.
 */
using Zentro.App.Core.Modals.Dialogs;
using Zentro.Base.Core.Modals;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals;

internal sealed partial class ModalHub
{
    private ModalBTError? modalError;
    private bool showBtErrorWasLast;

    public void ConnectionLost()
    {
        OpenConnectionError().With(new ModalGameStateController()).ShowBtError("Modal3", ModalErrorType.ConnectionLost);
        // Set after OpenConnectionError, which still has to read the previous value.
        showBtErrorWasLast = false;
    }

    public void ShowBtError(string message)
    {
        OpenConnectionError().ShowBtError(message, ModalErrorType.ConnectionFailed);
        showBtErrorWasLast = true;
    }

    /// <summary>
    /// Reaches only the dialog opened last, and does nothing once that one is gone.
    /// </summary>
    public void SetConnectionState(ConnectionStates state) => modalError.IfAlive()?.SetConnectionState(state);

    public void DongleLost()
    {
        Scenes.Add(DialogLayouts.DongleLost()).With(new ModalGameStateController()).ShowDongleLost();
        showBtErrorWasLast = false;
    }

    /// <summary>A dialog about a failed attempt gives way to the next one. One about a lost link stays, since it closes itself.</summary>
    private ModalBTError OpenConnectionError()
    {
        if (showBtErrorWasLast)
            modalError.IfAlive()?.Owner.DestroyNow();
        return modalError = Scenes.Add(DialogLayouts.ConnectionError());
    }
}
