using Zentro.App.Fight.Network;

namespace Zentro.App.Fight.Lobby;

internal sealed record RoomList(ZentroWarGameMode Mode, SceneObject Container, SceneObject SearchingIndicator);

/// <summary>Lists the rooms that were announced in the last few seconds. A room is known by its host's address.</summary>
internal sealed class ZentroWarMatchmakingPanel : Component
{
    private const double RefreshWait = 2.5;

    // Far more than a school has. It keeps a flood of made-up senders from freezing the screen.
    private const int MostRooms = 100;

    private readonly List<ZentroWarRoom> activeRooms = [];
    private readonly OrderedDictionary<string, ZentroWarRoomInfo> gatheredServerList = [];

    public required IReadOnlyList<RoomList> Lists { get; init; }

    public required ZentroWarLoader Loader { get; init; }

    protected override void OnEnabled()
    {
        NetDiscovery.Instance.OnBroadcastReceived += OnBroadcastReceived;
        gatheredServerList.Clear();
        Run(Refresh());
    }

    protected override void OnDisabled() => NetDiscovery.Existing?.OnBroadcastReceived -= OnBroadcastReceived;

    private void OnBroadcastReceived(string fromAddress, string data)
    {
        Log.Info($"{fromAddress}\t{data}");
        if (ZentroWarRoomInfo.ParseFromString(data) is not { } info)
            Log.Warning($"[ZentroWarMatchmakingPanel] Dropped an unreadable announcement from {fromAddress}.");
        else if (gatheredServerList.Count < MostRooms)
            gatheredServerList.TryAdd(fromAddress, info with { Address = fromAddress });
    }

    private IEnumerable<Wait> Refresh()
    {
        do
        {
            Rebuild();
            gatheredServerList.Clear();
            yield return Wait.Seconds(RefreshWait);
        }
        while (NetDiscovery.Instance.IsListening);
    }

    private void Rebuild()
    {
        // A host who opens a room of another mode within one window must not stay listed under the old one.
        var gone = activeRooms.FindAll(room => gatheredServerList.GetValueOrDefault(room.Info.Address)?.GameMode != room.Info.GameMode);
        foreach (var room in gone)
        {
            activeRooms.Remove(room);
            room.Owner.DestroyNow();
        }

        foreach (var info in gatheredServerList.Values.Where(info => !activeRooms.Exists(room => room.Info.Address == info.Address)))
            List(info);
        foreach (var list in Lists)
            list.SearchingIndicator.Active = list.Container.Children.Count == 0;
    }

    private void List(ZentroWarRoomInfo info)
    {
        var room = ZentroWarRoom.Build(info);
        if (!room.SetAvatar(info.Avatar))
            return;

        room.JoinGameAction += () => JoinGame(info.Address);
        activeRooms.Add(Lists.First(list => list.Mode == info.GameMode).Container.Add(room));
    }

    private void JoinGame(string fromAddress)
    {
        NetDiscovery.Instance.StopBroadcast();
        Loader.Enable(() => NetManager.Instance.StartClient(fromAddress));
    }
}
