/*
 * Assembles the ruler's widgets and wires them to the components that run it. Build makes the
 * track first, then the slider around it, then the presets that act on the slider, and finally
 * attaches the managers that receive these parts. BuildScene sets that ruler between a heading and
 * two unit buttons and, being its host, initializes it. Opener stands apart: it makes only the
 * button, with a RullerOpener that is given the distance label.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Ruler;

internal static class RulerLayout
{
    public const string SceneName = "RulerScene";

    private const int TicksPerMark = 5;
    /// <summary>
    /// The first and last marks sit on the two ends of the track, so there is one gap fewer than
    /// marks: 11 marks would give a last tick of 50, and 51 lines.
    /// </summary>
    private const int LastTick = (RullerValuesManager.MarkCount - 1) * TicksPerMark;

    /// <summary>The ruler and its presets, 820 by 360 units. Its host calls <see cref="RullerConfirmManager.Initialize"/>.</summary>
    public static RullerConfirmManager Build()
    {
        // Created without text and kept in an array, because the same labels are placed on the
        // track and handed to RullerValuesManager.
        Label[] marks = [.. Enumerable.Range(0, RullerValuesManager.MarkCount).Select(mark => Number(Fonts.Button))];
        // Every fifth line is longer, 38 units against 20, and has a mark's label 52 units below
        // the top edge, clear of the line. The handle comes last in the list, after the lines and
        // labels it moves across.
        var track = Ui.Group("Track",
            [
                .. Enumerable.Range(0, LastTick + 1)
                    .Select(tick => AtTick(tick, Ui.Box(Palette.Navy, 2).Sized(4, tick % TicksPerMark == 0 ? 38 : 20))),
                .. marks.Select((label, mark) => AtTick(mark * TicksPerMark, label, y: -52)),
                Ui.Group("Handle",
                        Ui.Box(Palette.Red, 4).Sized(8, 84).At(Anchor.Bottom, 0, 12),
                        Ui.Row(Ui.Text(Fonts.Heading).Keep(out var value), Ui.Text(Fonts.Caption).Keep(out var unit))
                            .Spaced(6).Sized(124, 66).OnBox(Palette.Red, 24).At(Anchor.Top))
                    .Sized(124, 150).At(Anchor.Top, 0, 92).Keep(out var handle),
            ])
            .Fill(new Insets(Left: 64, Top: 96, Right: 64));
        // The yellow box and the track share the top inset of 96, so the lines start at the box's
        // upper edge; the side insets of 64 keep the end marks inside it.
        var slider = Ui.Group("RulerSlider", Ui.Box(Palette.Yellow, 18).Fill(new Insets(Top: 96)).Setup(it => it.Lip = Ui.Lip), track)
            .Tall(206).At(Anchor.Top)
            .Attach(new Slider { Track = track, Handle = handle, WholeNumbers = true });
        // Built after the slider, since each preset takes it as its MainSlider.
        RullerCustomCMButton[] presets = [.. Enumerable.Range(0, RullerValuesManager.PresetCount).Select(index => Preset(index, slider))];
        // The order of attaching follows the dependencies: RullerConfirmManager comes last because
        // it needs both other managers and the slider. It shares its object with
        // RullerValuesManager, while RullerStatesManager sits on the inner container.
        return Ui.Group("Ruler",
                Ui.Group("RulerContainer", slider, Ui.Row(presets).Spaced(32).At(Anchor.Bottom))
                    .Attach(new RullerStatesManager()).Keep(out var states))
            .Sized(820, 360)
            .Attach(new RullerValuesManager
            {
                RullerSlider = slider,
                RullerTextValues = marks,
                RullerButtons = presets,
                TooltipValue = value,
                TooltipUnit = unit,
            }).Keep(out var values)
            .Owner.Attach(new RullerConfirmManager { MainSlider = slider, StatesManager = states, ValuesManager = values });
    }

    /// <summary>The button of a map screen that shows the size of a cell.</summary>
    public static Button Opener() => Ui.Tile("RulerOpener", Palette.Sky,
            Ui.Row(
                Ui.Icon("Ruler", 44),
                Ui.Text(Fonts.Heading).Keep(out var distance),
                Ui.Text(Fonts.Caption, "cm").With(new ChangeTextCmToIn())).Spaced(8))
        .Sized(170, Ui.ButtonHeight).With(new RullerOpener { RullerValueText = distance });

    /// <summary>A scene that shows the ruler at work.</summary>
    public static SceneObject BuildScene() => SceneRoot.Build(SceneName,
        Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
        Ui.Column(
                Ui.Heading("RUL1"),
                Build().Setup(ruler => ruler.Initialize()),
                Ui.Row(UnitButton("RUL2", MeasureSystemType.Metric), UnitButton("RUL3", MeasureSystemType.Imperial)))
            .Spaced(32).Padded(40).OnPanel());

    /// <summary>
    /// The choice goes through SetMeasureSystem, so it is saved as well as announced.
    /// </summary>
    private static Button UnitButton(string key, MeasureSystemType type) =>
        Ui.Button(key, ButtonStyle.Quiet).OnClick(() => MeasureSystemManager.Instance.SetMeasureSystem(type));

    /// <summary>
    /// Both labels start without text and are passed to the button component along with the slider.
    /// </summary>
    private static RullerCustomCMButton Preset(int index, Slider slider) => Ui.Tile($"Preset{index}", Color.White,
            Ui.Column(Number(Fonts.Heading).Keep(out var number), Number(Fonts.Caption).Keep(out var unit)).Spaced(0))
        .Sized(112, 112 + Ui.Lip).Setup(tile => tile.Look.Face.Radius = Shape.Round).Keep(out var button)
        .Owner.Attach(new RullerCustomCMButton { MainSlider = slider, Button = button, Text = number, MeasureTypeText = unit });

    private static Label Number(TextStyle style) => Ui.Text(style).Tinted(Palette.Navy);

    /// <summary>
    /// Places a node by its share of the track's width: tick 25 of 50 lands at 0.5. The cast to
    /// float matters, as whole-number division would put all ticks but the last at 0. The top pivot
    /// lets nodes of different heights hang from the same edge.
    /// </summary>
    private static INode AtTick(int tick, INode node, float y = 0) =>
        node.At(new Vector2((float)tick / LastTick, 1), 0, y).Setup(it => it.Owner.Pivot = Anchor.Top);
}
