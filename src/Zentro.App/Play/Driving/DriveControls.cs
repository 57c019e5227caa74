namespace Zentro.App.Play.Driving;

/// <summary>The joystick and the arrow buttons. A screen that places them also carries one <see cref="AnalogRobotMovement"/>.</summary>
internal static class DriveControls
{
    private const float JoystickSize = 228;
    private const float ArrowSize = 78;

    /// <summary>228 units across. At full tilt the knob reaches 36 units beyond that.</summary>
    public static Joystick Joystick() => Ui.Group("Joystick",
            Ui.Picture("Driving/JoystickBase"),
            Ui.Circle(Palette.Night, 44),
            Ui.Box(Palette.Haze, 0).Named("Rod").Sized(22, 100).PivotedAt(Anchor.Top).Keep(out var rod)
                .Setup(it => (it.Owner.Offset, it.FillMode, it.FillAmount) = (Vector2.Zero, FillMode.FromTop, 0)),
            Ui.Circle(Palette.Haze, 22),
            Ui.Picture("Driving/JoystickKnob", 108).Named("Knob").Keep(out var knob))
        .Sized(JoystickSize)
        .Attach(new Joystick { Knob = knob.Owner, SteeringRod = rod });

    /// <summary>The four arrows in a cross: 246 units across, or 400 around a joystick.</summary>
    public static AnalogButtonsScript Arrows(Joystick? around = null)
    {
        var reach = around is null ? ArrowSize + 6 : ((JoystickSize + ArrowSize) / 2) + 8;
        return Ui.Group("Arrows",
                Arrow("Forward", "Up").At(0, reach).Keep(out var forward),
                Arrow("Backward", "Down").At(0, -reach).Keep(out var backward),
                Arrow("TurnLeft", "Left").At(-reach, 0).Keep(out var left),
                Arrow("TurnRight", "Right").At(reach, 0).Keep(out var right),
                around)
            .Sized((2 * reach) + ArrowSize)
            .Attach(new AnalogButtonsScript { ForwardButton = forward, BackwardButton = backward, LeftButton = left, RightButton = right });
    }

    /// <summary>Stops the robot and asks whether to leave the screen.</summary>
    public static Button ExitButton(Joystick joystick, AnalogButtonsScript arrows) => Ui.IconButton("Back")
        .With(new ExitButtonManager { Joystick = joystick, AnalogButtonScript = arrows }.Keep(out var exit))
        .OnClick(exit.OnExitButton);

    private static AnalogButtonScript Arrow(string name, string icon) =>
        Ui.Box(Palette.Sky, 24).Named(name).Sized(ArrowSize).Setup(it => it.Lip = Ui.Lip).Keep(out var face)
            .Containing(Ui.Icon(icon, 44).At(0, Ui.Lip / 2).Keep(out var arrow))
            .Owner.Attach(new AnalogButtonScript { Face = face, Arrow = arrow });
}
