/*
 * Turns drags, wheel notches and slowing scrolls into a move that ends with a card in the middle.
 * These routes meet in SetItemOnCenter, which has the resting place worked out and animates the
 * strip there. Two flags steer it: isDragging blocks settling while the strip is held, and
 * centerOnStop asks for it after release.
 */
namespace Zentro.App.Connection.Picker;

/// <summary>Lets the strip coast after a swipe and then settles it on a card.</summary>
internal sealed class RobotCarouselSwipe : RobotCarouselSwipeData, IDragHandler, IWheelHandler
{
    private const float SettlingSpeed = 100;

    private bool centerOnStop;
    private bool isDragging;

    public required ScrollView Scroll { get; init; }

    public void EnableDrag(bool isEnabled) => Scroll.Horizontal = isEnabled;

    public ICarouselItem? GetItemOnCenter() => CarouselItems.FirstOrDefault(IsItemOnCenter);

    public void SetItemOnCenter(int itemIndex, float time, Ease ease)
    {
        // A slow drag also gets here through SwipeCenterItem, and a move would then pull the strip
        // away from the pointer.
        if (isDragging)
            return;

        centerOnStop = false;
        var target = RobotCarouseItemCenterManager.GetCarouselPositionX_OnCenterItem(
            ScaleParams, CarouselItems, itemIndex, CarouselItemsContainer);
        CarouselItemsContainer.AnimateMoveX(target, time, ease, Scroll.StopMovement);
    }

    public void FindItemToCenter()
    {
        if (CarouselItems.ToList().FindIndex(IsItemOnCenter) is >= 0 and var index)
            SetItemOnCenter(index, 0.2f, Ease.Linear);
    }

    public void CenterOnStopMovement()
    {
        if (centerOnStop && Scroll.Velocity.X == 0)
            FindItemToCenter();
    }

    public void SwipeCenterItem(Vector2 scrollPosition)
    {
        UpdateScales();
        // A speed of zero is left to CenterOnStopMovement, which acts only after a drag has ended.
        if (Math.Abs(Scroll.Velocity.X) is > 0 and <= SettlingSpeed)
            FindItemToCenter();
    }

    void IDragHandler.OnDragBegin(Pointer pointer)
    {
        CarouselItemsContainer.StopMove();
        (centerOnStop, isDragging) = (false, true);
    }

    void IDragHandler.OnDragEnd(Pointer pointer) => (centerOnStop, isDragging) = (true, false);

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        // Notches of (0, -1) give a step of +1, to the next card; at the last card the clamp keeps
        // the index.
        if (Scroll.Horizontal && CarouselItems.ToList().FindIndex(IsItemOnCenter) is >= 0 and var index)
            SetItemOnCenter(Math.Clamp(index + Math.Sign(notches.X - notches.Y), 0, CarouselItems.Count - 1), 0.2f, Ease.OutQuad);
    }

    protected override void OnCreated() => Scroll.Scrolled += SwipeCenterItem;

    // A strip that is let go at a standstill reports no further scrolling.
    protected override void OnFrame() => CenterOnStopMovement();
}
