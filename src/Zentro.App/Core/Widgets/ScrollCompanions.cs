using System.Globalization;

namespace Zentro.App.Core.Widgets;

/// <summary>Fades the shades at the edges of a scroll view that has no slider.</summary>
internal sealed class SettingsScrollable : Component
{
    public required Graphic TopGradient { get; init; }

    public required Graphic BottomGradient { get; init; }

    public required Color GradientColor { get; init; }

    /// <summary>The share of the way, at either end, over which a shade fades.</summary>
    public float MarginValue { get; init; } = 0.1f;

    protected override void OnCreated()
    {
        TopGradient.Color = BottomGradient.Color = GradientColor;
        var view = Owner.Require<ScrollView>();
        view.Scrolled += Fade;
        Fade(view.Fraction);
    }

    private void Fade(Vector2 position)
    {
        TopGradient.TopGradientAlpha(position.Y, MarginValue);
        BottomGradient.BottomGradientAlpha(position.Y, MarginValue);
    }
}

/// <summary>Lets the slider on its object move a scroll view.</summary>
internal sealed class ScrollPanelScrollScript : Component
{
    public required ScrollView ScrollRect { get; init; }

    protected override void OnCreated() => Owner.Require<Slider>().Changed += value => ScrollRect.VerticalFraction = value;
}

/// <summary>Shows a slider's value as a number.</summary>
internal sealed class SliderObserver : Component
{
    public event Action? SliderValueChanged;

    public required Slider MainSlider { get; init; }

    public required Label SliderTextValue { get; init; }

    protected override void OnCreated()
    {
        MainSlider.Changed += ValueChangeCheck;
        ValueChangeCheck(MainSlider.Value);
    }

    private void ValueChangeCheck(float value)
    {
        SliderTextValue.Text = value.ToString(CultureInfo.CurrentCulture);
        SliderValueChanged?.Invoke();
    }
}
