/*
 * Runs a fight in which several fighters must fall before it ends. Seat fills the two lists,
 * Opponents and TeamMates, from the room's entries, and later messages find their panel there by
 * connection id. A health message changes that panel, and a knock-out comes back through the
 * panel's PlayerLostWithData handler, which greys it and calls CheckEnd. CheckEnd tries the win
 * first and then asks the subclass through HasLost. A departure bypasses CheckEnd, so it can bring
 * a loss but not a win.
 */
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

/// <summary>What the modes for more than two share: a small panel for each fighter, and play that goes on after a knock-out.</summary>
internal abstract class ZentroWarGameplayGroup(FightScreen screen) : ZentroWarGameplayManagerBase(screen)
{
    protected List<PlayerManager> Opponents { get; } = [];

    protected List<PlayerManager> TeamMates { get; } = [];

    protected abstract bool HasLost { get; }

    protected bool IsOwnSideAlive => MainPlayer.IsAlive || TeamMates.Exists(mate => mate.IsAlive);

    /// <summary>
    /// Being knocked out blocks the controls at once, but the fight ends here only if CheckEnd
    /// finds a result; otherwise this player watches on.
    /// </summary>
    protected override void SetUpMainPlayer()
    {
        MainPlayer.EnableMainPlayerZentroOutline(Color.White);
        MainPlayer.PlayerLostWithData += panel =>
        {
            panel.SetDeadPlayer();
            BlockPlayerActions();
            CheckEnd();
        };
    }

    /// <summary>Gives the entry the first free panel, if there is one, and adds that to a side.</summary>
    protected PlayerManager? Seat(ZentroWarPlayerDataMessage entry, IEnumerable<PlayerManager> panels, List<PlayerManager> side)
    {
        // An inactive panel counts as free. Fill activates it, so the next call moves on to the
        // following one, and the main player's panel, filled earlier, cannot be handed out again.
        if (panels.FirstOrDefault(free => !free.Owner.Active) is not { } panel)
            return null;

        Fill(panel, entry.Name, entry.ZentroColorId);
        (panel.ConnectionId, panel.IpAddress) = (entry.ConnectionId, entry.IpAddress);
        panel.PlayerLostWithData += lost =>
        {
            lost.SetDeadPlayer();
            CheckEnd();
        };
        side.Add(panel);
        return panel;
    }

    protected override int ShowOwnEffect(Sprite picture, ZentroSkillType type, bool isActive)
    {
        // These panels show one effect at a time, so there is no slot to report; the 0 is sent
        // along and this class's receiving handler does not read it.
        ShowEffect(MainPlayer, type, isActive);
        return 0;
    }

    protected override void NetworkManagerBase_OpponentEffectChanged(ZentroWarSkillMessage message)
    {
        if (Opponents.Find(panel => panel.ConnectionId == message.ReceiverConnectionId) is { } opponent)
            ShowEffect(opponent, message.Skill, message.Active);
        else if (message.ReceiverConnectionId != MainPlayer.ConnectionId)
            Log.Warning("[DeathMatchGameplay]SetOpponentEffect opponent is null! ");
    }

    protected override void NetworkManagerBase_OpponentHealthStatusChanged(ZentroWarHealthMessage message)
    {
        if (PanelOf(message.ConnectionId) is not { } panel)
        {
            Log.Warning("[DeathMatchGameplay]OpponentHealthStatusChanged opponent is null!");
            return;
        }

        ChangeHealth(panel, message);
        // A knock-out has already run this check through the panel's handler. The repeat is
        // harmless because EndGame accepts one result.
        CheckEnd();
    }

    protected override void NetworkManagerBase_OnPlayerDisconnected(ZentroWarPlayerDataMessage entry)
    {
        if (PanelOf(entry.ConnectionId) is not { } panel)
        {
            Log.Error("[NetworkManagerBase_OnPlayerDisconnected] Opponent not found!");
            return;
        }

        // Nobody wins because an opponent walks away, but a side whose last fighter does has lost.
        panel.SetDeadPlayer();
        if (TeamMates.Contains(panel) && HasLost)
            ModalLoseGame();
    }

    private static void ShowEffect(PlayerManager panel, ZentroSkillType type, bool isActive)
    {
        // Attacks leave before the panel is touched, so neither their start nor their end disturbs
        // an effect that is showing.
        if (SkillReceivedBase.IsAttack(type))
            return;

        if (isActive)
            panel.SetSingleEffect(SkillReceivedBase.GetEffectSprite(type), SkillReceivedBase.GetSkillColor(type));
        else
            panel.DisableSingleEffect();
    }

    private PlayerManager? PanelOf(int connectionId) =>
        Opponents.Concat(TeamMates).FirstOrDefault(panel => panel.ConnectionId == connectionId);

    private void CheckEnd()
    {
        // With three opponents, two knock-outs leave Exists true and play goes on; the third makes
        // it false and wins, provided somebody on the own side still stands.
        if (IsOwnSideAlive && !Opponents.Exists(opponent => opponent.IsAlive))
            ModalWinGame();
        else if (HasLost)
            ModalLoseGame();
    }
}
