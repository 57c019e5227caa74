namespace Zentro.App.Core.Widgets;

/// <summary>Keeps a scroll view, the slider beside it and the shades at its edges in step.</summary>
internal class SliderScrollRectCoordinator : Component
{
    private const float SettledMovement = 0.005f;

    private float previousScrollPosition;

    public required Slider Slider { get; init; }

    public required Graphic TopGradient { get; init; }

    public required Graphic BottomGradient { get; init; }

    public float MarginValue { get; init; } = 0.05f;

    protected ScrollView ScrollRect => field ??= Owner.Require<ScrollView>();

    protected override void OnCreated()
    {
        ScrollRect.Scrolled += position => ScrollPositionChange(position.Y);
        Slider.Changed += value => ScrollRect.VerticalFraction = value;
    }

    protected void ShowPosition(float y, float margin)
    {
        // Silently, or content that is pulled beyond its end would be snapped back by the slider.
        Slider.SetSilently(y);
        TopGradient.TopGradientAlpha(y, margin);
        BottomGradient.BottomGradientAlpha(y, margin);
    }

    private void ScrollPositionChange(float y)
    {
        ShowPosition(y, MarginValue);
        if (Math.Abs(y - previousScrollPosition) < SettledMovement)
            ScrollRect.StopMovement();
        previousScrollPosition = y;
    }
}

/// <summary>A coordinator that offers scrolling, its slider and its shades only while the content is taller than the view.</summary>
internal sealed class ContainerHeightAndSliderUpdater : SliderScrollRectCoordinator
{
    private const float MarginAfterResize = 0.2f;

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.Require<ScrollContentHeight>().HeightChanged += ContentHeightChange;
    }

    private void ContentHeightChange(float height)
    {
        var isNeeded = height > Owner.Height;
        ScrollRect.Enabled = Slider.Owner.Active = TopGradient.Owner.Active = BottomGradient.Owner.Active = isNeeded;
        if (isNeeded)
            ShowPosition(ScrollRect.VerticalFraction, MarginAfterResize);
        else
            ScrollRect.Content.Offset = ScrollRect.Content.Offset with { Y = 0 };
    }
}

/// <summary>Tells the height that its column or grid gave a scroll view's content, whenever that or the view's own changes.</summary>
internal sealed class ScrollContentHeight : Component
{
    private const float Tolerance = 0.01f;

    private Vector2 reported = new(-1);

    public event Action<float>? HeightChanged;

    private SceneObject Content => field ??= Owner.Require<ScrollView>().Content;

    protected override void OnFrame()
    {
        var heights = new Vector2(Content.Height, Owner.Height);
        if (Vector2.Distance(heights, reported) <= Tolerance)
            return;

        reported = heights;
        HeightChanged?.Invoke(Content.Height);
    }
}
