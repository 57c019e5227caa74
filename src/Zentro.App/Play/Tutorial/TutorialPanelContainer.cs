/*
 * Keeps a scroll view, its slider and two edge gradients in step with one another. Scrolling moves
 * the slider silently, while a change of the slider sets the scroll position, so the two do not
 * feed each other. Opening or resizing compares the column's height with the view's and hands the
 * result to ShowSlider, which slides the slider in or out or, after KeepSliderInside, toggles it
 * and reserves room for it.
 */
using Zentro.App.Core.Widgets;

namespace Zentro.App.Play.Tutorial;

/// <summary>The column of steps. While it is taller than the panel it scrolls, with a slider and faded edges.</summary>
internal sealed class TutorialPanelContainer : Component
{
    private const float FadeMargin = 0.2f;
    private const float SliderRoom = 70;

    private bool openWithSliderAnimation = true;

    public required ScrollView ScrollRect { get; init; }
    public required Slider Slider { get; init; }
    public required Picture TopGradient { get; init; }
    public required Picture BottomGradient { get; init; }

    public bool IsOpen
    {
        get;
        set
        {
            // The assignment comes before the test, so OnResized already sees the new value of
            // IsOpen.
            if (field = value)
                OnResized();
            else if (openWithSliderAnimation)
                ShowSlider(false);
        }
    }

    public TutorialListElement Add(TutorialListElement step) => Owner.Add(step);

    /// <summary>Makes room for the slider beside the steps, where otherwise it slides out from behind the panel.</summary>
    public void KeepSliderInside()
    {
        // ShowSlider reads this flag, so it has to be cleared before the call below.
        openWithSliderAnimation = false;
        Slider.Owner.Offset = new Vector2(-45, 0);
        Slider.Owner.Parent?.BringToFront();
        ShowSlider(false);
    }

    protected override void OnCreated()
    {
        ScrollRect.Scrolled += position =>
        {
            Slider.SetSilently(position.Y);
            TopGradient.TopGradientAlpha(position.Y, FadeMargin);
            BottomGradient.BottomGradientAlpha(position.Y, FadeMargin);
        };
        Slider.Changed += value => ScrollRect.VerticalFraction = value;
    }

    protected override void OnResized()
    {
        // One comparison drives the gradients, the slider and the scrolling. Equal heights count
        // as too tall.
        if (IsOpen)
            ShowSlider(TopGradient.Owner.Active = BottomGradient.Owner.Active = Owner.Height >= ScrollRect.Owner.Height);
    }

    private void ShowSlider(bool isNeeded)
    {
        ScrollRect.Vertical = isNeeded;
        if (openWithSliderAnimation)
        {
            Slider.KillTweens();
            Slider.OffsetXTo(isNeeded ? 30 : -30, isNeeded ? 0.8f : 0.5f).Eased(Ease.InOutQuint);
        }
        else
        {
            Slider.Owner.Active = isNeeded;
            ScrollRect.Fill(new Insets(Right: isNeeded ? SliderRoom : 0));
        }
    }
}
