/*
 * Plays a duel on two fixed panels, where the first knock-out decides. The own panel's PlayerLost
 * leads to a loss and the opponent's to a win, the latter raised when a health message brings that
 * panel to zero. Effects sit in numbered slots: the own panel reports the slot it used, and the
 * opponent's copy on the other screen is set at that same number.
 */
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.WaitRooms;
using Zentro.App.Play.Profiles;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

internal sealed class ZentroWarGameplayOneVsOne(FightScreen screen, PlayerManager mainPlayer, PlayerManager opponent)
    : ZentroWarGameplayManagerBase(screen)
{
    public override PlayerManager MainPlayer => mainPlayer;

    protected override void SetUpMainPlayer()
    {
        if (PlayerDatabase.Instance.CurrentProfile?.BaseData is { } profile)
            mainPlayer.Portrait?.Show(profile.Avatar);
        // Controls are blocked before the dialog opens, so the robot is told to stop while the
        // player reads the result.
        mainPlayer.PlayerLost += () =>
        {
            BlockPlayerActions();
            ModalLoseGame();
        };
    }

    protected override void CreateOpponent(ZentroWarPlayerDataMessage entry)
    {
        Fill(opponent, entry.Name, entry.ZentroColorId);
        (opponent.ConnectionId, opponent.IpAddress) = (entry.ConnectionId, entry.IpAddress);
        opponent.Portrait?.Show(entry.ToAvatar());
        opponent.PlayerLost += ModalWinGame;
    }

    /// <summary>
    /// The result is the slot that was filled or emptied, or -1 when none matched; it travels with
    /// the skill message.
    /// </summary>
    protected override int ShowOwnEffect(Sprite picture, ZentroSkillType type, bool isActive) =>
        isActive ? mainPlayer.SetMultiEffect(picture) : mainPlayer.DisableMultiEffect(picture);

    protected override void NetworkManagerBase_OpponentHealthStatusChanged(ZentroWarHealthMessage message) =>
        ChangeHealth(opponent, message);

    /// <summary>
    /// Using the sender's slot number keeps both screens in the same arrangement when several
    /// effects overlap. A number outside the row is ignored.
    /// </summary>
    protected override void NetworkManagerBase_OpponentEffectChanged(ZentroWarSkillMessage message) =>
        opponent.SetEffectOnPosition(message.Position, SkillReceivedBase.GetEffectSprite(message.Skill), message.Active);

    protected override void NetworkManagerBase_OnPlayerConnected(ZentroWarPlayerDataMessage entry) => opponent.SetPlayerName(entry.Name);

    /// <summary>
    /// Leaving clears the name but decides nothing: hit points stay and no result is called. A
    /// later connection writes the name back.
    /// </summary>
    protected override void NetworkManagerBase_OnPlayerDisconnected(ZentroWarPlayerDataMessage entry) => opponent.SetPlayerName("");
}
