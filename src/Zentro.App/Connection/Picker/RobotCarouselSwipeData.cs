/*
 * Holds the strip's scale settings and colour scheme and applies them to its cards. Call
 * CarouselItemsChanged after the set of cards changes, as it rereads the cached list; UpdateScales
 * is enough when the strip has only moved.
 */
namespace Zentro.App.Connection.Picker;

/// <summary>Sizes and colours the cards by where they are.</summary>
internal abstract class RobotCarouselSwipeData : Component
{
    public required CarouselContainer CarouselItemsContainer { get; init; }

    public bool IsUserPanel { get; private set; }

    public CarouselItemScaleParams ScaleParams { get; private set; }

    public IReadOnlyList<ICarouselItem> CarouselItems => CarouselItemsContainer.GetCarouselItems();

    public void CarouselItemsChanged(CarouselItemScaleParams scaleParams, bool isUserPanel)
    {
        (ScaleParams, IsUserPanel) = (scaleParams, isUserPanel);
        foreach (var item in CarouselItemsContainer.GetCarouselItems(reload: true))
        {
            item.SetBackgroundColor(GetDeselectedItemColor(), immediate: true);
            item.SetNameBackgroundColor(GetSelectedItemColor(), immediate: true);
        }

        // Gives the new cards their places, from which UpdateScales measures the distance to the
        // middle.
        SetContentWidth();
        UpdateScales();
    }

    public void SetContentWidth() => RobotCarouselManipulation.UpdateContainerWidth(CarouselItems, CarouselItemsContainer);

    public void UpdateScales() =>
        RobotCarouselManipulation.ScaleItems(ScaleParams, CarouselItems, CarouselItemsContainer, ChangeCarouselItemColor);

    /// <summary>
    /// A card is exactly in the middle when its position and the strip's cancel out. One 270 wide
    /// still counts up to 140 units to either side.
    /// </summary>
    public bool IsItemOnCenter(ICarouselItem item) => Math.Abs(item.Position.X + CarouselItemsContainer.PositionX) <= item.HalfWidth + 5;

    public void ChangeCarouselItemColor(ICarouselItem item)
    {
        var color = IsItemOnCenter(item) ? GetSelectedItemColor() : GetDeselectedItemColor();
        item.SetBackgroundColor(color, immediate: false);
        // Outside the user panel, the name keeps the selected colour that CarouselItemsChanged
        // gave it.
        if (IsUserPanel)
            item.SetNameBackgroundColor(color, immediate: false);
    }

    public Color GetSelectedItemColor() => IsUserPanel ? Color.Bytes(148, 156, 216) : Palette.Yellow;

    public Color GetDeselectedItemColor() => IsUserPanel ? Color.Bytes(207, 212, 250) : Palette.Blue;
}
