using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Fight.Session;

/// <summary>Switches infrared on again whenever the robot reconnects, since it forgets its fight mode with the link.</summary>
internal sealed class InfraredKeeper : Component
{
    private const double SettlingTime = 0.5;

    private BluetoothManager? robot;

    /// <summary>The robot is back and ready for commands.</summary>
    public event Action? Reconnected;

    protected override void OnCreated()
    {
        robot = BluetoothFactory.Instance.Manager;
        robot.ConnectionStateChangedEvent += OnConnectionStateChanged;
    }

    protected override void OnDestroyed() => robot?.ConnectionStateChangedEvent -= OnConnectionStateChanged;

    private void OnConnectionStateChanged(ConnectionStates state)
    {
        if (state != ConnectionStates.Connected)
            return;

        After(SettlingTime, () =>
        {
            Log.Info("Enabling ir sensor after reconnecting");
            IrAvailabilityWrapper.SetIrAvailability(true);
            Reconnected?.Invoke();
        });
    }
}
