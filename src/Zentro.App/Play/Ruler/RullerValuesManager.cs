/*
 * Switches the ruler between centimetres and inches. SetValues writes the marks, the unit and the
 * presets into the labels and buttons, and makes the first and last mark the slider's range.
 * RullerConfirmManager calls it before it sets the slider, so that the range already fits the new
 * unit, and it runs again when the component is enabled. The tooltip and the preset buttons read
 * their slider in OnLateFrame, so nothing has to tell them that it moved.
 */
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Ruler;

/// <summary>Gives the ruler's scale, range and presets the numbers of the current unit.</summary>
internal sealed class RullerValuesManager : Component
{
    public const int MarkCount = 6;
    public const int PresetCount = 4;

    /// <summary>
    /// Marks must ascend and number MarkCount, because SetValues takes the ends as the slider's
    /// range: 5 to 30 inches, 10 to 60 centimetres.
    /// </summary>
    private static readonly Scale Imperial = new("in", Marks: [5, 10, 15, 20, 25, 30], Presets: [10, 15, 20, 30]);
    private static readonly Scale Metric = new("cm", Marks: [10, 20, 30, 40, 50, 60], Presets: [10, 20, 28, 35]);

    public required Slider RullerSlider { get; init; }
    public required IReadOnlyList<Label> RullerTextValues { get; init; }
    public required IReadOnlyList<RullerCustomCMButton> RullerButtons { get; init; }
    public required Label TooltipValue { get; init; }
    public required Label TooltipUnit { get; init; }

    public void SetValues()
    {
        if (RullerTextValues.Count != MarkCount)
            throw new InvalidOperationException("[RullerValuesManager] Ruller text values size is different than preset values in script!");

        var scale = MeasureSystemManager.Instance.MeasureSystem == MeasureSystemType.Imperial ? Imperial : Metric;
        TooltipUnit.Text = scale.Unit;
        foreach (var (label, mark) in RullerTextValues.Zip(scale.Marks))
            label.Text = $"{mark}";
        // Zip pairs by position and stops at the shorter list, so a button without a preset keeps
        // what it had.
        foreach (var (button, preset) in RullerButtons.Zip(scale.Presets))
            button.SetNewMetricValue(preset, scale.Unit);
        (RullerSlider.Min, RullerSlider.Max) = (scale.Marks[0], scale.Marks[^1]);
    }

    protected override void OnEnabled() => SetValues();

    /// <summary>
    /// The cast cuts the fraction off: 12.7 shows as 12.
    /// </summary>
    protected override void OnLateFrame() => TooltipValue.Text = ((int)RullerSlider.Value).ToString();

    private sealed record Scale(string Unit, int[] Marks, int[] Presets);
}

/// <summary>A preset of the ruler. It is lit while the ruler stands at its value.</summary>
internal sealed class RullerCustomCMButton : Component
{
    private static readonly Color Deactivated = Color.Bytes(148, 156, 216);

    private int holdingValue;

    public required Slider MainSlider { get; init; }
    public required Button Button { get; init; }
    public required Label Text { get; init; }
    public required Label MeasureTypeText { get; init; }

    public void SetNewMetricValue(int value, string unit) => (holdingValue, Text.Text, MeasureTypeText.Text) = (value, $"{value}", unit);

    public void SetValue() => MainSlider.Value = holdingValue;

    protected override void OnCreated() => Button.Clicked += SetValue;

    /// <summary>
    /// The comparison is exact: a preset of 28 is lit at 28 but not at 28.4.
    /// </summary>
    protected override void OnLateFrame() => Button.Look.Face.Color = MainSlider.Value == holdingValue ? Color.White : Deactivated;
}
