/*
 * Uses one socket in one of two roles: announcing the room text from a routine, or collecting
 * other rooms' texts in each frame. Both starts go through Open, which first ends the role before,
 * so the two never run together. The chosen room sits apart from the socket in a static holder, so
 * stopping or restarting discovery leaves the choice alone.
 */
using System.Net.Sockets;
using Zentro.App.Core;
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Network;

/// <summary>Announces the room that this computer hosts, or listens for the rooms of others. It also remembers the chosen room.</summary>
internal sealed class NetDiscovery : GlobalSingleton<NetDiscovery>
{
    private const double BroadcastInterval = 1;

    private static readonly PerRun<Room> Chosen = new(() => new Room());

    private DiscoverySocket? socket;
    private string broadcastData = "";

    /// <summary>The sender's address and its room text.</summary>
    public event Action<string, string>? OnBroadcastReceived;

    public static ZentroWarGameMode GameMode { get => Chosen.Value.GameMode; set => Chosen.Value.GameMode = value; }

    public static string ServerId { get => Chosen.Value.ServerId; set => Chosen.Value.ServerId = value; }

    /// <summary>From the moment the fight panel shows to the end of the match.</summary>
    public static bool MatchStarted { get => Chosen.Value.MatchStarted; set => Chosen.Value.MatchStarted = value; }

    /// <summary>The room's places.</summary>
    public static int PlayersLimit => Chosen.Value.Places;

    /// <summary>
    /// Also true before the first start and after a start that failed, since neither leaves a
    /// socket behind.
    /// </summary>
    public bool StopConfirmed => socket is null;

    public bool IsListening { get; private set; }

    public static void SetPlayersLimit(int players) => Chosen.Value.Places = players;

    /// <summary>
    /// Announce reads the field anew in each round, so a changed text goes out with the next
    /// announcement and needs no restart.
    /// </summary>
    public void SetBroadcastData(string text) => broadcastData = text;

    public bool StartAsClient() => IsListening = Open(DiscoverySocket.ForListening);

    public bool StartAsServer()
    {
        if (Open(DiscoverySocket.ForAnnouncing))
            Run(Announce());
        return !StopConfirmed;
    }

    public void StopBroadcast()
    {
        // The routine ends before the socket is disposed, so Announce can't send on a closed one.
        StopRoutines();
        socket?.Dispose();
        (socket, IsListening) = (null, false);
    }

    protected override void OnFrame()
    {
        // IsListening is true only while an opened listening socket is held, which is what lets
        // the loop below rely on a socket. An announcing socket is not read.
        if (!IsListening)
            return;

        foreach (var (address, text) in socket!.Receive())
            OnBroadcastReceived?.Invoke(address, text);
    }

    protected override void OnDestroyed() => StopBroadcast();

    private bool Open(Func<LanOptions, DiscoverySocket> open)
    {
        // This leaves socket null, so if opening throws, the assignment is skipped and the result
        // is false rather than a stale success.
        StopBroadcast();
        try
        {
            // Without a network there are no options, and the start fails quietly, with no log
            // entry.
            socket = LanOptions.FromSettings() is { } options ? open(options) : null;
        }
        catch (SocketException failure)
        {
            Log.Error($"[NetDiscovery | Open] {failure.Message}");
        }

        return socket is not null;
    }

    private IEnumerable<Wait> Announce()
    {
        while (socket is not null)
        {
            // Sending comes before the wait, so a new room doesn't stay unseen for the first
            // interval.
            socket.Announce(broadcastData);
            yield return Wait.Seconds(BroadcastInterval);
        }
    }

    private sealed class Room
    {
        public ZentroWarGameMode GameMode;
        public string ServerId = "";
        public bool MatchStarted;
        public int Places;
    }
}
