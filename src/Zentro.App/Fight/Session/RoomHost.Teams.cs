/*
 * Runs the host's part in choosing sides in a team room. A player asks for a side, hears privately
 * whether it was granted, then announces it to the room, and may switch later. Each handler is
 * registered through Accept, so it receives the roster entry of the connection that sent the
 * message. It changes that entry in place, and the next check for a free place counts the change
 * at once.
 */
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

internal sealed partial class RoomHost
{
    private void AcceptTeamMessages()
    {
        Accept<ZentroWarPlayerDataMessage>(TeamPlayerJoinSideRequest, NamesItsSender, AnswerSideRequest);
        Accept<ZentroWarPlayerDataMessage>(
            TeamPlayerJoinedSide,
            (sender, entry) => NamesItsSender(sender, entry) && sender.TeamStatus != ZentroWarTeamStatus.None,
            AnnounceSide);
        Accept<TextMessage>(PlayerChangeSideMessage, (sender, playerId) => playerId.Value == sender.IpAddress,
            (sender, _) => ChangeSide(sender));
    }

    private void AnswerSideRequest(ZentroWarPlayerDataMessage sender, ZentroWarPlayerDataMessage request)
    {
        // Only the asker hears this answer. Who has a side must change it in the way that the whole room hears of.
        var isGranted = !NetManager.GameStarted
            && sender.TeamStatus == ZentroWarTeamStatus.None && request.TeamStatus != ZentroWarTeamStatus.None
            && TeamOrderManager.HasPlaceOn(request.TeamStatus, roster, NetDiscovery.PlayersLimit);
        // The side is stored before the answer goes out, so the place is taken from here on. With
        // a limit of 4 a side holds 4 / 2 = 2 players, and a third request for it is answered with
        // 0.
        if (isGranted)
        {
            sender.TeamStatus = request.TeamStatus;
            EvaluateStartRule();
        }

        server.Send(sender.ConnectionId, TeamPlayerJoinSideResult, new IntegerMessage(isGranted ? 1 : 0));
    }

    // The side that counts is the one that was granted, not the one that the message names.
    private void AnnounceSide(ZentroWarPlayerDataMessage sender, ZentroWarPlayerDataMessage joined)
    {
        sender.IsReady = joined.IsReady;
        EvaluateStartRule();
        SendToEveryone(TeamPlayerJoinedSide, sender);
    }

    private void ChangeSide(ZentroWarPlayerDataMessage sender)
    {
        // CanPlayerChangeSide does more than test: it moves the player and reorders the roster.
        // Once the game has started it is not called, and an order without ChangedSide tells the
        // room that nothing moved.
        var order = NetManager.GameStarted
            ? new ZentroWarTeamOrderMessage { PlayerIp = sender.IpAddress }
            : TeamOrderManager.CanPlayerChangeSide(sender.IpAddress, roster, NetDiscovery.PlayersLimit);
        if (order.ChangedSide)
            EvaluateStartRule();
        SendToEveryone(PlayerChangeSideMessage, order);
    }
}
