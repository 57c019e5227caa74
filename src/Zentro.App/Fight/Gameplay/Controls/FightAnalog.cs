/*
 * Applies the fight's effects to the arrows and the joystick. The lasting state is not kept here
 * but in the shared Movement instance and a static flag of AnalogRobotMovement, so it is cleared
 * both when this component starts and when it is destroyed. Reversing or changing speed also works
 * the held input out again, so that the change is felt without a new press.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Driving;
using Zentro.Base.RobotLink;

namespace Zentro.App.Fight.Gameplay.Controls;

/// <summary>The arrows and the joystick, as the fight's effects bend them.</summary>
internal sealed class FightAnalog : Component
{
    public required SceneObject Mask { get; init; }

    public required AnalogButtonsScript Arrows { get; init; }

    public required Joystick Joystick { get; init; }
    public required AnalogRobotMovement Loop { get; init; }

    /// <summary>
    /// The padlock's visibility is itself the record of the lock, with no second flag to keep in
    /// step.
    /// </summary>
    public bool IsMasked => Mask.Active;

    public void EnableMask(bool isEnabled)
    {
        Mask.Active = isEnabled;
        EnableAnalogButtons(!isEnabled);
    }

    public void EnableAnalogButtons(bool isEnabled)
    {
        Arrows.IsForwardButtonEnabled = Arrows.IsBackwardButtonEnabled = isEnabled;
        Arrows.IsLeftButtonEnabled = Arrows.IsRightButtonEnabled = isEnabled;
        Joystick.IsJoystickEnabled = isEnabled;
        // The player may be holding the stick at the moment of locking, so it is let go on their
        // behalf.
        if (!isEnabled)
            Joystick.OnPointerUp();
    }

    public void SetReverseDirection(bool isReversed)
    {
        Movement.Instance.ReverseDirection = isReversed;
        ResetRobotWheels();
    }

    public void SetSpeed(int level)
    {
        // Each level adds a tenth to a base of 0.4: level 1 gives 0.5 and level 6 gives 1.
        Movement.Instance.SetSpeedFactorValue((level * 0.1f) + 0.4f);
        if (Arrows.AnyButtonPressed())
            Arrows.SetMovementDirection();
    }

    /// <summary>Works the wheel speeds out again from whatever is held.</summary>
    public void ResetRobotWheels()
    {
        // A stick off its centre takes precedence; the arrows are read only while it rests.
        if (Movement.Instance.GetJoystickDistanceFromCenter() > 0)
            Movement.Instance.OnJoystickChange();
        else
            Arrows.SetMovementDirection();
    }

    protected override void OnStarted()
    {
        ClearEffects();
        // The handler belongs to the shared Movement instance, so it has to be taken off again in
        // OnDestroyed, or each fight would leave one more behind.
        ZentroSceneManager.Instance.OnSceneUnloadCompleted += Movement.Instance.ResetJoystickMovement;
    }

    // The motion model outlives the fight: an effect that is cut short must not follow the player to the remote control.
    protected override void OnDestroyed()
    {
        ClearEffects();
        // Existing may be null during teardown, when the scene manager can already be gone.
        ZentroSceneManager.Existing?.OnSceneUnloadCompleted -= Movement.Instance.ResetJoystickMovement;
    }

    private static void ClearEffects()
    {
        var movement = Movement.Instance;
        AnalogRobotMovement.StopSending = movement.ReverseDirection = movement.LeftWheelStopped = movement.RightWheelStopped = false;
    }
}
