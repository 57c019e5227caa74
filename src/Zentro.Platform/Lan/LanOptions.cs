using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Zentro.Platform.Lan;

/// <summary>Where on the local network this computer plays. Every player of a room must use the same ports.</summary>
/// <param name="IsPinned">The address was given, so nothing is sent or heard on other networks.</param>
public sealed record LanOptions(IPAddress Address, IPAddress Broadcast, bool IsPinned)
{
    public const int DefaultDiscoveryPort = 47777;
    public const int DefaultSessionPort = 47778;

    public int DiscoveryPort { get; init; } = DefaultDiscoveryPort;

    public int SessionPort { get; init; } = DefaultSessionPort;

    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The silence after which a connection counts as dropped.</summary>
    public TimeSpan DropTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>None when the computer is on no network, or the address that was given is not one of its own.</summary>
    public static LanOptions? FromSettings()
    {
        var place = Settings.Get("Network:Address") is { } given ? Pinned(given) : Active();
        return place is null ? null : place with
        {
            DiscoveryPort = Port("Network:DiscoveryPort", DefaultDiscoveryPort),
            SessionPort = Port("Network:SessionPort", DefaultSessionPort),
        };
    }

    public static LanOptions? Pinned(string text)
    {
        if (IPAddress.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork)
        {
            if (IPAddress.IsLoopback(address))
                return new(address, BroadcastOf(address, prefixLength: 8), IsPinned: true);

            var known = NetworkInterface.GetAllNetworkInterfaces().SelectMany(AddressesOf);
            if (known.FirstOrDefault(own => own.Address.Equals(address)) is { } own)
                return new(address, BroadcastOf(address, own.PrefixLength), IsPinned: true);
        }

        Log.Error($"[LanOptions | Pinned] Network:Address \"{text}\" is not an IPv4 address of this computer.");
        return null;
    }

    /// <summary>What the choice of the active network needs to know of one adapter.</summary>
    internal sealed record Adapter(
        NetworkInterfaceType Type,
        OperationalStatus Status,
        bool HasGateway,
        IReadOnlyList<(IPAddress Address, int PrefixLength)> Addresses);

    // A network with a router is the classroom's; bridges of virtual machines have none, and tunnels carry no broadcasts.
    internal static LanOptions? Active(IEnumerable<Adapter> adapters) => (
        from adapter in adapters
        where adapter.Status is OperationalStatus.Up or OperationalStatus.Unknown
        from own in adapter.Addresses
        where own.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(own.Address)
        orderby adapter.Type is NetworkInterfaceType.Ethernet or NetworkInterfaceType.Wireless80211 descending,
            adapter.HasGateway descending
        select new LanOptions(own.Address, BroadcastOf(own.Address, own.PrefixLength), IsPinned: false)).FirstOrDefault();

    private static LanOptions? Active() => Active(
        from adapter in NetworkInterface.GetAllNetworkInterfaces()
        select new Adapter(
            adapter.NetworkInterfaceType,
            adapter.OperationalStatus,
            adapter.GetIPProperties().GatewayAddresses.Count > 0,
            [.. AddressesOf(adapter).Select(own => (own.Address, own.PrefixLength))]));

    private static IEnumerable<UnicastIPAddressInformation> AddressesOf(NetworkInterface adapter) =>
        adapter.GetIPProperties().UnicastAddresses.Where(own => own.Address.AddressFamily == AddressFamily.InterNetwork);

    private static IPAddress BroadcastOf(IPAddress address, int prefixLength) =>
        new([.. address.GetAddressBytes().Select((part, index) => (byte)(part | (0xFF >> Math.Clamp(prefixLength - (8 * index), 0, 8))))]);

    private static int Port(string key, int fallback)
    {
        if (Settings.GetInt(key, fallback) is > 0 and <= IPEndPoint.MaxPort and var port)
            return port;

        Log.Warning($"[LanOptions | Port] {key} is not a port; using {fallback}.");
        return fallback;
    }
}
