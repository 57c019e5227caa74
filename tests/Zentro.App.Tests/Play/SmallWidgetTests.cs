/*
 * Tests two small controls by pressing at them and letting time pass: a restart button that must
 * be held, and a round dial that reports degrees.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Widgets;
using Zentro.App.Theme;

namespace Zentro.App.Tests.Play;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// 0.4 seconds falls short of the half second; holding for 2 seconds passes it four times over
    /// and still fires once.
    /// </summary>
    [Theory]
    [InlineData(0.4, true, 0)]
    [InlineData(2, true, 1)]
    [InlineData(2, false, 0)]
    public void The_restart_button_fires_once_after_half_a_second(double heldSeconds, bool interactable, int restarts)
    {
        using var app = TestApp.Empty();
        var (listener, button) = (new Listener(), CommonRestartButtonScript.Build());
        app.Show(SceneRoot.Build("Scene", button).With(listener)).Interactable = interactable;

        var point = app.Press(button);
        app.Pass(heldSeconds);
        app.Release(point);
        app.Pass(1);

        Assert.Equal((restarts, 0f), (listener.Restarts, button.FillImage.FillAmount));
    }

    /// <summary>
    /// Degrees count from the top in the chosen direction, so a point on the right is 90 clockwise
    /// and 270 the other way. It lies 2 units off the axis, so the result also shows rounding to a
    /// step.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -80, 180)]
    [InlineData(true, 80, 2, 90)]
    [InlineData(false, 80, 2, 270)]
    public void The_dial_reports_each_step_once(bool clockwise, float x, float y, float degrees)
    {
        using var app = TestApp.Empty();
        var dial = app.Show(Ui.Group("Dial", Ui.Box(Color.White).Keep(out var arc), Ui.Group("Hand").Keep(out var hand)).Sized(200)
            .Attach(new RadialSlider { FillRect = arc.Owner, RotateObject = hand }));
        dial.SetDirection(clockwise ? SliderDirection.Clockwise : SliderDirection.CounterClockwise);
        List<float> reported = [];
        dial.OnValueChanged(reported.Add);

        app.PressAt(new Vector2(x, y));
        app.Step(5);

        // The pointer stays down for five frames, yet the unchanged value is reported once.
        Assert.Equal([degrees], reported);
        Assert.Equal((degrees / 360, clockwise ? -degrees : degrees), (arc.FillAmount, hand.Rotation));
    }

    private sealed class Listener : Component, IRestartButton
    {
        public int Restarts { get; private set; }

        public void OnRestartButton() => Restarts++;
    }
}
