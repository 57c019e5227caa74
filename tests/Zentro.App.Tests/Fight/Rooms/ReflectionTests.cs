/*
 * Checks when a host accepts that one of its skills comes back from an opponent. Mia hosts and
 * fires by tapping a skill, and scripted Theo returns shots with SendBack, whether or not she
 * fired them. Acceptance shows in the hit log messages that Theo receives and in Mia's health,
 * refusal in the application's log. A shot has to be fired and synchronised before its return,
 * since the host compares the return with what was fired lately.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Gameplay.Modes;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Tests.Fight.Rooms;

/// <summary>What a player takes back of the skills that a mirror or a shield answers: only what it fired itself.</summary>
public sealed class ReflectionTests
{
    [Theory]
    [InlineData((int)OneVsOne)]
    [InlineData((int)DeathMatch)]
    public void Only_a_shot_of_ones_own_comes_back_and_only_once(int mode)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)PlasmaImpulse).Host((ZentroWarGameMode)mode);
        var theo = room.Join("Theo");
        room.StartFight();
        List<ZentroSkillType> misses = [];
        // Collects the misses that the session accepts, so a refused claim leaves the list empty.
        room.Session.MissInfoReceived += misses.Add;

        // What a hostile guest sent: in a duel its first forgery opens the host's gate, and 34 s later the next does; in a death
        // match it first announces a mirror of its own.
        (double Wait, ZentroSkillType[] Skills)[] volleys = mode == (int)OneVsOne
            ? [(0, [.. Enumerable.Repeat(PlasmaImpulse, 6)]), (34, [PlasmaImpulse, .. Enumerable.Repeat(ElectrostaticTornado, 3)])]
            : [.. Enumerable.Repeat((0.1, (ZentroSkillType[])[PlasmaImpulse]), 10)];
        if (mode == (int)DeathMatch)
            theo.ShowEffect(ReflectMirror);
        // Both modes see ten forged returns: 6 and then 4 in the duel, ten single ones 0.1 s apart
        // in the death match. Each volley ends with a forged miss of its first skill.
        foreach (var (wait, skills) in volleys)
        {
            app.Pass(wait);
            Array.ForEach(skills, skill => SendBack(skill));
            theo.Send(MissInfoMessage, new ZentroWarMissMessage(skills[0], 0));
            room.Sync();
        }

        // Nothing was fired yet, so health is untouched, no hit is logged and no miss gets
        // through.
        Assert.Equal((100, 0), (Hp(), Hits()));
        Assert.Empty(misses);
        Assert.Contains(app.Logged, entry => entry.Message.EndsWith(
            "Dropped message 204 from connection 1: this player has fired no such skill lately (PlasmaImpulse).",
            StringComparison.Ordinal));

        // The counterpart with a real shot: its miss is accepted, the first return costs 3 to 5
        // points and the second return nothing. The miss does not use up the return.
        app.Tap($"Skills/{PlasmaImpulse}");
        theo.Send(MissInfoMessage, new ZentroWarMissMessage(PlasmaImpulse, 0));
        SendBack(PlasmaImpulse);
        SendBack(PlasmaImpulse);
        room.Sync();
        Assert.Equal([PlasmaImpulse], misses);
        Assert.Equal(1, Hits());
        Assert.InRange(Hp(), 95, 97);

        void SendBack(ZentroSkillType skill) => theo.SendBack(skill, room.Session.ZentroName, 0);

        int Hits() => theo.Received<ZentroWarHitLogMessage>(HitLogMessage).Count(hit => hit.IsAlive);

        float Hp() => app.Find<ZentroWarGameplayManagerBase>().MainPlayer.Hp;
    }

    [Theory]
    [InlineData((int)OneVsOne, true)]
    [InlineData((int)OneVsOne, false)]
    [InlineData((int)DeathMatch, true)]
    [InlineData((int)Team, true)]
    public void An_honest_mirror_sends_a_shot_back_in_every_mode(int mode, bool isAnnounced)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)LaserGun).Host((ZentroWarGameMode)mode);
        if (mode == (int)Team)
            app.Tap("LeftTeam");
        // Teams need Theo on the opposite side, as a mate's mirror would be no test of an
        // opponent's.
        var theo = room.Join("Theo", mode == (int)Team ? Right : None);
        room.StartFight();

        // A duel's screen with a full row of effects announces no mirror.
        if (isAnnounced)
            theo.ShowEffect(ReflectMirror);
        app.Tap($"Skills/{LaserGun}");
        room.Sync();
        theo.SendBack(LaserGun, room.Session.ZentroName, 0);
        room.Sync();

        var hit = Assert.Single(theo.Received<ZentroWarHitLogMessage>(HitLogMessage));
        // Mia fired the shot, but the hit is credited to Theo, whose mirror returned it.
        Assert.Equal((LaserGun, theo.Address), (hit.Skill, hit.OpressorIp));
        Assert.InRange(int.Parse(hit.HpLoss), 8, 15);
    }

    [Fact]
    public void A_refused_reflection_tells_a_shot_that_came_back_already_from_one_never_fired()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)ElectrostaticTornado).Host(OneVsOne);
        var theo = room.Join("Theo");
        room.StartFight();

        app.Tap($"Skills/{ElectrostaticTornado}");
        room.Sync();
        SendBack(ElectrostaticTornado);
        // Half a second later the shot is still remembered, so the second return is refused as
        // already used and not as never fired.
        app.Pass(0.5);
        SendBack(ElectrostaticTornado);
        SendBack(PlasmaImpulse);

        Assert.Single(theo.Received<ZentroWarHitLogMessage>(HitLogMessage), hit => hit.IsAlive);
        var refused = $"Dropped message 204 from connection {theo.ConnectionId}: this player";
        // Each line is cut to start at the shared wording, because the log puts other text before
        // it. The order follows the two refused returns.
        Assert.Equal(
            [
                $"{refused}'s shot of that skill has come back already (ElectrostaticTornado).",
                $"{refused} has fired no such skill lately (PlasmaImpulse).",
            ],
            app.Logged.Select(entry => entry.Message).Where(line => line.Contains(refused)).Select(line => line[line.IndexOf(refused)..]));

        void SendBack(ZentroSkillType skill)
        {
            theo.SendBack(skill, room.Session.ZentroName, 0);
            room.Sync();
        }
    }

    [Fact]
    public void Two_mirrors_send_a_shot_to_and_fro_until_one_of_them_ends()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)ReflectMirror).Host(OneVsOne);
        var theo = room.Join("Theo");
        room.StartFight();

        // Mia's mirror is up, so Theo's shot goes back to him (1), and when his mirror returns it,
        // it goes back again (2).
        app.Tap($"Skills/{ReflectMirror}");
        room.TakeHit(PlasmaImpulse, theo);
        SendBack();
        Assert.Equal(2, theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Count(skill => skill.Skill == PlasmaImpulse));

        // After 5.1 s Mia's mirror has ended. The first return now hits her, the second is dropped
        // because that reflection has been used, and the count of reflected skills stays at 2.
        app.Pass(5.1);
        SendBack();
        SendBack();
        var hit = Assert.Single(theo.Received<ZentroWarHitLogMessage>(HitLogMessage), hit => hit.IsAlive);
        Assert.Equal((PlasmaImpulse, theo.Address), (hit.Skill, hit.OpressorIp));
        Assert.Equal(2, theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Count(skill => skill.Skill == PlasmaImpulse));

        // Theo's mirror sends back what Mia's sent him, a shot that Mia fired only as a reflection.
        void SendBack()
        {
            theo.SendBack(PlasmaImpulse, room.Session.ZentroName, 0);
            room.Sync();
        }
    }
}
