/*
 * Drives single widgets on a test stage as a user would, by taps, drags, wheel turns and passing
 * time, and checks the state they end in. A widget is shown first, then time or frames are let
 * pass, because layout and animations move on only with the stage's clock. Listener, at the end,
 * stands in for a screen and records which button messages reach it and in what order.
 */
using Zentro.App.Core.Widgets;
using Zentro.App.Theme;

namespace Zentro.App.Tests.Core;

public sealed class WidgetTests : IDisposable
{
    private readonly TestStage stage = TestStage.Start();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_tick_box_reports_taps_and_lifts_its_rows_shade()
    {
        var (box, shade, changes) = (Ui.CheckBox("Terms"), new SceneObject("Shade"), new List<bool>());
        stage.Show(Ui.Group("Row", shade, box).With(new ActionCheckBoxManager { CheckBoxScript = box, InactiveMask = shade }));
        box.CheckChanged += changes.Add;

        stage.Tap("Terms");
        Assert.True(box.IsChecked && !shade.Active);
        box.SetState(true);
        box.SetState(CheckBoxState.Indeterminate);
        // The last tap starts from the indeterminate state, and must end with the box unticked and
        // the shade back over the row.
        stage.Tap("Terms");

        Assert.Equal([true, true, false], changes);
        Assert.True(shade.Active);
    }

    [Fact]
    public void A_list_has_a_slider_and_shades_only_while_it_overflows()
    {
        // Eight rows of 100 without gaps make 800 units in a view of 400, so half of the column
        // overflows.
        var column = Ui.Column(Enumerable.Range(0, 8).Select(_ => Ui.Box(Palette.Sky).Tall(100))).Spaced(0);
        var list = stage.Show(Ui.ScrollList(column, Palette.Panel).Sized(300, 400));
        // Sizes and slider are read only after two frames, which give the layout time to settle.
        stage.Step(2);
        var (view, parts) = (stage.Find<ScrollView>(), stage.Find<ContainerHeightAndSliderUpdater>());
        Assert.Equal((1, 0, 1), Shown());

        stage.Wheel(view, -2);
        // The slider runs from 1 at the top to 0 at the end. At 0.65 the column has moved by 0.35
        // of its 400 hidden units, about 140 for two notches. With rows hidden on both sides, both
        // shades show.
        Assert.Equal((0.65, 1, 1), Shown());
        stage.Drag(parts.Slider, new Vector2(0, -300));
        Assert.Equal((0, 1, 0), Shown());
        Assert.Equal(list.WorldBounds.Min.Y, column.Owner.WorldBounds.Min.Y, 0.01);

        // Four rows remain, 4 x 100 = 400, which fits the view exactly and so no longer counts as
        // overflow. The list was scrolled to its end, so the column must also come back to the top
        // and stay there when dragged.
        foreach (var row in column.Owner.Children.Skip(4))
            row.Active = false;
        stage.Step(2);
        stage.Drag(view, new Vector2(0, 100));

        Assert.False(parts.Slider.Owner.Active || parts.TopGradient.Owner.Active || parts.BottomGradient.Owner.Active);
        Assert.Equal(list.WorldBounds.Max.Y, column.Owner.WorldBounds.Max.Y, 0.01);

        (double, double, double) Shown() =>
            (Math.Round(parts.Slider.Value, 2), Math.Round(parts.TopGradient.Color.A, 2), Math.Round(parts.BottomGradient.Color.A, 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_punched_button_is_locked_until_it_has_sprung_back(bool isCommand)
    {
        var button = stage.Show(Ui.IconButton("Play").With(new ButtonClickAnimationScript { Command = isCommand }));

        stage.Tap(button);
        stage.Pass(0.25);
        // After 0.25 seconds the button is pressed in to 0.9 and locked; at 0.55 it is back at
        // full size. An ordinary button can then be used again, whereas a command stays locked.
        Assert.False(button.Interactable);
        Assert.Equal(0.9, button.Owner.Scale.X, 0.01);
        stage.Pass(0.3);

        Assert.Equal((!isCommand, Vector2.One), (button.Interactable, button.Owner.Scale));
    }

    [Fact]
    public void A_pulse_waits_while_it_is_disabled()
    {
        var pulse = stage.Show(Ui.IconButton("Play").Owner.Attach(new ButtonPulsAnimation()));
        stage.Pass(0.6);

        pulse.Enabled = false;
        var paused = pulse.Owner.Scale.X;
        stage.Pass(1);
        Assert.Equal(paused, pulse.Owner.Scale.X);
        pulse.Enabled = true;
        stage.Pass(0.1);

        // The pulse was shrinking when it was paused and must go on from there. The upper bound
        // demands that it has moved on, and the lower one rules out a jump over the second it
        // missed.
        Assert.InRange(pulse.Owner.Scale.X, 0.95f, paused - 0.001f);
    }

    [Fact]
    public void After_a_stop_the_flip_button_waits_for_its_owner()
    {
        var (button, screen) = (Ui.IconButton("Play").Named("Run"), new Listener());
        var flip = new StartStopButtonAnimationScript
        {
            PlayIcon = "Icons/Play",
            StopIcon = "Icons/Stop",
            IconImage = button.Look.Icon!,
            MainImage = button.Look.Face,
        };
        stage.Show(button.With(flip, screen));

        // The first press starts and the second stops. The third goes unheard, because a stop
        // locks the button until SetCanBeUsed(true).
        for (var press = 0; press < 3; press++)
            stage.Tap("Run");
        Assert.Equal(["start", "stop"], screen.Heard);
        flip.SetCanBeUsed(true);
        stage.Tap("Run");

        Assert.Equal(["start", "stop", "start"], screen.Heard);
    }

    [Fact]
    public void The_exit_button_reaches_a_hidden_screen()
    {
        var screen = new Listener();
        // The listener's page is hidden and lies beside the exit button, not around it, so the
        // message must search inactive objects of the scene too.
        stage.Show(Ui.Group("Scene", Ui.Group("Page").With(screen).Hidden(), Ui.ExitButton()));

        stage.Tap("Back");

        Assert.Equal(["exit"], screen.Heard);
    }

    [Fact]
    public void The_endless_bar_covers_its_track_at_all_times_and_stops_when_told()
    {
        var bar = stage.Show(Ui.EndlessBar(500));
        var track = stage.Object("Track").WorldBounds;
        bar.StartAnimation();
        // A second start must change nothing; the count of 13 pieces below would show a doubled
        // filling.
        bar.StartAnimation();

        for (var frame = 0; frame < 400; frame++)
        {
            stage.Step();
            // Pieces are kept from right to left: the last child must reach the track's left edge
            // and the first its right edge, or a gap would show.
            Assert.True(bar.Container.Children[^1].WorldBounds.Min.X <= track.Min.X);
            Assert.True(bar.Container.Children[0].WorldBounds.Max.X >= track.Max.X);
        }

        Assert.Equal((13, 1f), (bar.Container.Children.Count, bar.Owner.Alpha));
        bar.StopAnimation();
        var stoppedAt = bar.Container.X;
        stage.Pass(0.2);
        // A position above zero shows that the bar had moved, so that standing still afterwards
        // means something.
        Assert.True(stoppedAt > 0);
        Assert.Equal((stoppedAt, 0f), (bar.Container.X, bar.Owner.Alpha));
    }

    [Fact]
    public void A_panel_follows_its_text_up_to_a_limit_and_back()
    {
        var (label, icon) = (Ui.Text(Fonts.Body, "Short"), Ui.Icon("Warning", 40));
        var panel = Ui.Group("Panel", icon, label).Sized(10, 80);
        var sizer = label.Owner.Attach(
            new AutoPanelSizeToContent { PanelContainer = panel, Contents = [icon, label], MaxWidth = 300, Margin = 20 });
        stage.Show(panel);
        // Icon 40 plus margin 20 gives the 60 units beside the text.
        var snug = label.Owner.Width + 60;
        Assert.Equal(snug, panel.Width);

        label.Text = "A warning that is far too long for so small a panel";
        stage.Step(2);
        // At the limit the label gets what is left over: 300 - 40 - 20 = 240.
        Assert.Equal((300, 240), (panel.Width, label.Owner.Width));

        // The reset goes before the shorter text, so that the panel can shrink to the text again
        // instead of keeping the width of the limit.
        sizer.ResetSizeFitter();
        label.Text = "Short";
        stage.Step(2);
        Assert.Equal(snug, panel.Width);
    }

    /// <summary>
    /// Has the start, stop and exit interfaces in one component, so one list shows the order across
    /// them.
    /// </summary>
    private sealed class Listener : Component, IStartProgram, IStopProgram, IExitButton
    {
        public List<string> Heard { get; } = [];

        public void OnStartButtonPressed() => Heard.Add("start");
        public void OnStopButtonPressed() => Heard.Add("stop");
        public void OnExitButton() => Heard.Add("exit");
    }
}
