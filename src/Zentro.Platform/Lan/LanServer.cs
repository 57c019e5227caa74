using System.Net;
using LiteNetLib;

namespace Zentro.Platform.Lan;

/// <summary>
/// The hosting side of a session. It takes more connections than a room has places, because a newcomer can only be told
/// that there is no place once it is connected.
/// </summary>
public sealed class LanServer
{
    public const int HostConnection = 0;

    // A connection id travels from robot to robot in one infrared byte.
    private const int LastConnection = byte.MaxValue;

    private readonly Transport transport;
    private readonly Dictionary<int, LiteNetPeer> guests = [];
    private readonly HostClient ownClient;

    /// <exception cref="System.Net.Sockets.SocketException">The session port is taken.</exception>
    public LanServer(LanOptions options)
    {
        ownClient = new HostClient(Handlers);
        transport = new Transport(options, new IPEndPoint(options.Address, options.SessionPort));
        transport.Events.ConnectionRequestEvent += request => request.AcceptIfKey(Transport.Key);
        transport.Events.PeerConnectedEvent += Welcome;
        transport.Events.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        transport.Failed += ownClient.Fail;
        transport.Received += (peer, frames) =>
        {
            if (peer.Tag is int connection)
                Handlers.Dispatch(connection, frames);
        };
    }

    public event Action<int>? GuestConnected;

    public event Action<int>? GuestDisconnected;

    public MessageHandlers Handlers { get; } = new();

    /// <summary>The host's own client, which is connection 0.</summary>
    public LanClient OwnClient => ownClient;

    public int GuestCount => guests.Count;

    public bool IsFlushed => transport.IsFlushed;

    /// <summary>Sends nothing to a connection that does not exist.</summary>
    public void Send(int connection, ushort id, IMessage message)
    {
        if (!LanClient.TryFrame(id, message, out var frame))
            return;

        if (connection == HostConnection)
            ownClient.Deliver(frame);
        else if (guests.TryGetValue(connection, out var guest))
            transport.Send(guest, frame);
    }

    public void Poll()
    {
        transport.Poll();
        Handlers.Refusals.Report();
    }

    public Task CloseAsync() => transport.CloseAsync();

    private void Welcome(LiteNetPeer peer)
    {
        if (guests.Count == LastConnection)
        {
            peer.Disconnect();
            return;
        }

        var connection = Enumerable.Range(1, LastConnection).First(id => !guests.ContainsKey(id));
        guests[connection] = peer;
        peer.Tag = connection;
        Guard.Raise(GuestConnected, connection);
    }

    private void Forget(LiteNetPeer peer)
    {
        if (peer.Tag is not int connection)
            return;

        peer.Tag = null;
        guests.Remove(connection);
        Guard.Raise(GuestDisconnected, connection);
    }
}
