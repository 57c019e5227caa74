using System.Net;
using System.Net.Sockets;

namespace Zentro.Testing.Fight;

public static class FreePort
{
    /// <summary>Settings that keep one fight from hearing any other on this computer.</summary>
    public static Dictionary<string, string> ForFight()
    {
        using var discovery = new UdpClient(new IPEndPoint(IPAddress.Any, 0));
        using var session = new UdpClient(new IPEndPoint(IPAddress.Any, 0));
        return new() { ["Network:DiscoveryPort"] = PortOf(discovery), ["Network:SessionPort"] = PortOf(session) };
    }

    private static string PortOf(UdpClient client) => $"{((IPEndPoint)client.Client.LocalEndPoint!).Port}";
}
