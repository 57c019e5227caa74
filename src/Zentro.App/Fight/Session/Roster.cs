/*
 * Looks players up in the room's list by linear search and stores entries by connection, handing
 * out the listed objects themselves, so that an edit to a result is an edit to the roster.
 */
using Zentro.App.Fight.Messages;

namespace Zentro.App.Fight.Session;

internal static class Roster
{
    extension(List<ZentroWarPlayerDataMessage> players)
    {
        public ZentroWarPlayerDataMessage? ByAddress(string playerId) => players.Find(player => player.IpAddress == playerId);

        public ZentroWarPlayerDataMessage? ByConnection(int connectionId) => players.Find(player => player.ConnectionId == connectionId);

        public List<ZentroWarPlayerDataMessage> OnSide(ZentroWarTeamStatus side) => players.FindAll(player => player.TeamStatus == side);

        public bool HasBothSides =>
            players.OnSide(ZentroWarTeamStatus.Left).Count > 0 && players.OnSide(ZentroWarTeamStatus.Right).Count > 0;

        /// <summary>Appends a newcomer. Of a known player only the readiness, the host flag and the side are taken over.</summary>
        public ZentroWarPlayerDataMessage Store(ZentroWarPlayerDataMessage entry)
        {
            // The connection decides who is known, not the address. A known player keeps his
            // object and his position, so references held elsewhere stay valid.
            if (players.ByConnection(entry.ConnectionId) is { } known)
            {
                (known.IsReady, known.IsHost, known.TeamStatus) = (entry.IsReady, entry.IsHost, entry.TeamStatus);
                return known;
            }

            // The copy keeps the caller's object out of the list. The stored element is returned
            // so that later edits reach the roster.
            players.Add(entry with { });
            return players[^1];
        }
    }
}
