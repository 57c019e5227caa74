/*
 * Moves a knob with the pointer that took hold of it and writes its offset to the shared Movement.
 * A press near the middle sets the holder, drags of that pointer go through Restricted to Place,
 * and a release places the knob at zero. Place sets the knob, the deltas and the rod together, so
 * they stay in step. Offsets count from startPos, which OnStarted measures.
 */
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Driving;

internal enum JoystickMovement { Free, XOnly, YOnly, ForwardOnly, BackwardOnly, LeftOnly, RightOnly }

internal sealed class Joystick : Component, IPressHandler, IDragHandler
{
    private const float GrabDistance = 85;
    private const float Travel = 100;

    /// <summary>
    /// Corners in units of Travel. Free has no entry, which sends Restricted to its round limit.
    /// </summary>
    private static readonly Dictionary<JoystickMovement, (Vector2 Min, Vector2 Max)> Limits = new()
    {
        [JoystickMovement.XOnly] = (-Vector2.UnitX, Vector2.UnitX),
        [JoystickMovement.YOnly] = (-Vector2.UnitY, Vector2.UnitY),
        [JoystickMovement.ForwardOnly] = (Vector2.Zero, Vector2.UnitY),
        [JoystickMovement.BackwardOnly] = (-Vector2.UnitY, Vector2.Zero),
        [JoystickMovement.LeftOnly] = (-Vector2.UnitX, Vector2.Zero),
        [JoystickMovement.RightOnly] = (Vector2.Zero, Vector2.UnitX),
    };

    private Vector2 startPos;
    /// <summary>
    /// Null while nobody holds the knob. Drags and releases of other pointers are ignored.
    /// </summary>
    private Pointer? holder;

    /// <summary>Anchored to the middle of the joystick.</summary>
    public required SceneObject Knob { get; init; }

    /// <summary>Hangs down from the middle and fills from there.</summary>
    public required Graphic SteeringRod { get; init; }

    public int MovementRange { get; init; } = 100;

    public JoystickMovement JoyStickMovement { get; set; }

    /// <summary>A disabled joystick keeps its finger but ignores drags.</summary>
    public bool IsJoystickEnabled
    {
        get;
        set
        {
            field = value;
            Knob.Alpha = value ? 1 : 0.45f;
        }
    } = true;

    public void DisableJoystick() => IsJoystickEnabled = false;

    public void EnableJoystick() => IsJoystickEnabled = true;

    /// <summary>Finds the middle again after a layout has moved the pivot.</summary>
    public void SetStartingPosition() => startPos = Owner.Bounds.Center;

    /// <summary>Lets go as if the finger had lifted.</summary>
    public void OnPointerUp()
    {
        holder = null;
        Place(Vector2.Zero);
    }

    public void StopJoystickMovement()
    {
        // Letting go also sets the deltas in Movement to zero. Enabling afterwards makes a
        // disabled joystick ready for the next press.
        OnPointerUp();
        EnableJoystick();
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        // The grab area is a square, so a press at (80, 80) counts although it is about 113 from
        // the middle. A second finger does not take over from the first.
        if (Vector2.Abs(OffsetOf(pointer)) is { X: < GrabDistance, Y: < GrabDistance })
            holder ??= pointer;
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        if (pointer == holder)
            OnPointerUp();
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (IsJoystickEnabled && pointer == holder)
            Place(Restricted(OffsetOf(pointer)));
    }

    protected override void OnStarted() => SetStartingPosition();

    protected override void OnDisabled() => OnPointerUp();

    private Vector2 OffsetOf(Pointer pointer) => Owner.ToLocal(pointer.Position) - startPos;

    /// <summary>
    /// LeftOnly keeps X between -100 and 0 and Y at 0. Free shortens to a circle: (120, 160) is 200
    /// long and becomes (60, 80). Math.Max keeps shorter offsets as they are and avoids a division
    /// by zero in the middle.
    /// </summary>
    private Vector2 Restricted(Vector2 offset) => Limits.TryGetValue(JoyStickMovement, out var limit)
        ? Vector2.Clamp(offset, limit.Min * Travel, limit.Max * Travel)
        : offset * (Travel / Math.Max(Travel, offset.Length()));

    private void Place(Vector2 offset)
    {
        var movement = Movement.Instance;
        Knob.Offset = offset;
        (movement.JoystickDeltaX, movement.JoystickDeltaY) = (offset.X / MovementRange, offset.Y / MovementRange);
        // The fill and the angle are read back from Movement, so the deltas must be written first.
        SteeringRod.FillAmount = movement.GetJoystickDistanceFromCenter();
        SteeringRod.Owner.Rotation = -180 - movement.GetAngleOfJoystick();
    }
}
