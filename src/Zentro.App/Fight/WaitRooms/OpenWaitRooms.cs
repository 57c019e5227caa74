/*
 * Shows the wait room of the modes without sides. Joining fills this player's own card and
 * introduces him to the room; the network events then fill, clear or mark the opponents' slots,
 * which are found by address. After each such change the combined readiness of the opponents is
 * worked out again. The duel adds a tag for the opponent, while the death match uses the shared
 * behaviour as it is.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Fight.Messages;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>A wait room without sides: this player on a card of its own, and the others in the order in which they came.</summary>
internal abstract class ZentroWarBaseBehaviourManager : ZentroWarWaitBase
{
    public required ZentroWarWaitOpponent MainPlayer { get; init; }

    public required Label MainPlayerTag { get; init; }

    public required IReadOnlyList<ZentroWarWaitOpponent> Opponents { get; init; }

    /// <summary>
    /// The card takes the colour at once. The robot is told only if the colour list knows the id,
    /// and the screen does not wait for it.
    /// </summary>
    public override void ShowOwnColor()
    {
        MainPlayer.SetZentroColorId(NetworkManagerBase.ZentroColorId);
        if (ZentroWarColorList.GetColor(NetworkManagerBase.ZentroColorId) is { } color)
            BluetoothFactory.Instance.Sender.SetZentroColorAsync(color, CancellationToken.None, ConfirmationMode.AfterCompleted)
                .ForgetTimeout();
    }

    protected static string TagOf(bool isHost) => Texts.Get(isHost ? "ZWO10" : "ZWO5");

    protected override void Join(ZentroWarPlayerDataMessage own)
    {
        MainPlayer.SetAvatar(AsShown(own), isMainPlayer: true);
        MainPlayerTag.Text = TagOf(IsHost);
        NetworkManagerBase.SendPlayerConnectedMessage(own);
        ShowWhetherAllAreReady();
    }

    /// <summary>
    /// A repeated entry refreshes the slot it already has, and a newcomer takes the first free one.
    /// When none is free, nothing is shown until OnPlayerDisconnected makes room.
    /// </summary>
    protected override void OnPlayerConnected(ZentroWarPlayerDataMessage entry)
    {
        (SlotOf(entry.IpAddress) ?? SlotOf(""))?.SetAvatar(entry);
        ShowWhetherAllAreReady();
    }

    protected override void OnPlayerDisconnected(ZentroWarPlayerDataMessage entry)
    {
        // The slot must be cleared before a successor is sought, or a full room would have no
        // place for him.
        SlotOf(entry.IpAddress)?.Clear();

        // The host hears of an arrival at once but of a leaving a frame late: the place may have been given away already.
        if (NetworkManagerBase.PlayersConnected.Find(HasNoSlot) is { } successor)
            SlotOf("")?.SetAvatar(successor);
        ShowWhetherAllAreReady();
    }

    protected override void OnPlayerReady(ZentroWarPlayerDataMessage entry)
    {
        (entry.IpAddress == MainPlayer.Address ? MainPlayer : SlotOf(entry.IpAddress))?.SetReady(entry.IsReady);
        ShowWhetherAllAreReady();
    }

    private ZentroWarWaitOpponent? SlotOf(string address) => Opponents.FirstOrDefault(slot => slot.Address == address);

    /// <summary>
    /// This player has a card outside Opponents, so he must not be taken for someone still waiting
    /// for a slot.
    /// </summary>
    private bool HasNoSlot(ZentroWarPlayerDataMessage player) => player.IpAddress != MainPlayer.Address && SlotOf(player.IpAddress) is null;

    /// <summary>
    /// At least one slot must be taken, since All is true when there is nobody to check. With three
    /// slots, two taken and one of those ready, the result is false; the empty slot does not count.
    /// This player's own readiness is left out.
    /// </summary>
    private void ShowWhetherAllAreReady() =>
        SetOpponentReadyStatus(Opponents.Any(slot => slot.IsTaken) && Opponents.All(slot => slot.IsReady || !slot.IsTaken));
}

internal sealed class ZentroWarWaitOneVsOnePanelManager : ZentroWarBaseBehaviourManager
{
    public required Label OpponentTag { get; init; }

    protected override void OnStarted()
    {
        base.OnStarted();
        // A duel has one host and one guest, so the opponent's tag is the reverse of this
        // player's.
        OpponentTag.Text = TagOf(!IsHost);
    }
}

internal sealed class ZentroWarWaitDeathMatchPanelManager : ZentroWarBaseBehaviourManager;
