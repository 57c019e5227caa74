/*
 * Adapts the group gameplay to a match without teams, where the first panel is the main player's
 * and all other players are opponents.
 */
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Messages;

namespace Zentro.App.Fight.Gameplay.Modes;

/// <summary>Everyone against everyone. Those who are out watch until one is left standing.</summary>
internal sealed class ZentroWarGameplayDeathMatch(FightScreen screen, IReadOnlyList<PlayerManager> panels) : ZentroWarGameplayGroup(screen)
{
    public override PlayerManager MainPlayer => panels[0];

    /// <summary>
    /// Exactly one opponent must be left: with two alive, the knocked-out player goes on watching.
    /// </summary>
    protected override bool HasLost => !MainPlayer.IsAlive && Opponents.Count(opponent => opponent.IsAlive) == 1;

    protected override void SetUpMainPlayer()
    {
        base.SetUpMainPlayer();
        MainPlayer.EnableMainPlayerHpBarOutline(Color.White);
    }

    protected override void CreateOpponent(ZentroWarPlayerDataMessage entry) => Seat(entry, panels, Opponents);
}
