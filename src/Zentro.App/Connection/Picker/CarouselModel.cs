namespace Zentro.App.Connection.Picker;

internal interface ICarouselItem
{
    float Width { get; }

    float HalfWidth => Width / 2;

    float DefaultWidth { get; }

    Vector2 Position { get; set; }

    float Scale { get; set; }

    void SetBackgroundColor(Color color, bool immediate) { }

    void SetNameBackgroundColor(Color color, bool immediate) { }

    void Connect() { }
}

internal interface IContainer
{
    float Width { get; set; }

    int ItemSpacing { get; }

    float PositionX { get; set; }
}

/// <summary>Cards shrink from the largest scale at <paramref name="CarouselPositionX"/> to the smallest at the end of the range.</summary>
internal readonly record struct CarouselItemScaleParams(float ObserveRange, float MinScale, float MaxScale, float CarouselPositionX);

/// <summary>A card's measurements, on which a layout can be tried without moving the card.</summary>
internal sealed class SimulatedCarouselItem : ICarouselItem
{
    public float Width => DefaultWidth * Scale;

    public required float DefaultWidth { get; init; }

    public Vector2 Position { get; set; }

    public float Scale { get; set; } = 1;
}

internal sealed class SimulatedContainer : IContainer
{
    public float Width { get; set; }

    public required int ItemSpacing { get; init; }

    public float PositionX { get; set; }
}
