using System.Net;
using System.Net.Sockets;
using Zentro.App.Analytics;
using Zentro.App.Core;
using Zentro.App.Core.Navigation;
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Network;

/// <summary>Holds the session of a room. The fight scene comes up when the session stands, and the lobby when it has stopped.</summary>
internal sealed class NetManager : GlobalSingleton<NetManager>
{
    private static readonly PerRun<bool> Started = new();
    private static readonly PerRun<int> OwnConnection = new();

    private Task closing = Task.CompletedTask;
    private bool isStopQueued;

    /// <summary>Raised on the host with the id of every connection that it loses.</summary>
    public event Action<int>? PlayerForcedQuit;

    /// <summary>The host's countdown has begun.</summary>
    public static bool GameStarted { get => Started.Value; set => Started.Value = value; }

    /// <summary>This player's connection as the host knows it, and -1 after leaving.</summary>
    public static int ConnectionId { get => OwnConnection.Value; set => OwnConnection.Value = value; }

    public LanServer? Server { get; private set; }

    public LanClient? Client { get; private set; }

    /// <summary>False when the computer is on no network or the port is taken.</summary>
    public bool StartHost() => Start(options =>
    {
        Server = new LanServer(options);
        Server.GuestDisconnected += OnServerDisconnect;
        RoomNotFound.TurnAwayLateGuests(Server, this);
        ConnectionId = LanServer.HostConnection;
        return Server.OwnClient;
    });

    public bool StartClient(string hostAddress) => Start(options =>
    {
        var client = new GuestClient(options, IPAddress.Parse(hostAddress));
        RoomNotFound.LeaveWhenTold(client, StopClientAndBroadcast);
        return client;
    });

    public void StopClientAndBroadcast() => QueueStop();

    public void StopHostAndBroadcast() => QueueStop();

    /// <summary>Ends a session whose scene has been replaced by another screen. That screen stays.</summary>
    public void Abandon()
    {
        NetDiscovery.Existing?.StopBroadcast();
        AbortMatch();
        Close();
    }

    protected override void OnFrame()
    {
        if (isStopQueued)
        {
            Close();
            Scenes.Load(SceneNames.FightLobby);
        }

        Server?.Poll();
        Client?.Poll();
    }

    protected override void OnDestroyed()
    {
        Close();
        closing.Wait();
    }

    private bool Start(Func<LanOptions, LanClient> open)
    {
        // The last session may still be saying goodbye on the port that the new one needs.
        Close();
        closing.Wait();
        if (LanOptions.FromSettings() is not { } options)
            return false;

        try
        {
            Client = open(options);
        }
        catch (SocketException failure)
        {
            Log.Error($"[NetManager | Start] {failure.Message}");
            return false;
        }

        Client.Connected += () => Scenes.Load(SceneNames.Fight);
        Client.Disconnected += OnClientDisconnect;
        return true;
    }

    private void OnServerDisconnect(int connectionId)
    {
        Log.Info("server disconnect");
        PlayerForcedQuit?.Invoke(connectionId);
    }

    private void OnClientDisconnect()
    {
        Log.Info("client disconnected");
        StopClientAndBroadcast();
    }

    // A stop is usually asked for from inside a message handler, so the session itself is closed in the next frame.
    private void QueueStop()
    {
        NetDiscovery.Instance.StopBroadcast();
        if (isStopQueued || Client is null)
            return;

        isStopQueued = true;
        ReportLeave();
    }

    private static void AbortMatch()
    {
        if (NetDiscovery.MatchStarted)
            AnalyticsManager.Instance.SkirmoManager.ReportEndOfMatch(SkirmoMatchResult.Abort);
        NetDiscovery.MatchStarted = false;
    }

    private static void ReportLeave()
    {
        AbortMatch();
        var analytics = AnalyticsManager.Instance;
        analytics.SceneManager.ReportSceneLoaded(SceneNames.FightLobby, "");
        analytics.SaveAnalyticsData();
    }

    private void Close()
    {
        StopRoutines();
        if (Client is not null)
            closing = Server?.CloseAsync() ?? Client.CloseAsync();
        (Server, Client, isStopQueued, GameStarted) = (null, null, false, false);
    }
}
