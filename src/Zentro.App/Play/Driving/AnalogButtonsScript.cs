/*
 * Turns held arrow buttons and arrow keys into a pair of wheel speeds on the shared Movement.
 * Buttons arrive through the events bound in OnCreated, while keys are polled in OnFrame, and both
 * paths end in SetMovementDirection. Press refuses a button while a key is held, and OnFrame
 * leaves the keys unread while a button is held or the joystick is off its middle.
 */
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Driving;

/// <summary>Drives by the four arrow buttons or the arrow keys, whichever was taken up first.</summary>
internal sealed class AnalogButtonsScript : Component
{
    private static readonly (Key Key, Arrows Arrow)[] ArrowKeys =
        [(Key.Up, Arrows.Forward), (Key.Down, Arrows.Backward), (Key.Left, Arrows.Left), (Key.Right, Arrows.Right)];

    /// <summary>
    /// Keyed by the two axes that SetMovementDirection works out. (0, 0) has no entry, which that
    /// method takes as a stop. Left or right alone turns on the spot with the wheels running
    /// against each other; in a curve the outer wheel runs at 60 and the inner one at 30.
    /// </summary>
    private static readonly Dictionary<(int Ahead, int Rightward), (int Left, int Right)> WheelSpeeds = new()
    {
        [(1, 0)] = (100, 100),
        [(-1, 0)] = (-100, -100),
        [(0, -1)] = (-30, 30),
        [(0, 1)] = (30, -30),
        [(1, -1)] = (30, 60),
        [(1, 1)] = (60, 30),
        [(-1, -1)] = (-30, -60),
        [(-1, 1)] = (-60, -30),
    };

    /// <summary>
    /// Flags, so that several arrows can be held at once. Keys and buttons are kept apart because
    /// each kind has to know whether the other is in use.
    /// </summary>
    private Arrows heldButtons;
    private Arrows heldKeys;

    [Flags]
    private enum Arrows { None = 0, Forward = 1, Backward = 2, Left = 4, Right = 8 }

    public required AnalogButtonScript ForwardButton { get; init; }

    public required AnalogButtonScript BackwardButton { get; init; }

    public required AnalogButtonScript LeftButton { get; init; }

    public required AnalogButtonScript RightButton { get; init; }

    /// <summary>Whether the keyboard is listened to.</summary>
    public bool CanMoveOnArrows { get; set; } = true;

    public bool LockArrowsForTutorial { get; set; }

    /// <summary>
    /// Disabling a held button does not let go of it: its arrow stays in heldButtons until the
    /// release comes.
    /// </summary>
    public bool IsForwardButtonEnabled { get => ForwardButton.IsEnable; set => ForwardButton.IsEnable = value; }

    public bool IsBackwardButtonEnabled { get => BackwardButton.IsEnable; set => BackwardButton.IsEnable = value; }

    public bool IsLeftButtonEnabled { get => LeftButton.IsEnable; set => LeftButton.IsEnable = value; }

    public bool IsRightButtonEnabled { get => RightButton.IsEnable; set => RightButton.IsEnable = value; }

    private static Movement Movement => Movement.Instance;

    public void ForwardButtonPressed() => Press(ForwardButton, Arrows.Forward);

    public void ForwardButtonReleased() => Release(Arrows.Forward);

    public void BackwardButtonPressed() => Press(BackwardButton, Arrows.Backward);

    public void BackwardButtonReleased() => Release(Arrows.Backward);

    public void LeftButtonPressed() => Press(LeftButton, Arrows.Left);

    public void LeftButtonReleased() => Release(Arrows.Left);

    public void RightButtonPressed() => Press(RightButton, Arrows.Right);

    public void RightButtonReleased() => Release(Arrows.Right);

    public bool AnyButtonPressed() => heldButtons != Arrows.None;

    public bool AnyArrowPressed() => heldKeys != Arrows.None;

    public bool AnyArrowOrButtonPressed() => AnyButtonPressed() || AnyArrowPressed();

    /// <summary>Applies what is held to the wheels. Opposite arrows cancel each other.</summary>
    public void SetMovementDirection()
    {
        // Forward and Right give (1, 1) and so speeds of 60 and 30. With Left held as well, the
        // second axis is 0 and the robot goes straight at 100.
        if (WheelSpeeds.TryGetValue((Axis(Arrows.Forward, Arrows.Backward), Axis(Arrows.Right, Arrows.Left)), out var speeds))
            Movement.WheelsSpeedUpdate(speeds.Left, speeds.Right);
        else
            Movement.LeftWheelSpeed = Movement.RightWheelSpeed = 0;

        int Axis(Arrows plus, Arrows minus) => Held(plus) - Held(minus);

        int Held(Arrows arrow) => ((heldButtons | heldKeys) & arrow) != 0 ? 1 : 0;
    }

    /// <summary>Lets go of everything and stops listening to the keyboard.</summary>
    public void StopButtonMovement()
    {
        // Comes with the release because a key that is still down would be read again in the next
        // frame and start the wheels anew.
        CanMoveOnArrows = false;
        LetGo();
    }

    protected override void OnCreated()
    {
        Bind(ForwardButton, ForwardButtonPressed, ForwardButtonReleased);
        Bind(BackwardButton, BackwardButtonPressed, BackwardButtonReleased);
        Bind(LeftButton, LeftButtonPressed, LeftButtonReleased);
        Bind(RightButton, RightButtonPressed, RightButtonReleased);

        static void Bind(AnalogButtonScript button, Action press, Action release)
        {
            button.Pressed += press;
            button.Released += release;
        }
    }

    protected override void OnFrame()
    {
        // Returns before anything is written, or an idle keyboard would set the wheels to 0 in
        // every frame against a held button or joystick.
        if (!CanMoveOnArrows || LockArrowsForTutorial || AnyButtonPressed() || Movement.GetJoystickDistanceFromCenter() > 0)
            return;

        // Built afresh in each frame, so a key that has been let go drops out without an event of
        // its own.
        heldKeys = Arrows.None;
        foreach (var (key, arrow) in ArrowKeys)
            heldKeys |= Keyboard.IsHeld(key) ? arrow : Arrows.None;

        // Otherwise a change of speed would set the robot off again with the key that was held last.
        if (!AnyArrowPressed())
            Movement.ResetIsAnalogUsingArrows();
        // Runs with no key held too, which is what stops the wheels after the last one is let go.
        SetMovementDirection();
    }

    // The wheel speeds outlive the screen: the next one must not find them turning.
    protected override void OnDisabled() => LetGo();

    private void LetGo()
    {
        // Both sets must be empty before SetMovementDirection, which then finds (0, 0) and stops
        // the wheels.
        heldButtons = heldKeys = Arrows.None;
        Movement.ResetIsAnalogUsingArrows();
        SetMovementDirection();
    }

    private void Press(AnalogButtonScript button, Arrows arrow)
    {
        // The button raises Pressed even while disabled, so the check has to be made here.
        if (!button.IsEnable || AnyArrowPressed())
            return;

        heldButtons |= arrow;
        Log.Info($"{arrow}Click");
        SetMovementDirection();
    }

    // Also from a button that has been disabled since, or the robot would drive on.
    private void Release(Arrows arrow)
    {
        // A press that was refused still ends in a release, which must not touch the speeds that a
        // key has set.
        if ((heldButtons & arrow) == 0)
            return;

        // Takes out one arrow and leaves the rest: after Forward and Left, letting go of Left
        // changes the speeds from 30 and 60 to 100 and 100.
        heldButtons &= ~arrow;
        Movement.ResetIsAnalogUsingArrows();
        SetMovementDirection();
    }
}
