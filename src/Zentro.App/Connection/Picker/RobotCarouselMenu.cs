using Zentro.App.RobotLink;

namespace Zentro.App.Connection.Picker;

/// <summary>The robots that the scan found, as a strip of cards. It is filled afresh each time that it is shown.</summary>
internal sealed class RobotCarouselMenu : Component
{
    public required RobotCarouselSwipe CarouselSwipe { get; init; }

    /// <summary>Chooses the colours.</summary>
    public required bool IsUserPanel { get; init; }

    public float MaxItemSize { get; init; } = 1;

    public float MinItemSize { get; init; } = 0.6f;

    public int ObserveRange { get; init; } = 380;

    public void InitList()
    {
        var strip = CarouselSwipe.CarouselItemsContainer.Owner;
        foreach (var slot in strip.Children.ToList())
            slot.DestroyNow();

        foreach (var (index, robot) in BluetoothFactory.Instance.Manager.DevicesList.List.Index())
        {
            var slot = strip.Add(RobotPicker.Card(robot));
            var card = slot.Find<RobotCarouselItem>()!;
            card.SetTouchRegionHeight(MaxItemSize);
            card.SetActions(card.Owner.Require<DeviceListElement>().Play, () => CarouselItemPressed(index));
        }

        CarouselSwipe.CarouselItemsChanged(GetScaleParams(), IsUserPanel);
        CenterCarousel();
    }

    /// <summary>Connects the robot in the middle and holds the strip still. False, with nothing changed, when no card is there.</summary>
    public bool Connect()
    {
        if (CarouselSwipe.GetItemOnCenter() is not { } card)
            return false;

        CarouselSwipe.EnableDrag(false);
        CarouselSwipe.FindItemToCenter();
        card.Connect();
        return true;
    }

    public void CarouselItemPressed(int index)
    {
        if (CarouselSwipe.Scroll.Horizontal)
            CarouselSwipe.SetItemOnCenter(index, 0.3f, Ease.OutBack);
    }

    public void CenterCarousel() =>
        CarouselSwipe.SetItemOnCenter((int)Math.Round(Math.Max(0, CarouselSwipe.CarouselItems.Count - 1) * 0.5), 0.3f, Ease.OutBack);

    public CarouselItemScaleParams GetScaleParams() => new(ObserveRange, MinItemSize, MaxItemSize, CarouselSwipe.Owner.X);

    protected override void OnEnabled()
    {
        InitList();
        CarouselSwipe.EnableDrag(true);
    }
}
