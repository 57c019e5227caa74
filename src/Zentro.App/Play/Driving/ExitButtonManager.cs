/*
 * Stops the buttons, the keys and the joystick, then opens the dialog, and listens to the keyboard
 * again if it is cancelled.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Modals.Dialogs;

namespace Zentro.App.Play.Driving;

/// <summary>Stops the robot before it asks whether to leave the screen.</summary>
internal sealed class ExitButtonManager : Component
{
    public required Joystick Joystick { get; init; }

    public required AnalogButtonsScript AnalogButtonScript { get; init; }

    public void OnExitButton()
    {
        AnalogButtonScript.StopButtonMovement();
        Joystick.StopJoystickMovement();
        ModalHub.Instance.BackToPreviousScene();
        // Has to follow the opening, since [^1] throws when no such dialog is found.
        Scenes.FindAll<ModalBackToPreviousScene>()[^1].CancelButton.Clicked += () => AnalogButtonScript.CanMoveOnArrows = true;
    }
}
