/*
 * Lays out and scales the cards through interfaces, so the same arithmetic serves the visible
 * strip and the simulated copies.
 */
namespace Zentro.App.Connection.Picker;

internal static class RobotCarouselManipulation
{
    public const int DefaultSpacing = 40;

    public static void UpdateContainerWidth(IReadOnlyList<ICarouselItem> items, IContainer container)
    {
        if (items.Count == 0)
            return;

        container.Width = GetWidth(items, container.ItemSpacing);
        RepositionItemsInContainer(items, container.ItemSpacing);
    }

    /// <summary>A card's new size moves the cards after it, so the strip is laid out again after each one.</summary>
    public static void ScaleItems(
        CarouselItemScaleParams scaling, IReadOnlyList<ICarouselItem> items, IContainer container,
        Action<ICarouselItem>? afterItemScale = null)
    {
        // A card's position depends only on its own width and those before it, so going from first
        // to last means that afterItemScale sees the card where this pass leaves it.
        foreach (var item in items)
        {
            item.Scale = CalculateScale(scaling, scaling.CarouselPositionX - container.PositionX - item.Position.X);
            UpdateContainerWidth(items, container);
            afterItemScale?.Invoke(item);
        }
    }

    public static float GetWidth(IReadOnlyList<ICarouselItem> items, int spacing) => MathF.Round(
        items.Sum(item => item.Width) + ((items.Count - 1) * (spacing > 0 ? spacing : DefaultSpacing)), MidpointRounding.AwayFromZero);

    /// <summary>
    /// Positions are card centres, measured from the strip's left edge: widths of 270 and spacing
    /// 10 give 135, 415 and so on.
    /// </summary>
    public static void RepositionItemsInContainer(IReadOnlyList<ICarouselItem> items, int spacing)
    {
        var left = 0f;
        foreach (var item in items)
        {
            item.Position = new Vector2(left + item.HalfWidth, 0);
            left += item.Width + spacing;
        }
    }

    /// <summary>
    /// With scales from 1 to 0.6 over 380, a distance of 190 to either side gives 0.8, and 380 or
    /// more gives 0.6.
    /// </summary>
    public static float CalculateScale(CarouselItemScaleParams scaling, float distanceFromCenter) =>
        float.Lerp(scaling.MaxScale, scaling.MinScale, Math.Min(1, Math.Abs(distanceFromCenter) / scaling.ObserveRange));
}
