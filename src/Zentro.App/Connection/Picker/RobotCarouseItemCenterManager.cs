/*
 * Works out where the strip must rest for a chosen card to be in the middle, by repeating the real
 * layout on copies until the card stays put.
 */
namespace Zentro.App.Connection.Picker;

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
        // Take two cards 270 wide, 10 apart, with scales from 1 to 0.6 over 380. The strip goes to
        // -415 for card 1, but card 0 then shrinks to about 0.71 and pulls card 1 to about 335, so
        // another pass is needed. After 20 passes the last position is used.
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
