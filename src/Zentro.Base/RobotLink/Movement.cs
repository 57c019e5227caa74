using Zentro.Base.Core;

namespace Zentro.Base.RobotLink;

/// <summary>Turns the joystick or the arrows into a speed for each wheel, from -100 to 100 at full speed.</summary>
public sealed class Movement : Singleton<Movement>
{
    private const float FullSpeed = 100;

    private (float Left, float Right)? heldArrows;

    public bool ReverseDirection { get; set; }
    public bool LeftWheelStopped { get; set; }
    public bool RightWheelStopped { get; set; }

    /// <summary>The speed multiplier. Unlike <see cref="SetSpeedFactorValue"/>, setting it leaves the wheels as they are.</summary>
    public float BaseSpeed { get; set; } = 1;

    /// <summary>To the right, from -1 to 1.</summary>
    public float JoystickDeltaX
    {
        get;
        set
        {
            field = value;
            OnJoystickChange();
        }
    }

    /// <summary>Forward, from -1 to 1.</summary>
    public float JoystickDeltaY
    {
        get;
        set
        {
            field = value;
            OnJoystickChange();
        }
    }

    public int LeftWheelSpeed
    {
        get => LeftWheelStopped ? 0 : field;
        set => field = LeftWheelStopped ? 0 : Directed(value);
    }

    public int RightWheelSpeed
    {
        get => RightWheelStopped ? 0 : field;
        set => field = RightWheelStopped ? 0 : Directed(value);
    }

    public void SetLeftWheelSpeed(int value) => LeftWheelSpeed = value;

    public void SetRightWheelSpeed(int value) => RightWheelSpeed = value;

    public void OnJoystickChange()
    {
        heldArrows = null;
        var (left, right) = DirectionFactors(GetAngleOfJoystick());
        LeftWheelSpeed = Speed(left);
        RightWheelSpeed = Speed(right);

        int Speed(float factor) => (int)MathF.Round(GetJoystickDistanceFromCenter() * (factor * BaseSpeed * FullSpeed));
    }

    /// <summary>Drives by the arrows. The arguments are the wheels' speeds at a multiplier of 1.</summary>
    public void WheelsSpeedUpdate(float leftWheelSpeed, float rightWheelSpeed)
    {
        heldArrows = (leftWheelSpeed, rightWheelSpeed);
        LeftWheelSpeed = (int)(BaseSpeed * leftWheelSpeed);
        RightWheelSpeed = (int)(BaseSpeed * rightWheelSpeed);
    }

    public void ResetIsAnalogUsingArrows() => heldArrows = null;

    public void SetSpeedFactorValue(float speed)
    {
        if (MathF.Abs(speed - BaseSpeed) < 0.01)
            return;

        BaseSpeed = speed;
        if (heldArrows is var (left, right))
            WheelsSpeedUpdate(left, right);
        else
            OnJoystickChange();
    }

    public void ResetJoystickMovement()
    {
        JoystickDeltaX = 0;
        JoystickDeltaY = 0;
        Log.Info("Reset joystick position");
    }

    public float GetJoystickDistanceFromCenter() => MathF.Min(1, float.Hypot(JoystickDeltaX, JoystickDeltaY));

    /// <summary>Whole degrees, clockwise from straight ahead.</summary>
    public int GetAngleOfJoystick()
    {
        if (JoystickDeltaX == 0)
            return JoystickDeltaY >= 0 ? 0 : 180;

        var slope = float.RadiansToDegrees(MathF.Atan(JoystickDeltaY / JoystickDeltaX));
        return (int)MathF.Round((JoystickDeltaX > 0 ? 90 : 270) - slope);
    }

    // Ten degrees to either side of each axis count as that axis, so that a child's thumb can hold a straight line.
    private static (float Left, float Right) DirectionFactors(int angle) => angle switch
    {
        <= 10 or >= 350 => (1, 1),
        < 80 => (1, Curve(80 - angle)),
        <= 100 => (0.6f, 0),
        < 170 => (-1, -Curve(angle - 100)),
        <= 190 => (-1, -1),
        < 260 => (-Curve(260 - angle), -1),
        <= 280 => (0, 0.6f),
        _ => (Curve(angle - 280), 1),
    };

    private static float Curve(int degreesFromTurn) => MathF.Sqrt(degreesFromTurn / 70f);

    private int Directed(int speed) => ReverseDirection ? -speed : speed;
}
