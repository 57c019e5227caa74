using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

internal sealed partial class RoomHost
{
    private const double GoodbyeWait = 0.2;
    private const int GoodbyeWaits = 3;

    private bool isClosing;

    /// <summary>Sends every guest home and then stops the session.</summary>
    public void CloseRoom()
    {
        if (isClosing)
            return;

        isClosing = true;
        Run(DisconnectAll());
    }

    private void OnPlayerLeft(int connection, ZentroWarPlayerLeftMessage message)
    {
        var leaver = message.LeftOnButton ? roster.ByAddress(message.AddressIp) : roster.ByConnection(message.ConnectionId);
        var isOwnGoodbye = message.LeftOnButton && leaver?.ConnectionId == connection;
        if (connection != LanServer.HostConnection && !isOwnGoodbye)
        {
            Drop(PlayerLeftMessage, connection);
            return;
        }

        Log.Info($"<color=red> {message.AddressIp} kolor: {message.ColorId}</color>");
        if (message.AddressIp == hostId)
            CloseRoom();
        else if (leaver is not null)
            Remove(leaver);
    }

    private void Remove(ZentroWarPlayerDataMessage leaver)
    {
        SendToEveryone(PlayerLeftMessage, leaver);
        roster.Remove(leaver);
        colorPool.Add(leaver.ZentroColorId);
        mirrors.Forget(leaver.ConnectionId);
        if (NetManager.GameStarted && roster.Count == 1)
        {
            NetManager.Instance.StopHostAndBroadcast();
            return;
        }

        if (!NetManager.GameStarted && !isClosing && NetDiscovery.Instance.StopConfirmed)
            NetDiscovery.Instance.StartAsServer();
        EvaluateStartRule();
    }

    private IEnumerable<Wait> DisconnectAll()
    {
        // Each hears of its own leaving first, and so knows that the others are not walking out of a running match.
        var guests = roster.FindAll(player => !player.IsHost);
        foreach (var guest in guests)
        {
            foreach (var leaver in guests.OrderByDescending(leaver => leaver == guest))
                server.Send(guest.ConnectionId, PlayerLeftMessage, leaver);
        }

        var waits = 0;
        do
            yield return Wait.Seconds(GoodbyeWait);
        while (++waits < GoodbyeWaits && server.GuestCount > 0);

        roster.Clear();
        NetManager.Instance.StopHostAndBroadcast();
    }
}
