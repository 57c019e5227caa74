/*
 * Owns the current connection and swaps it whole, never altering one in place. Each Initialize
 * method builds a new connection and gives it to Replace, which retires the old one and raises the
 * events around the change. LinkChosen completes once, at the first settled choice, and stays
 * complete through later changes.
 */
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Companion;
using Zentro.Base.RobotLink.Frames;

namespace Zentro.App.RobotLink.Connections;

internal interface IBtMonoInitialize
{
    /// <summary>Readies the scene components that the Bluetooth link needs.</summary>
    void InitializeBtScripts();
}

/// <summary>Holds the current connection and replaces it.</summary>
internal sealed class ConnectionFactory(ISendingToRobotAsync sendingToRobot, IBtMonoInitialize btMono)
{
    /// <summary>
    /// Continuations run asynchronously so that code awaiting LinkChosen does not run inside
    /// TrySetResult, in the middle of a change of link.
    /// </summary>
    private readonly TaskCompletionSource linkChosen = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // None stands for the simulated robot.
    private ConnectionType connectionType;

    public event Action? BeforeConnectionChanged;
    public event Action? ConnectionChanged;

    public ConnectionBase? Connection { get; private set; }

    public Task LinkChosen => linkChosen.Task;

    /// <summary>Tries the companion product, and Bluetooth when that does not answer.</summary>
    public ConnectionBase InitializeAutoConnection()
    {
        var socket = new SocketConnectionManager(setBluetoothWhenFail: true);
        socket.SocketConnectionChanged += firstState =>
        {
            if (firstState == SocketConnectionState.Disconnected)
                InitializeBluetooth();
            // On the fail-over path InitializeBluetooth has already completed the task, and
            // SetResult would throw there; TrySetResult does nothing the second time.
            linkChosen.TrySetResult();
        };
        Replace(ConnectionType.Socket, socket);
        return socket;
    }

    public void InitializeSocket()
    {
        Replace(ConnectionType.Socket, new SocketConnectionManager(setBluetoothWhenFail: false));
        linkChosen.TrySetResult();
    }

    public void InitializeBluetooth()
    {
        // Asking again for the link in use keeps the running connection, unlike InitializeSocket,
        // which starts over each time.
        if (IsCurrent(ConnectionType.Bluetooth))
            return;

        Replace(ConnectionType.Bluetooth, new BluetoothConnectionManager(sendingToRobot));
        btMono.InitializeBtScripts();
        linkChosen.TrySetResult();
    }

    public void InitializeFakeBluetooth()
    {
        if (IsCurrent(ConnectionType.None))
            return;

        Replace(ConnectionType.None, new BluetoothConnectionManager(sendingToRobot: null));
        linkChosen.TrySetResult();
    }

    /// <summary>
    /// The null test matters before the first Replace, when connectionType holds just the enum's
    /// default and describes no link.
    /// </summary>
    private bool IsCurrent(ConnectionType type) => Connection is not null && connectionType == type;

    private void Replace(ConnectionType type, ConnectionBase next)
    {
        connectionType = type;
        // The old connection is disposed while it is still Connection, so BeforeConnectionChanged
        // handlers see the retired one and ConnectionChanged handlers the new one.
        Connection?.Dispose();
        Guard.Raise(BeforeConnectionChanged);
        Connection = next;
        Guard.Raise(ConnectionChanged);
    }
}
