using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>Hears the state of whichever connection is current. Each connection has an event of its own.</summary>
internal sealed class ConnectionStateWatch(Action<ConnectionStates> handler)
{
    private BluetoothManager? watched;

    public bool IsOn => watched is not null;

    public void Start()
    {
        Stop();
        watched = BluetoothFactory.Instance.Manager;
        watched.ConnectionStateChangedEvent += handler;
        BluetoothFactory.Instance.ConnectionTypeChanged += Start;
    }

    public void Stop()
    {
        watched?.ConnectionStateChangedEvent -= handler;
        watched = null;
        BluetoothFactory.Existing?.ConnectionTypeChanged -= Start;
    }
}
