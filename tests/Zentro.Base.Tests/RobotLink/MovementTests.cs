/*
 * Checks how joystick position or held arrows become two wheel speeds between -100 and 100. Tests
 * set the inputs on one Movement and read both speeds through Wheels, which asks Movement afresh
 * each time, so effects set later also show.
 */
using Zentro.Base.RobotLink;

namespace Zentro.Base.Tests.RobotLink;

public sealed class MovementTests
{
    private readonly Movement movement = new();

    private (int, int) Wheels => (movement.LeftWheelSpeed, movement.RightWheelSpeed);

    /// <summary>
    /// Angles run clockwise from straight up. At 45 degrees a deflection of 0.707 gives 71 outside
    /// and 71 × 0.707 = 50 inside; a corner's 1.41 is capped at 100. At 90 and 100 degrees one
    /// wheel stands still, and from 101 both run backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0.5f, 0, 50, 50)]
    [InlineData(0.5f, 0.5f, 45, 71, 50)]
    [InlineData(1, 0, 90, 60, 0)]
    [InlineData(1, -0.176f, 100, 60, 0)]
    [InlineData(1, -0.194f, 101, -100, -12)]
    [InlineData(0, -1, 180, -100, -100)]
    [InlineData(-1, -1, 225, -71, -100)]
    [InlineData(-1, 0, 270, 0, 60)]
    [InlineData(-1, 1, 315, 71, 100)]
    [InlineData(-0.1f, 1, 354, 100, 100)]
    public void The_joystick_sets_both_wheels(float x, float y, int angle, int left, int right)
    {
        (movement.JoystickDeltaX, movement.JoystickDeltaY) = (x, y);
        Assert.Equal((angle, (left, right)), (movement.GetAngleOfJoystick(), Wheels));
    }

    [Fact]
    public void A_held_arrow_follows_the_speed_and_the_fight_effects()
    {
        movement.WheelsSpeedUpdate(-30, 30);
        movement.SetSpeedFactorValue(0.5f);
        Assert.Equal((-15, 15), Wheels);

        movement.ReverseDirection = true;
        movement.WheelsSpeedUpdate(100, 100);
        movement.LeftWheelStopped = true;
        Assert.Equal((0, -50), Wheels);

        // The left wheel is still stopped, so it is the right wheel's 0 that proves the reset.
        movement.ResetIsAnalogUsingArrows();
        movement.SetSpeedFactorValue(1);
        Assert.Equal((0, 0), Wheels);
    }
}
