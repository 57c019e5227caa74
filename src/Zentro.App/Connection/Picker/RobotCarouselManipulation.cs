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
        foreach (var item in items)
        {
            item.Scale = CalculateScale(scaling, scaling.CarouselPositionX - container.PositionX - item.Position.X);
            UpdateContainerWidth(items, container);
            afterItemScale?.Invoke(item);
        }
    }

    public static float GetWidth(IReadOnlyList<ICarouselItem> items, int spacing) => MathF.Round(
        items.Sum(item => item.Width) + ((items.Count - 1) * (spacing > 0 ? spacing : DefaultSpacing)), MidpointRounding.AwayFromZero);

    public static void RepositionItemsInContainer(IReadOnlyList<ICarouselItem> items, int spacing)
    {
        var left = 0f;
        foreach (var item in items)
        {
            item.Position = new Vector2(left + item.HalfWidth, 0);
            left += item.Width + spacing;
        }
    }

    public static float CalculateScale(CarouselItemScaleParams scaling, float distanceFromCenter) =>
        float.Lerp(scaling.MaxScale, scaling.MinScale, Math.Min(1, Math.Abs(distanceFromCenter) / scaling.ObserveRange));
}

internal static class RobotCarouseItemCenterManager
{
    private const int MostPasses = 20;

    /// <summary>Moving the strip resizes the cards, which moves them again: the resting place is found by trying it on copies.</summary>
    public static float GetCarouselPositionX_OnCenterItem(
        CarouselItemScaleParams scaling, IReadOnlyList<ICarouselItem> items, int centerIndex, IContainer container)
    {
        if (items.Count == 0)
            return container.PositionX;

        var copies = GetSimulatedItemsList(items);
        var strip =
            new SimulatedContainer { Width = container.Width, ItemSpacing = container.ItemSpacing, PositionX = container.PositionX };
        for (var pass = 0; pass < MostPasses; pass++)
        {
            strip.PositionX = -copies[centerIndex].Position.X;
            RobotCarouselManipulation.UpdateContainerWidth(copies, strip);
            RobotCarouselManipulation.ScaleItems(scaling, copies, strip);
            if (IsItemOnCenter(copies[centerIndex], strip.PositionX))
                break;
        }

        return strip.PositionX;
    }

    public static bool IsItemOnCenter(ICarouselItem item, float carouselPositionX) => Math.Abs(item.Position.X + carouselPositionX) <= 1;

    public static List<ICarouselItem> GetSimulatedItemsList(IEnumerable<ICarouselItem> items) =>
        [.. items.Select(item =>
            new SimulatedCarouselItem { DefaultWidth = item.DefaultWidth, Position = item.Position, Scale = item.Scale })];
}
