/*
 * Carries frames between peers over LiteNetLib and keeps track of which have arrived. Send files a
 * receipt for each frame, the delivery event removes it, and IsFlushed looks at what is left. Poll
 * raises the other events on the caller's thread. CloseAsync sets closing, which stops polling for
 * good, and then winds the connections down on a thread of its own.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Zentro.Platform.Lan;

/// <summary>
/// Reliable, ordered datagrams on one socket. Keep-alives and resends run on the library's own threads and in real time, so that a
/// minimised or busy window keeps its place in the room. Its events are raised only inside <see cref="Poll"/>.
/// </summary>
internal sealed class Transport
{
    /// <summary>
    /// Guests present this when connecting and LanServer accepts no other, so changing it keeps
    /// differing builds out of each other's rooms.
    /// </summary>
    public const string Key = "ZentroSkirmo/1";

    private static readonly TimeSpan LongestFlush = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(0.7);

    private readonly LiteNetManager manager;
    private readonly ConcurrentDictionary<object, LiteNetPeer> unacknowledged = [];
    /// <summary>
    /// Set by the first CloseAsync; later calls get the same task.
    /// </summary>
    private Task? closing;

    static Transport() => NetDebug.Logger = new LibraryLog();

    public Transport(LanOptions options, IPEndPoint local)
    {
        manager = new LiteNetManager(Events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            PingInterval = (int)options.KeepAliveInterval.TotalMilliseconds,
            DisconnectTimeout = (int)options.DropTimeout.TotalMilliseconds,
            MaxFragmentsCount = 256,
            UnsyncedDeliveryEvent = true,
        };
        // With UnsyncedDeliveryEvent this runs on a library thread without a Poll, so receipts
        // still come in while CloseAsync waits. That is also why the dictionary is concurrent.
        Events.DeliveryEvent += (_, receipt) => unacknowledged.TryRemove(receipt, out var _);
        Events.PeerDisconnectedEvent += (peer, _) => GiveUpOn(peer);
        Events.NetworkErrorEvent += OnError;
        Events.NetworkReceiveEvent += (peer, reader, _) =>
        {
            // A handler can call CloseAsync in the middle of a Poll; frames left in that batch are
            // then dropped here.
            if (closing is null)
                Received?.Invoke(peer, reader.GetRemainingBytes());
        };
        if (!manager.Start(local.Address, IPAddress.IPv6Any, local.Port))
            throw new SocketException((int)SocketError.AddressAlreadyInUse, $"Cannot open {local}.");
    }

    public event Action<LiteNetPeer, byte[]>? Received;

    /// <summary>The network itself has gone, not just one peer.</summary>
    public event Action? Failed;

    public EventBasedLiteNetListener Events { get; } = new();

    /// <summary>Whether every peer has acknowledged all that was sent to it.</summary>
    public bool IsFlushed => unacknowledged.Values.All(peer => peer.ConnectionState != ConnectionState.Connected);

    public LiteNetPeer Connect(IPEndPoint host) => manager.Connect(host, Key);

    public void Send(LiteNetPeer peer, byte[] frame)
    {
        if (peer.ConnectionState != ConnectionState.Connected)
            return;

        var receipt = new object();
        // Recorded before sending, because the acknowledgement may arrive on another thread at
        // once; the other way round, the entry would stay until the peer left.
        unacknowledged[receipt] = peer;
        peer.SendWithDeliveryEvent(frame, DeliveryMethod.ReliableOrdered, receipt);
        manager.TriggerUpdate();
    }

    public void Poll()
    {
        if (closing is null)
            manager.PollEvents();
    }

    /// <summary>Lets what was sent arrive, says goodbye and frees the port.</summary>
    public Task CloseAsync() => closing ??= Task.Factory.StartNew(
        () =>
        {
            // The two waits are limited to about 1 and 0.7 seconds, so a silent peer cannot hold
            // the port for long.
            WaitUntil(() => IsFlushed, LongestFlush);
            manager.DisconnectAll();
            WaitUntil(() => manager.GetPeersCount(ConnectionState.ShutdownRequested) == 0, LongestGoodbye);
            manager.Stop();
        },
        CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        for (var waited = Stopwatch.StartNew(); !condition() && waited.Elapsed < limit;)
            Thread.Sleep(2);
    }

    /// <summary>
    /// A peer that has left acknowledges nothing more, so its entries would otherwise pile up.
    /// </summary>
    private void GiveUpOn(LiteNetPeer peer)
    {
        foreach (var sent in unacknowledged.Where(sent => ReferenceEquals(sent.Value, peer)))
            unacknowledged.TryRemove(sent);
    }

    private void OnError(IPEndPoint peer, SocketError error)
    {
        Log.Warning($"[Transport] {error} with {peer}.");
        // Other errors are logged and leave the session running.
        if (error is SocketError.NetworkDown or SocketError.AddressNotAvailable)
            Failed?.Invoke();
    }

    private sealed class LibraryLog : INetLogger
    {
        /// <summary>
        /// Without values the text is logged as it is, since string.Format would throw on a stray
        /// brace.
        /// </summary>
        public void WriteNet(NetLogLevel level, string text, params object[] values) =>
            Log.Warning($"[Transport] {(values.Length == 0 ? text : string.Format(text, values))}");
    }
}
