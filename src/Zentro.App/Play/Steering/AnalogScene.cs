/*
 * Assembles the driving screen from the side menu, robot, steering controls and speed slider.
 * Build also connects the menu to the robot: a chosen colour tints it, and an open panel other
 * than the colours one fades it out.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Sounds;
using Zentro.App.Play.Driving;
using Zentro.App.Play.SideMenu;

namespace Zentro.App.Play.Steering;

/// <summary>The remote control.</summary>
internal static class AnalogScene
{
    public static SceneObject Build()
    {
        var menu = SideMenuLayout.Build(out var colors);
        // Made first because the arrows are laid out around it and their layout component
        // repositions it.
        var joystick = DriveControls.Joystick();
        var robot = RobotFigure.Build(330).At(-6, 60);
        colors.ColorChosen += color => robot.SetColor(color.ReturnAsColor());

        // The sounds panel is wide enough to cut the robot in half.
        menu.ActivePanelChanged += panel => robot.FadeTo(panel is null or LeftMenuColorsPanel ? 1 : 0, 0.15f);
        return SceneRoot.Build(SceneNames.Analog,
                Ui.Group("Background").With(new SoundOnAction(), new BackgroundUnclickLeftMenu { Manager = menu }),
                robot,
                DriveControls.Arrows(around: joystick).With(new AnalogSceneLayouts { Joystick = joystick }).Keep(out var arrows),
                SpeedControl(),
                DriveControls.ExitButton(joystick, arrows).At(Anchor.TopLeft, 66, -Ui.Margin),
                menu)
            .With(new AnalogRobotMovement());
    }

    /// <summary>
    /// The pivot on the right matches SpeedSlider, which measures pointer positions from its fast
    /// end. The marker begins as a notch at level 1 and is then renamed.
    /// </summary>
    private static StackLayout SpeedControl() => Ui.Row(
            Ui.Icon("Tortoise", 56).Tinted(Palette.Haze),
            Ui.Group("Speed",
                [
                    Ui.Box(Palette.Night, Shape.Round).Tall(30),
                    Ui.Box(Palette.Yellow, Shape.Round).Tall(30).Keep(out var fill),
                    .. Enumerable.Range(1, SpeedSlider.Levels).Select(level => Notch(level, Ui.Circle(Color.White.WithAlpha(0.6f), 12))),
                    Notch(1, Ui.Circle(Color.White, 58)).Named("Marker").Setup(knob => knob.Lip = 5).Keep(out var marker),
                ])
                .Sized(SpeedSlider.Length, 80).PivotedAt(Anchor.Right)
                .With(new SoundOnAction { ClickSound = "Tick" }, new SpeedSlider { Fill = fill, Marker = marker.Owner }),
            Ui.Icon("Hare", 56).Tinted(Palette.Yellow))
        .Padded(Insets.Of(26, 4)).OnPanel(radius: 44).Named("SpeedControl").With(new SliderSceneLayouts());

    /// <summary>
    /// Uses the slider's own formula, so dots and marker line up: level 1 lies at 75.75 and level 6
    /// at 449.4. The centred pivot puts the middle of the shape there, whatever its size.
    /// </summary>
    private static Shape Notch(int level, Shape shape) =>
        shape.Named($"Level{level}").At(Anchor.Left, SpeedSlider.MarkerPosition(level)).Setup(it => it.Owner.Pivot = Anchor.Center);
}
