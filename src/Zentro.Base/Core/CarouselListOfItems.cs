namespace Zentro.Base.Core;

public interface ICarouselWorldObject<out T>
{
    event Action? OnDragStart;

    event Action? OnDragStop;

    event Action? OnClick;

    T Payload { get; }

    float GetXPosition();

    void SetScale(float scale);

    void SetBackground(Color color, bool immediate);

    void SetNameBackground(Color color, bool immediate);
}

/// <summary>The items of a carousel: they grow towards its centre, and the nearest is the selection.</summary>
public sealed class CarouselListOfItems<T>
{
    private static readonly Color Selected = Color.Bytes(253, 187, 17);
    private static readonly Color Deselected = Color.Bytes(56, 95, 150);

    private readonly List<ICarouselWorldObject<T>> carouselItems;
    private readonly float observerRange;
    private readonly float worldXPosition;
    private readonly float scaleValueOnCenter;

    public CarouselListOfItems(
        IEnumerable<ICarouselWorldObject<T>> items, float observerRange, float transformWorldX, float carouselCenterPictureScale)
    {
        carouselItems = [.. items];
        this.observerRange = observerRange;
        worldXPosition = transformWorldX;
        scaleValueOnCenter = carouselCenterPictureScale;
        foreach (var item in carouselItems)
        {
            item.SetBackground(Deselected, immediate: true);
            item.SetNameBackground(Selected, immediate: true);
        }
    }

    public void UpdateScales()
    {
        foreach (var item in carouselItems)
        {
            var scale = CalculateScale(GetDistance(item));
            item.SetScale(scale);
            item.SetBackground(scale is >= 1.25f and <= 1.4f ? Selected : Deselected, immediate: false);
        }
    }

    public ICarouselWorldObject<T>? TryGetSelectedItem() => carouselItems.MinBy(GetDistance);

    public float CalculateScale(float distanceFromCenter) =>
        distanceFromCenter > observerRange ? 1 : scaleValueOnCenter - (distanceFromCenter * (scaleValueOnCenter - 1) / observerRange);

    public float GetDistance(ICarouselWorldObject<T> item) => Math.Abs(item.GetXPosition() - worldXPosition);
}
