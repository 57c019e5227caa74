/*
 * Sorts the fighters into the player's own side and the other one and decides when the own side
 * has lost. SetUpMainPlayer must run first, because it finds out which side is the player's;
 * CreateOpponent then compares each entry with it to choose panels and list. Winning, knock-outs
 * and departures are handled in the base class.
 */
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Session;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

/// <summary>Two sides. A player who is out early still wins with the side.</summary>
internal sealed class ZentroWarGameplayTeam(
    FightScreen screen, IReadOnlyList<PlayerManager> ownPanels, IReadOnlyList<PlayerManager> otherPanels)
    : ZentroWarGameplayGroup(screen)
{
    private static readonly Color LeftTeamColor = Color.Bytes(255, 177, 18);
    private static readonly Color RightTeamColor = Color.Bytes(99, 209, 227);

    private bool imInLeftTeam;

    /// <summary>
    /// The first own panel is reserved for the player, so ownPanels must not be empty.
    /// </summary>
    public override PlayerManager MainPlayer => ownPanels[0];

    /// <summary>
    /// A loss needs both: nobody left here and somebody standing over there.
    /// </summary>
    protected override bool HasLost => !IsOwnSideAlive && Opponents.Exists(opponent => opponent.IsAlive);

    protected override void SetUpMainPlayer()
    {
        base.SetUpMainPlayer();
        MainPlayer.EnableMainPlayerExtraHpBarOutline(Color.White);
        // The side is known only from the player's own roster entry, so a missing entry stops the
        // setup instead of guessing one.
        var own = NetworkManagerBase.PlayersConnected.ByAddress(NetworkManagerBase.PlayerId)
            ?? throw new InvalidOperationException("[ZentroWarGameplayTeam] Main player not in connected players list!");
        imInLeftTeam = own.TeamStatus == ZentroWarTeamStatus.Left;
        PaintSide(MainPlayer, imInLeftTeam);
    }

    protected override void CreateOpponent(ZentroWarPlayerDataMessage entry)
    {
        var isLeft = entry.TeamStatus == ZentroWarTeamStatus.Left;
        // For a player on the right, another right entry gives false == false and joins TeamMates,
        // while a left one goes to Opponents. When the panels of that side are used up, Seat
        // returns null and nothing is painted.
        if ((isLeft == imInLeftTeam ? Seat(entry, ownPanels, TeamMates) : Seat(entry, otherPanels, Opponents)) is { } panel)
            PaintSide(panel, isLeft);
    }

    protected override void ChangeColorOnRobotReconnected() =>
        Communication.ChangeAntennaColor(imInLeftTeam ? Colors.yellow : Colors.lightblue);

    /// <summary>
    /// Must follow Fill, which tints the antennas in the player's colour; this replaces that with
    /// the side's colour, while the eyes keep the player's.
    /// </summary>
    private static void PaintSide(PlayerManager panel, bool isLeft)
    {
        var color = isLeft ? LeftTeamColor : RightTeamColor;
        panel.SetHpBarOutlineColor(color);
        panel.SetZentroAntennaeColor(color);
    }
}
