/*
 * Ties one found robot to its picture and label, and asks the link to connect it when Play is
 * called.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.Picker;

/// <summary>Shows a found robot by its kind and the end of its name, and connects it.</summary>
internal sealed class DeviceListElement : Component
{
    public required Picture Image { get; init; }

    public required Label NameText { get; init; }

    public BTDevice? BtDevice { get; set; }

    /// <summary>
    /// Runs once by itself, at the start, so a BtDevice set later shows only after another call.
    /// Without a robot the label reads "zentro" and the customer picture is used.
    /// </summary>
    public void SetDisplayName()
    {
        NameText.Text = BtDevice?.GetShortName() ?? "zentro";
        Image.Sprite = BtDevice?.ZentroType switch
        {
            ZentroDeviceType.Internal => "Connect/RobotInternal",
            ZentroDeviceType.Education => "Connect/RobotEducation",
            _ => "Connect/RobotCustomer",
        };
    }

    public void Play()
    {
        if (BtDevice is null)
            return;

        Log.Info($"Play {BtDevice.Name}");
        BluetoothFactory.Instance.ConnectionManager?.ConnectToDevice(BtDevice);
    }

    protected override void OnStarted() => SetDisplayName();
}
