using Zentro.App.Connection.Carousels;
using Zentro.App.RobotLink;

namespace Zentro.App.Connection.Picker;

/// <summary>Fills the plain <see cref="Carousel"/> on its object with the robots that the scan found.</summary>
internal sealed class AddBtDevicesToList : Component
{
    /// <summary>Builds an object with a <see cref="DeviceListElement"/> and a <see cref="CarouselPicture"/>.</summary>
    public required Func<SceneObject> ElementTemplate { get; init; }

    public static Action CreateOnUseAction(SceneObject element) => element.Require<DeviceListElement>().Play;

    public void InitList()
    {
        var carousel = Owner.Require<Carousel>();
        carousel.ClearCarousel();
        carousel.RunCarousel();
        foreach (var robot in BluetoothFactory.Instance.Manager.DevicesList.List)
        {
            var element = ElementTemplate();
            element.Require<DeviceListElement>().BtDevice = robot;
            carousel.AddItem(element, CreateOnUseAction(element));
        }
    }

    protected override void OnEnabled() => InitList();
}
