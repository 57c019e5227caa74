/*
 * Checks when a fight is decided for the application's player and that the decision is counted
 * once in the stored statistics. Scripted peers lose health, leave or shoot, and room.Sync lets
 * the messages arrive before a dialog or Results is read. The application itself is put out
 * through KnockOut, with real hits on its robot.
 */
using Zentro.App.Fight;
using Zentro.App.Play.Profiles;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Tests.Fight;

public sealed class EndRuleTests
{
    /// <summary>
    /// Won and lost games as the profile stores them; a fresh application starts at (0, 0), so the
    /// numbers belong to the test alone.
    /// </summary>
    private static (int Won, int Lost) Results => (DbUserStats.GetWonGamesCount(), DbUserStats.GetLostGamesCount());

    [Fact]
    public void The_first_result_of_a_duel_stands()
    {
        using var duel = new Duel();
        duel.Theo.LoseHealth(100);
        // The win has to arrive before the hits begin, since the test is about which result comes
        // first.
        duel.Room.Sync();
        KnockOut(duel.App, duel.Room, duel.Theo);

        Assert.True(duel.App.IsShown("WonDialog"));
        Assert.False(duel.App.IsShown("LostDialog"));
        Assert.Equal((1, 0), Results);
    }

    [Fact]
    public void Who_is_out_of_a_death_match_cannot_drive_and_loses_once_one_is_left()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(ZentroWarGameMode.DeathMatch);
        var (theo, amara) = (room.Join("Theo"), room.Join("Amara"));
        room.StartFight();

        KnockOut(app, room, theo);
        // Frames sent before the knock-out are forgotten, so whatever is found after five seconds
        // of holding the key was sent by a player who is out.
        room.Robot.ClearWritten();
        app.HoldKey(Key.Up);
        app.Pass(5);
        Assert.Empty(room.Robot.WrittenWith("B0"));
        // Theo and Amara still fight, so nothing is decided yet. Once Amara falls, Theo alone is
        // left.
        Assert.Equal((0, 0), Results);

        amara.LoseHealth(100);
        room.Sync();
        Assert.True(app.IsShown("LostDialog"));
        Assert.Equal((0, 1), Results);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Who_is_out_early_shares_the_fate_of_the_side(bool mateFightsOn, int won, int lost)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(ZentroWarGameMode.Team);
        app.Tap("LeftTeam");
        var (mate, theo) = (room.Join("Jun", Left), room.Join("Theo", Right));
        room.StartFight();

        // Neither a mate's shot nor one that bears Theo's name under the unknown connection 77 may
        // count as a hit.
        room.TakeHit(LaserGun, mate);
        room.Robot.Hit((int)LaserGun, connectionId: 77, theo.Entry.ZentroName);
        app.Pass(0.1);
        Assert.False(app.IsShown("HitCard"));

        KnockOut(app, room, theo);
        Assert.Equal((0, 0), Results);

        // With the player out, the left side hangs on Jun: if Theo falls it wins, and if Jun
        // leaves nobody is left on it and it loses.
        if (mateFightsOn)
            theo.LoseHealth(100);
        else
            mate.Leave();
        room.Sync();
        Assert.Equal((won, lost), Results);
    }

    private static void KnockOut(TestApp app, TestRoom room, ScriptedPeer shooter)
    {
        // Five of these hits use up the player's health; the assertion below stops a test whose
        // setup no longer does so.
        for (var hits = 0; hits < 5; hits++)
            room.TakeHit(ElectrostaticTornado, shooter);
        Assert.True(app.IsShown("KnockedOut"));
    }
}
