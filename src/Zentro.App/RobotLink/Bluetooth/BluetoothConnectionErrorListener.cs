using Zentro.App.Core.Modals;
using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.RobotLink.Bluetooth;

/// <summary>Once armed, answers the next failed connection with the hint to switch always-on scanning off.</summary>
internal sealed class BluetoothConnectionErrorListener : Component
{
    private BluetoothManager? watched;

    /// <summary>Arms the listener. A Bluetooth layer calls it by name when a robot's cached services are out of date.</summary>
    public void SetEroor_RobotNotInOtaButServicesAreOta(string nativeValueIgnore)
    {
        Disarm();
        watched = BluetoothFactory.Instance.Manager;
        watched.ConnectionStateChangedEvent += OnConnectionStateChange;
    }

    protected override void OnStarted() => Owner.KeepAcrossScenes();

    protected override void OnDestroyed() => Disarm();

    private void OnConnectionStateChange(ConnectionStates connectionState)
    {
        if (connectionState != ConnectionStates.ConnectingError || !BluetoothLEHardwareInterface.IsBleAlwaysScanEnabledAndroid())
            return;

        ModalHub.Instance.DisableBluetoothAlwaysScan();
        Disarm();
    }

    private void Disarm() => watched?.ConnectionStateChangedEvent -= OnConnectionStateChange;
}
