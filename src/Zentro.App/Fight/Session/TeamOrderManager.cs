using Zentro.App.Fight.Messages;
using static Zentro.App.Fight.ZentroWarTeamStatus;

namespace Zentro.App.Fight.Session;

/// <summary>Keeps the two sides within their limit and in the same order on every screen.</summary>
internal static class TeamOrderManager
{
    public static bool HasPlaceOn(ZentroWarTeamStatus side, List<ZentroWarPlayerDataMessage> players, int maxConnections) =>
        players.OnSide(side).Count < maxConnections / 2;

    public static ZentroWarTeamStatus Opposite(ZentroWarTeamStatus side) => side switch { Left => Right, Right => Left, _ => None };

    /// <summary>Moves the player to the other side if that has a place, and answers with the new order.</summary>
    public static ZentroWarTeamOrderMessage CanPlayerChangeSide(
        string playerId, List<ZentroWarPlayerDataMessage> players, int maxConnections)
    {
        var answer = new ZentroWarTeamOrderMessage { PlayerIp = playerId };
        if (players.ByAddress(playerId) is not { } player || !HasPlaceOn(Opposite(player.TeamStatus), players, maxConnections))
            return answer;

        player.TeamStatus = Opposite(player.TeamStatus);
        return OrderPlayers(players, answer with { ChangedSide = true });
    }

    /// <summary>Gives every player the side on which the host lists him.</summary>
    public static void AdoptSides(List<ZentroWarPlayerDataMessage> players, ZentroWarTeamOrderMessage order)
    {
        foreach (var player in players)
            player.TeamStatus =
                order.LeftTeam.Contains(player.IpAddress) ? Left : order.RightTeam.Contains(player.IpAddress) ? Right : None;
    }

    /// <summary>Moves the listed players to the front, in the order of the list.</summary>
    public static void SortPlayers(List<ZentroWarPlayerDataMessage> players, IEnumerable<string> playerIds)
    {
        foreach (var player in playerIds.Reverse().Select(id => players.ByAddress(id)).OfType<ZentroWarPlayerDataMessage>())
        {
            players.Remove(player);
            players.Insert(0, player);
        }
    }

    private static ZentroWarTeamOrderMessage OrderPlayers(List<ZentroWarPlayerDataMessage> players, ZentroWarTeamOrderMessage order)
    {
        order = order with { LeftTeam = SetHostFirst(players.OnSide(Left)), RightTeam = SetHostFirst(players.OnSide(Right)) };
        SortPlayers(players, [.. order.RightTeam, .. order.LeftTeam]);
        return order;
    }

    private static string[] SetHostFirst(List<ZentroWarPlayerDataMessage> side) =>
        [.. side.OrderByDescending(player => player.IsHost).Select(player => player.IpAddress)];
}
