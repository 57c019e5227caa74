/*
 * Plays whole fights, one each as a duel, a death match and a team fight, between the player
 * processes of a classroom whose first player hosts. A test gathers the players, starts the fight
 * and knocks them out in a chosen order, with checks on the way that no result shows too early.
 * AssertResults then ends it: it needs the fight decided and everyone still in the room, and
 * follows the players home to their statistics.
 */
using Zentro.Testing.Fight;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.Testing.Fight.Classroom;

namespace Zentro.EndToEnd.Fight;

public sealed class WholeFightTests
{
    [Fact]
    public void Two_players_duel_to_the_end()
    {
        using var classroom = new Classroom(2);
        var all = classroom.Players;
        var (mia, theo) = (all[0], all[1]);
        Gather(OneVsOne, all);
        StartFight(all);

        Shoot(mia, theo, all);
        KnockOut(theo, mia, all);

        Assert.Contains("C5 3A 04 01 01 01 06", theo.Robot.Written);
        AssertResults(all, winners: [theo]);
    }

    [Fact]
    public void Three_players_fight_until_one_is_left()
    {
        using var classroom = new Classroom(3);
        var all = classroom.Players;
        var (mia, theo, aisha) = (all[0], all[1], all[2]);
        Gather(DeathMatch, all);
        StartFight(all);

        Shoot(mia, aisha, all);
        KnockOut(theo, mia, all);
        mia.WaitFor("KnockedOut");
        // Theo and Aisha still stand, so even Mia, who is already out, must not be told yet that
        // she has lost.
        Assert.DoesNotContain(all, HasResult);

        KnockOut(aisha, theo, all);
        AssertResults(all, winners: [aisha]);
    }

    [Fact]
    public void Two_teams_fight_and_a_fallen_player_wins_with_the_side()
    {
        using var classroom = new Classroom(4);
        var all = classroom.Players;
        var (mia, theo, aisha, omar) = (all[0], all[1], all[2], all[3]);
        Gather(Team, all);
        foreach (var player in (PlayerProcess[])[theo, omar, mia])
        {
            // One tap at a time, each awaited on the host's screen, fixes the order in which the
            // moves reach the host.
            player.Tap("LeftTeam");
            mia.WaitUntil(() => mia.Texts("Name").Contains(player.Name), $"{player.Name} on the left");
        }

        aisha.Tap("RightTeam");
        mia.WaitUntil(() => mia.Texts("Name").Contains(aisha.Name), "Aisha on the right");
        omar.Tap("RightTeam");
        foreach (var player in all)
            player.WaitUntil(() => player.Texts("Name") is ["Mia", "Theo", "", "", "Aisha", "Omar", "", ""], "both sides in order");
        StartFight(all);

        // A shot at a player of one's own side has no hit to wait for. Theo's hit on Omar comes
        // after it, so Theo's 100 is checked only once a later shot has landed.
        mia.Robot.AimAt(theo.Robot);
        mia.Tap("LaserGun");
        Recharge(mia);
        Shoot(theo, omar, all);
        Assert.Equal(100, theo.HitPoints["Theo"]);

        KnockOut(aisha, theo, all);
        KnockOut(mia, aisha, all);
        // Theo and Aisha are out, but each side still has one player standing.
        Assert.DoesNotContain(all, HasResult);

        KnockOut(mia, omar, all);
        AssertResults(all, winners: [mia, theo]);
    }

    private static bool HasResult(PlayerProcess player) => player.Shows("WonDialog") || player.Shows("LostDialog");

    private static void AssertResults(PlayerProcess[] all, PlayerProcess[] winners)
    {
        foreach (var player in all)
            player.WaitFor(winners.Contains(player) ? "WonDialog" : "LostDialog");

        // The room closes by itself when its last guest has gone home.
        foreach (var guest in all[1..])
            guest.Tap("ZWO34");
        Parallel.ForEach(all, player =>
        {
            var expected = winners.Contains(player) ? ("1", "0") : ("0", "1");
            player.WaitForLobby();
            Assert.Equal(expected, player.Statistics);
            // The restart shows that the result was stored and not only held in memory.
            player.Restart();
            Assert.Equal(expected, player.Statistics);
        });
    }
}
