using Zentro.App.Core.Translation;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>A computer without Bluetooth also ends its scan empty, and there it is no use sending the child to check the robot.</summary>
internal sealed class NoDevicesHint : Component
{
    protected override void OnEnabled() =>
        Owner.Require<LanguageTranslator>().Id = BluetoothLEHardwareInterface.IsLibraryPresent ? "CS47" : "CS15";
}
