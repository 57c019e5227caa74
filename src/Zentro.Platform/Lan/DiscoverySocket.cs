using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zentro.Platform.Lan;

/// <summary>Broadcasts a short text to the local network, or hears the texts of others.</summary>
public sealed class DiscoverySocket : IDisposable
{
    public const int LongestText = 1023;

    private const int MostDatagramsAtOnce = 256;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = false };
    private readonly byte[] datagram = new byte[ushort.MaxValue];
    private readonly IPEndPoint everyone;

    private DiscoverySocket(LanOptions options, IPEndPoint local)
    {
        everyone = new IPEndPoint(options.Broadcast, options.DiscoveryPort);
        try
        {
            socket.EnableBroadcast = true;
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, local.Port != 0);
            socket.Bind(local);
        }
        catch (SocketException)
        {
            socket.Dispose();
            throw;
        }
    }

    // The key and version that tell our datagrams from those of other applications on the same port.
    private static ReadOnlySpan<byte> Preamble => "ZSKM\x01"u8;

    /// <exception cref="SocketException">The address is no longer this computer's.</exception>
    public static DiscoverySocket ForAnnouncing(LanOptions options) => new(options, new IPEndPoint(options.Address, 0));

    /// <exception cref="SocketException">Another application holds the port for itself.</exception>
    public static DiscoverySocket ForListening(LanOptions options)
    {
        // Windows hands broadcasts to a socket bound to the interface's address, other systems to one bound to the broadcast address.
        var pinned = OperatingSystem.IsWindows() ? options.Address : options.Broadcast;
        return new(options, new IPEndPoint(options.IsPinned ? pinned : IPAddress.Any, options.DiscoveryPort));
    }

    public void Announce(string text)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(text.Length, LongestText);
        try
        {
            socket.SendTo([.. Preamble, .. Encoding.Unicode.GetBytes(text)], everyone);
        }
        catch (SocketException failure)
        {
            Log.Warning($"[DiscoverySocket | Announce] {failure.Message}");
        }
    }

    /// <summary>The texts that have arrived since the last call.</summary>
    public List<(string Address, string Text)> Receive()
    {
        List<(string, string)> heard = [];
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            for (var count = 0; count < MostDatagramsAtOnce && socket.Poll(0, SelectMode.SelectRead); count++)
            {
                var received = datagram.AsSpan(0, socket.ReceiveFrom(datagram, ref sender));
                if (received.StartsWith(Preamble) && received.Length <= Preamble.Length + (2 * LongestText))
                    heard.Add((((IPEndPoint)sender).Address.ToString(), Encoding.Unicode.GetString(received[Preamble.Length..])));
            }
        }
        catch (SocketException failure)
        {
            Log.Warning($"[DiscoverySocket | Receive] {failure.Message}");
        }

        return heard;
    }

    public void Dispose() => socket.Dispose();
}
