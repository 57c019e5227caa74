/*
 * Checks how keys, arrows and the joystick become wheel speeds, and how these become frames for
 * the robot. The controls write to the shared `Movement.Instance`, which most tests read directly
 * in an empty app that shows just the control. The first test goes the whole way, with a robot and
 * the driving scene, and compares the frames sent.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Driving;
using Zentro.Base.RobotLink;

namespace Zentro.App.Tests.Play;

public sealed class DrivingTests
{
    private const string Ahead = "B0 4F 03 96 96 2E";
    private const string Stop = "B0 4F 03 64 64 CA";

    private static (int, int) Wheels => (Movement.Instance.LeftWheelSpeed, Movement.Instance.RightWheelSpeed);

    [Fact]
    public void Holding_up_drives_five_times_a_second_and_letting_go_stops_three_times()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        var robot = app.AddRobot("KVE12AB3");
        app.Scan().Tap("CS51");
        app.ArriveAt(SceneNames.ProfileCreation);
        ZentroSceneManager.Instance.LoadScene(SceneNames.Analog);
        app.ArriveAt(SceneNames.Analog).Pass(1);
        // Entering the scene already sends three stops, which the next comparison skips.
        Assert.Equal([Stop, Stop, Stop], robot.WrittenWith("B0"));

        app.HoldKey(Key.Up);
        app.Step(59);
        app.ReleaseKey(Key.Up);
        app.Pass(3);
        // The stops end after three, although three seconds pass.
        Assert.Equal([Ahead, Ahead, Ahead, Ahead, Ahead, Stop, Stop, Stop], robot.WrittenWith("B0").Skip(3));

        AnalogRobotMovement.StopSending = true;
        app.HoldKey(Key.Up);
        app.Pass(1);
        // 3 + 5 + 3 frames from before and none added, although the key is held again.
        Assert.Equal(11, robot.WrittenWith("B0").Count());
    }

    /// <summary>
    /// Opposite arrows cancel out: forward with both turns is plain forward, and forward with
    /// backward and a left turn only turns on the spot.
    /// </summary>
    [Theory]
    [InlineData("Backward", -100, -100)]
    [InlineData("TurnRight", 30, -30)]
    [InlineData("Forward TurnLeft", 30, 60)]
    [InlineData("Backward TurnRight", -60, -30)]
    [InlineData("Forward TurnLeft TurnRight", 100, 100)]
    [InlineData("Forward Backward TurnLeft", -30, 30)]
    [InlineData("Forward Backward TurnLeft TurnRight", 0, 0)]
    public void Arrows_held_together_set_the_wheels(string held, int left, int right)
    {
        using var app = TestApp.Empty();
        app.Show(DriveControls.Arrows());
        // Each arrow gets a finger of its own, so pressing the second does not let go of the
        // first.
        foreach (var (finger, arrow) in held.Split(' ').Index())
            app.Press(app.Object(arrow), finger);
        Assert.Equal((left, right), Wheels);
    }

    [Fact]
    public void An_arrow_is_let_go_while_disabled_on_losing_focus_and_with_its_screen()
    {
        using var app = TestApp.Empty();
        var arrows = app.Show(DriveControls.Arrows());
        // Destroying the arrows comes last, since they cannot be pressed afterwards.
        Action[] interruptions = [app.Stage.Input.FocusLost, ReleaseWhileDisabled, arrows.Owner.DestroyNow];
        foreach (var interrupt in interruptions)
        {
            // Needed for the round after `ReleaseWhileDisabled`, which leaves the arrow disabled.
            arrows.IsForwardButtonEnabled = true;
            app.Press(arrows.ForwardButton);
            Assert.Equal((100, 100), Wheels);
            interrupt();
            app.Step();
            Assert.Equal((0, 0), Wheels);
        }

        void ReleaseWhileDisabled()
        {
            arrows.IsForwardButtonEnabled = false;
            app.Release(Vector2.Zero);
        }
    }

    [Fact]
    public void The_keys_work_again_after_staying_on_the_screen()
    {
        using var app = TestApp.Empty();
        var joystick = DriveControls.Joystick();
        var arrows = DriveControls.Arrows(joystick);
        app.Show(SceneRoot.Build("Drive", arrows, DriveControls.ExitButton(joystick, arrows).At(Anchor.TopLeft)));
        app.HoldKey(Key.Up);

        app.Tap("Back");
        app.Pass(1);
        // The key is still down, but the open question keeps it from driving. Once the player
        // stays, it works again without a new press.
        Assert.Equal((0, 0), Wheels);
        app.Tap("Modal12");
        app.Step();
        Assert.Equal((100, 100), Wheels);
    }

    /// <summary>
    /// A start at (84, 84) counts and one at (86, 0) does not, so the area is a square and not a
    /// circle. A pull of 100 is full deflection: (-30, 40) gives (-0.3, 0.4), and 300 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(JoystickMovement.Free), 84, 84, 0, 300, 0, 1)]
    [InlineData(nameof(JoystickMovement.Free), 0, 0, -30, 40, -0.3f, 0.4f)]
    [InlineData(nameof(JoystickMovement.Free), 86, 0, 0, 300, 0, 0)]
    [InlineData(nameof(JoystickMovement.ForwardOnly), 0, 0, 50, -50, 0, 0)]
    [InlineData(nameof(JoystickMovement.RightOnly), 0, 0, 300, 50, 1, 0)]
    public void The_joystick_follows_a_finger_that_began_near_it(
        string mode, float fromX, float fromY, float toX, float toY, float x, float y)
    {
        using var app = TestApp.Empty();
        var joystick = app.Show(DriveControls.Joystick().At(Anchor.BottomLeft, 60, 60));
        joystick.JoyStickMovement = Enum.Parse<JoystickMovement>(mode);
        var centre = joystick.Owner.WorldBounds.Center;

        app.PressAt(centre + new Vector2(fromX, fromY));
        app.MoveTo(centre + new Vector2(toX, toY));
        // A second finger comes and goes in the middle; it must neither move the stick nor release
        // it.
        app.PressAt(centre, pointer: 1);
        app.Release(centre, pointer: 1);
        Assert.Equal(x, Movement.Instance.JoystickDeltaX, tolerance: 0.001);
        Assert.Equal(y, Movement.Instance.JoystickDeltaY, tolerance: 0.001);

        app.Release(centre);
        Assert.Equal((0, 0), Wheels);
    }
}
