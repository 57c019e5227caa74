using System.Net;
using System.Net.Sockets;

namespace Zentro.Testing.Fight;

/// <summary>
/// Ports for fights that no other socket on this computer is given meanwhile. A port that the kernel found free for a socket bound
/// to port 0 is in its ephemeral range, where any other socket bound to port 0 (an announcer, a guest, another test's probe) can
/// be given it again before the fight opens it. So fights take theirs from below that range, where only explicit binds go, and each
/// test process claims a port by locking a file named after it, which the system lets go when the process ends.
/// </summary>
public static class FreePort
{
    private const int LowestPort = 1024;
    private const int PoolSize = 16384;

    private static readonly Lock Gate = new();
    // Held open for as long as the process runs: a claim closed is a claim given up.
    private static readonly List<FileStream> Claims = [];
    private static readonly (int First, int Last) Pool = PoolOutside(EphemeralRange());
    private static int next = Pool.First + Random.Shared.Next(Pool.Last - Pool.First + 1);

    /// <summary>Settings that keep one fight from hearing any other on this computer.</summary>
    public static Dictionary<string, string> ForFight() =>
        new() { ["Network:DiscoveryPort"] = $"{Take()}", ["Network:SessionPort"] = $"{Take()}" };

    /// <summary>The ports that the kernel gives sockets bound to port 0.</summary>
    public static (int First, int Last) EphemeralRange()
    {
        try
        {
            var bounds = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range")
                .Split((char[])[' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);
            return (int.Parse(bounds[0]), int.Parse(bounds[1]));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return (32768, 60999);
        }
    }

    private static (int, int) PoolOutside((int First, int Last) ephemeral)
    {
        if (ephemeral.First - LowestPort >= PoolSize / 4)
            return (Math.Max(LowestPort, ephemeral.First - PoolSize), ephemeral.First - 1);
        if (IPEndPoint.MaxPort - ephemeral.Last >= PoolSize / 4)
            return (ephemeral.Last + 1, Math.Min(IPEndPoint.MaxPort, ephemeral.Last + PoolSize));
        throw new InvalidOperationException(
            $"The kernel hands out ports {ephemeral.First} to {ephemeral.Last} itself, which leaves too few for fights.");
    }

    private static int Take()
    {
        lock (Gate)
        {
            for (var tried = 0; tried <= Pool.Last - Pool.First; tried++)
            {
                var port = next;
                next = port == Pool.Last ? Pool.First : port + 1;
                if (TryClaim(port))
                    return port;
            }

            throw new InvalidOperationException($"Every port from {Pool.First} to {Pool.Last} is taken.");
        }
    }

    private static bool TryClaim(int port)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zentro-fight-ports")).FullName;
        FileStream claim;
        try
        {
            claim = new FileStream(Path.Combine(folder, $"{port}"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        if (!IsFree(port))
        {
            claim.Dispose();
            return false;
        }

        Claims.Add(claim);
        return true;
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(IPAddress.Any, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
