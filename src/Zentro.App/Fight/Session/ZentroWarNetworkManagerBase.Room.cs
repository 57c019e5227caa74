/*
 * Covers entering, readying up in, changing sides in and leaving a room, as seen by one player.
 * Outgoing entries are signed with this player's id and host flag before they are sent. Incoming
 * ones update PlayersConnected on a guest and then raise an event. On the host that list is the
 * RoomHost's own roster, so each write to its entries is guarded by IsServer. Once this player has
 * left, hasLeft silences the departures that follow.
 */
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

// On the host the roster belongs to the RoomHost. Its own client hears the news a frame late and must not write it back.
internal sealed partial class ZentroWarNetworkManagerBase
{
    private const double GoodbyeLimit = 5;

    /// <summary>
    /// Infrared is switched on with the first ready message only, so toggling readiness does not
    /// switch it again.
    /// </summary>
    private bool hasEnabledInfrared;
    private bool hasLeft;

    public void SendPlayerConnectedMessage(ZentroWarPlayerDataMessage entry) =>
        Introduce(PlayerConnectedMessage, entry with { IsReady = false });

    public void SendTeamPlayerConnectedMessage(ZentroWarPlayerDataMessage entry) =>
        Introduce(TeamPlayerConnected, entry with { IsReady = false });

    public void SendTeamPlayerJoinSideRequest(ZentroWarPlayerDataMessage entry) =>
        Send(TeamPlayerJoinSideRequest, Signed(entry with { IsReady = false }));

    public void SendTeamJoinedMessage(ZentroWarPlayerDataMessage entry) => Introduce(TeamPlayerJoinedSide, entry);

    public void SendPlayerChangeSideRequestMessage() => Send(PlayerChangeSideMessage, new TextMessage(PlayerId));

    public void SendReadyMessage(bool isReady)
    {
        if (!hasEnabledInfrared)
            IrAvailabilityWrapper.SetIrAvailability(true);
        hasEnabledInfrared = true;
        // Only the address and the readiness matter to the receiving side's roster, so the rest of
        // the entry may stay at its defaults.
        Send(PlayerReadyMessage, Signed(new() { IsReady = isReady, Name = PlayerName, DeviceId = Device.Current.UniqueId }));
    }

    public void StartGame() => host?.StartGame();

    /// <summary>The session ends when the host answers, when the connection drops, or after waiting in vain for either.</summary>
    public void SendPlayerLeftOnButtonMessage(string playerId)
    {
        Send(PlayerLeftMessage, new ZentroWarPlayerLeftMessage { AddressIp = playerId, LeftOnButton = true, ColorId = ZentroColorId });
        if (playerId == PlayerId)
            ForgetRoom();
    }

    public void SendPlayerForcedLeftMessage(int connectionId)
    {
        // The colour is looked up and the message sent before ForgetRoom, which empties the list
        // and resets the connection number that is compared below. An unlisted player is reported
        // with colour 0.
        var colorId = PlayersConnected.ByConnection(connectionId)?.ZentroColorId ?? 0;
        Send(PlayerLeftMessage, new ZentroWarPlayerLeftMessage { ConnectionId = connectionId, ColorId = colorId });
        if (connectionId == NetManager.ConnectionId)
            ForgetRoom();
    }

    /// <summary>
    /// The host drops side and ready messages whose address differs from that of the sender's
    /// roster entry, so the caller's values are overwritten here.
    /// </summary>
    private ZentroWarPlayerDataMessage Signed(ZentroWarPlayerDataMessage entry) => entry with { IpAddress = PlayerId, IsHost = IsServer };

    private void Introduce(ushort id, ZentroWarPlayerDataMessage entry)
    {
        // The robot's name is kept because IsPlayerInRoom and ReceiveReflectedSkill recognise this
        // player by it.
        ZentroName = entry.ZentroName;
        Send(id, Signed(entry));
    }

    private void ForgetRoom()
    {
        hasLeft = true;
        PlayersConnected.Clear();
        NetManager.ConnectionId = -1;

        // A host whose window has frozen still keeps the connection alive.
        After(GoodbyeLimit, NetManager.Instance.StopClientAndBroadcast);
    }

    private void ReceiveOwnEntry(ZentroWarPlayerDataMessage entry)
    {
        NetManager.ConnectionId = entry.ConnectionId;
        OnChangeBeforeFightZentroColor?.Invoke(entry);
    }

    /// <summary>
    /// The host sends a newcomer the whole roster and then announces him to everyone, so the same
    /// entry can arrive more than once; the connection check lets a player in only once. On the
    /// host, guests are reported through GuestAdmitted instead.
    /// </summary>
    private void ReceivePlayer(ZentroWarPlayerDataMessage entry)
    {
        if (entry.IpAddress == PlayerId)
        {
            ReceiveOwnEntry(entry);
        }
        else if (!IsServer && PlayersConnected.ByConnection(entry.ConnectionId) is null)
        {
            PlayersConnected.Add(entry);
            OnPlayerConnected?.Invoke(entry);
        }
    }

    private void ReceiveTeamPlayer(ZentroWarPlayerDataMessage entry)
    {
        // Unlike in ReceivePlayer, a guest stores its own entry too, since IsPlayerFromSameTeam
        // needs to find it. Store also updates the side when a known player announces one.
        if (!IsServer)
            PlayersConnected.Store(entry);
        if (entry.IpAddress == PlayerId)
            ReceiveOwnEntry(entry);
        // This is raised for this player's own entry and for repeated ones as well, so subscribers
        // must cope with a player they already show.
        OnPlayerConnected?.Invoke(entry);
    }

    private void ReceiveReady(ZentroWarPlayerDataMessage entry)
    {
        // The team room redraws its columns from the roster after every change of sides.
        if (!IsServer)
            PlayersConnected.ByAddress(entry.IpAddress)?.IsReady = entry.IsReady;
        OnPlayerReady?.Invoke(entry);
    }

    private void ReceiveTeamOrder(ZentroWarTeamOrderMessage order)
    {
        if (order.ChangedSide)
        {
            // The sides are adopted before sorting, and the sort then puts the left team first,
            // followed by the right, in the host's order.
            if (!IsServer)
                TeamOrderManager.AdoptSides(PlayersConnected, order);
            TeamOrderManager.SortPlayers(PlayersConnected, [.. order.LeftTeam, .. order.RightTeam]);
        }

        // The event is raised for a refused change too, so that the screen learns the outcome.
        PlayerChangedSide?.Invoke(order);
    }

    private void ReceivePlayerLeft(ZentroWarPlayerDataMessage entry)
    {
        // A refused join also ends here, because the host sends the claimed entry back as a
        // PlayerLeftMessage.
        if (entry.IpAddress == PlayerId)
        {
            Log.Info("<color=red> ReceivePlayerLeftMessage </color>");
            NetManager.Instance.StopClientAndBroadcast();
            PlayersConnected.Clear();
            hasLeft = true;
        }

        // When the room closes everybody leaves at once. That must not count as a side losing its last fighter.
        if (hasLeft)
            return;

        if (!IsServer)
            PlayersConnected.RemoveAll(player => player.IpAddress == entry.IpAddress);
        OnPlayerDisconnected?.Invoke(entry);
    }
}
