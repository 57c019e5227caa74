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

    /// <summary>
    /// The guests whom the closing room has sent home, by connection, until that connection goes. Each may have said goodbye
    /// before it heard, and the host's own leaving has already cleared the roster by the time that goodbye comes in.
    /// </summary>
    private readonly Dictionary<int, string> sentHome = [];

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
            if (IsLateGoodbye(connection, message))
                Log.Info($"{Source} Connection {connection} said goodbye as the closing room was sending it home.");
            else
                Drop(PlayerLeftMessage, connection);
            return;
        }

        Log.Info($"<color=red> {message.AddressIp} kolor: {message.ColorId}</color>");
        if (message.AddressIp == hostId)
            CloseRoom();
        else if (leaver is not null)
            Remove(leaver);
    }

    // One goodbye for each, and only in its own name, so that a guest who is sent home can neither speak for another nor flood the log.
    private bool IsLateGoodbye(int connection, ZentroWarPlayerLeftMessage message) =>
        message.LeftOnButton && sentHome.TryGetValue(connection, out var playerId) && playerId == message.AddressIp
        && sentHome.Remove(connection);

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
            sentHome[guest.ConnectionId] = guest.IpAddress;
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
