/*
 * Gives a player the same view of a session whether the host is another computer or this process.
 * GuestClient exchanges frames through a Transport; HostClient hands them straight to the server's
 * handlers and queues what comes back. Poll has to be called regularly, because that is where the
 * connection is announced and incoming frames are dispatched.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using LiteNetLib;

namespace Zentro.Platform.Lan;

/// <summary>A player's end of a session. Its events and handlers run inside <see cref="Poll"/>.</summary>
public abstract class LanClient
{
    public event Action? Connected;

    /// <summary>The host has gone, or never answered.</summary>
    public event Action? Disconnected;

    /// <summary>This computer's network has gone.</summary>
    public event Action? Failed;

    public MessageHandlers Handlers { get; } = new();

    public void Send(ushort id, IMessage message)
    {
        if (TryFrame(id, message, out var frame))
            Send(frame);
    }

    public abstract void Send(byte[] frame);

    public abstract void Poll();

    public virtual Task CloseAsync() => Task.CompletedTask;

    /// <summary>
    /// LanServer sends through this too. A message that WireWriter rejects with
    /// InvalidDataException is logged and dropped, so the caller carries on; other exceptions pass
    /// through.
    /// </summary>
    internal static bool TryFrame(ushort id, IMessage message, [NotNullWhen(true)] out byte[]? frame)
    {
        try
        {
            frame = WireWriter.Frame(id, message);
        }
        catch (InvalidDataException flaw)
        {
            Log.Error($"[LanClient | Send] Message {id} was not sent: {flaw.Message}");
            frame = null;
        }

        return frame is not null;
    }

    /// <summary>
    /// The host's own client is told by the server's transport, so there Failed is raised while the
    /// server is polled.
    /// </summary>
    internal void Fail() => Guard.Raise(Failed);

    protected void AnnounceConnected() => Guard.Raise(Connected);

    protected void AnnounceDisconnected() => Guard.Raise(Disconnected);
}

/// <summary>The client of a player who joins another computer's room.</summary>
public sealed class GuestClient : LanClient
{
    private readonly Transport transport;
    private readonly LiteNetPeer host;

    /// <exception cref="System.Net.Sockets.SocketException">No socket can be opened.</exception>
    public GuestClient(LanOptions options, IPAddress hostAddress)
    {
        transport = new Transport(options, new IPEndPoint(options.IsPinned ? options.Address : IPAddress.Any, 0));
        transport.Events.ConnectionRequestEvent += request => request.RejectForce();
        transport.Events.PeerConnectedEvent += _ => AnnounceConnected();
        transport.Events.PeerDisconnectedEvent += (_, _) => AnnounceDisconnected();
        transport.Failed += Fail;
        transport.Received += (_, frames) => Handlers.Dispatch(LanServer.HostConnection, frames);
        // This just starts connecting. Connected comes in a later Poll, and until then Transport
        // drops what is sent.
        host = transport.Connect(new IPEndPoint(hostAddress, options.SessionPort));
    }

    public bool IsFlushed => transport.IsFlushed;

    public override void Send(byte[] frame) => transport.Send(host, frame);

    public override void Poll()
    {
        transport.Poll();
        Handlers.Refusals.Report();
    }

    public override Task CloseAsync() => transport.CloseAsync();
}

/// <summary>The host's own client. What it sends is handled inside the send; what it is sent comes in a later frame.</summary>
internal sealed class HostClient(MessageHandlers server) : LanClient
{
    private readonly Queue<(long SentInFrame, byte[] Bytes)> inbox = [];
    private bool isConnected;

    public override void Send(byte[] frame) => server.Dispatch(LanServer.HostConnection, frame);

    public void Deliver(byte[] frame) => inbox.Enqueue((Clock.Frame, frame));

    public override void Poll()
    {
        // Announced in the first Poll rather than on construction, so that subscribers can attach
        // beforehand.
        if (!isConnected)
        {
            isConnected = true;
            AnnounceConnected();
        }

        // A message delivered in frame 10 waits until Clock.Frame is at least 11. A reply that a
        // handler provokes during this loop carries the current number, so it ends the loop
        // instead of prolonging it.
        while (inbox.TryPeek(out var next) && next.SentInFrame < Clock.Frame)
            Handlers.Dispatch(LanServer.HostConnection, inbox.Dequeue().Bytes);
        Handlers.Refusals.Report();
    }
}
