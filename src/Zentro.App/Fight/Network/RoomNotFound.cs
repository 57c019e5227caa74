/*
 * Runs a handshake under a single message id, with the number inside telling the steps apart. The
 * host sends Probe each second, the guest replies with an empty message, and the host then stops
 * probing and sends Leave, on which the guest ends its session. Waiting for the reply ensures that
 * the guest's handler is at work before the one Leave goes out.
 */
using Zentro.App.Fight.Messages;
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Network;

/// <summary>
/// Sends away whoever connects after the match has begun: the host probes until the latecomer answers, then tells it to leave.
/// </summary>
internal static class RoomNotFound
{
    private const int Probe = 0;
    private const int Leave = 1;

    public static void TurnAwayLateGuests(LanServer server, Component owner)
    {
        // One running routine for each connection that has not replied yet, shared by the handlers
        // and local functions below.
        Dictionary<int, Routine> probes = [];
        server.GuestConnected += connection =>
        {
            // Judged once, on connecting: a guest who came before the countdown is never probed
            // later.
            if (NetManager.GameStarted)
                probes[connection] = owner.Run(KeepProbing(connection));
        };
        server.GuestDisconnected += connection => StopProbing(connection);
        server.Handlers.Register<EmptyMessage>(MessageId.RoomNotFoundMessage, (connection, _) =>
        {
            Log.Info("<color=blue>404 Room not found! - Response</color>");
            // Only the first reply to a running probe earns a Leave. A repeated reply, or one from
            // a guest who was not probed, finds no routine and is ignored.
            if (StopProbing(connection))
                server.Send(connection, MessageId.RoomNotFoundMessage, new IntegerMessage(Leave));
        });

        IEnumerable<Wait> KeepProbing(int connection)
        {
            // The loop has no end of its own; StopProbing stops it on a reply or a disconnect.
            while (true)
            {
                yield return Wait.Seconds(1);
                server.Send(connection, MessageId.RoomNotFoundMessage, new IntegerMessage(Probe));
            }
        }

        bool StopProbing(int connection)
        {
            probes.Remove(connection, out var probe);
            probe?.Stop();
            return probe is not null;
        }
    }

    /// <summary>
    /// The leave action runs inside the client's message handler, so it should defer closing the
    /// session, as NetManager's queued stop does.
    /// </summary>
    public static void LeaveWhenTold(LanClient client, Action leave) =>
        client.Handlers.Register<IntegerMessage>(MessageId.RoomNotFoundMessage, message =>
        {
            Log.Info("<color=red>404 Room not found! </color>");
            if (message.Value == Probe)
            {
                Log.Info("<color=red>404 Response! </color>");
                client.Send(MessageId.RoomNotFoundMessage, new EmptyMessage());
            }
            else if (message.Value == Leave)
            {
                Log.Info("<color=red>404 Kill! </color>");
                leave();
            }
        });
}
