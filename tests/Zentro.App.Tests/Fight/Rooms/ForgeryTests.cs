/*
 * Plays guests who send the host messages that a proper application would not send at that moment,
 * and checks what reaches the others. The application under test is the host, with connection 0,
 * and the scripted guests keep what they receive. Each step sends, lets room.Sync deliver, and
 * then compares counts or contents. The cases cover reflected skills and their timing, test
 * skills, lines of the hit log, and how the log sums up a flood of refusals.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Tests.Fight.Rooms;

/// <summary>What the host passes on of the messages that make another player's screen act without asking.</summary>
public sealed class ForgeryTests
{
    [Theory]
    [InlineData((int)DeathMatch)]
    [InlineData((int)Team)]
    public void A_skill_is_sent_back_only_while_a_mirror_is_up_and_only_to_an_opponent(int mode)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)ReflectMirror).Host((ZentroWarGameMode)mode);
        // In a team game Theo stands with the host, and Eve and Jun are the other side; in a death
        // match there are no sides.
        var (ours, theirs) = mode == (int)Team ? (Left, Right) : (None, None);
        if (ours == Left)
            app.Tap("LeftTeam");
        var (theo, eve, jun) = (room.Join("Theo", ours), room.Join("Eve", theirs), room.Join("Jun", theirs));
        room.StartFight();

        // No mirror is up yet, so neither the host nor Theo may feel anything.
        ReflectAt(eve, 0, room.Session.ZentroName);
        ReflectAt(eve, theo.ConnectionId, theo.Entry.ZentroName);
        Assert.Empty(theo.Received<ZentroWarHealthMessage>(HealthMessage));
        Assert.Empty(theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage));

        app.Tap($"Skills/{ReflectMirror}");
        room.Sync();
        // The host's own mirror is up now, so Eve's shot goes back to her, once.
        room.TakeHit(LaserGun, eve);
        Assert.Equal(LaserGun, eve.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Single().Skill);

        List<int> passed = [];
        eve.ShowEffect(ReflectMirror);
        // With Eve's mirror up, Theo is an opponent in both modes, Jun only in a death match, and
        // Eve herself never.
        foreach (var target in (ScriptedGuest[])[theo, jun, eve])
            passed.Add(Passed(target));
        eve.ShowEffect(ReflectMirror, isActive: false);
        passed.Add(Passed(theo));
        // Putting the mirror up again right after taking it down opens nothing, or a guest could
        // keep one up without a pause.
        eve.ShowEffect(ReflectMirror);
        passed.Add(Passed(theo));
        // After 33 seconds a new mirror counts again, and 8.1 seconds later it has run out
        // although Eve never took it down.
        app.Pass(33);
        eve.ShowEffect(ReflectMirror);
        passed.Add(Passed(theo));
        app.Pass(8.1);
        passed.Add(Passed(theo));

        // In order: Theo, Jun, Eve, mirror down, mirror up again too early, mirror after the wait,
        // mirror run out.
        Assert.Equal([1, ours == Left ? 0 : 1, 0, 0, 0, 1, 0], passed);
        Assert.Empty(theo.Received<ZentroWarHealthMessage>(HealthMessage));

        int Passed(ScriptedGuest target)
        {
            // Messages pile up at the guest, so only the difference tells what this one attempt
            // got through.
            var before = target.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Count;
            ReflectAt(eve, target.ConnectionId, target.Entry.ZentroName);
            return target.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Count - before;
        }

        void ReflectAt(ScriptedGuest sender, int connection, string robot)
        {
            sender.Send(ReflectedSkillMessage,
                new ZentroWarSkillMessage { Username = robot, Skill = ElectrostaticTornado, ReceiverConnectionId = connection });
            // Without the sync the counts would be read before the host has dealt with the
            // message.
            room.Sync();
        }
    }

    [Fact]
    public void A_duel_mirror_with_no_room_on_the_screen_still_reflects_and_an_unseen_one_lasts_a_mirrors_time()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, (int)ExtraSpeed, (int)ReflectMirror, (int)PlasmaImpulse).Host(OneVsOne);
        var theo = room.Join("Theo");
        room.StartFight();

        // Four effects from Theo and the player's own ExtraSpeed take up the screen, so the mirror
        // tapped last is not announced to Theo. It must send the laser back all the same.
        foreach (var effect in (ZentroSkillType[])[MagneticNoise, GravityArea, EngineOverheat, SolarStorm])
            room.TakeHit(effect, theo);
        foreach (var own in (ZentroSkillType[])[ExtraSpeed, ReflectMirror])
            app.Tap($"Skills/{own}");
        room.Sync();
        Assert.DoesNotContain(theo.Received<ZentroWarSkillMessage>(SkillMessage), effect => effect.Skill == ReflectMirror);
        room.TakeHit(LaserGun, theo);
        Assert.Equal(LaserGun, theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage).Single().Skill);

        // Mia fires shots of her own, so that a shot is there to come back whenever the host's gate would let one through.
        app.Pass(12);
        // Theo never shows a mirror here. His first reflection is let through and counts as the
        // start of one: 7.5 seconds later another passes, at 8.5 it is over, at 31.5 it is still
        // too early for the next, and at 32.5 that one passes.
        var start = Clock.Time;
        List<int> hits = [];
        foreach (var (at, fires, forges) in ((double, bool, bool)[])
            [(0, true, true), (6.3, true, false), (7.5, true, true), (8.5, false, true), (31.5, true, true), (32.5, false, true)])
        {
            // Waits until a moment measured from start, so the time that earlier steps took does
            // not add up.
            app.Pass(start + at - Clock.Time);
            if (fires)
                app.Tap($"Skills/{PlasmaImpulse}");
            if (!forges)
                continue;

            var before = Hits();
            theo.Send(ReflectedSkillMessage,
                new ZentroWarSkillMessage { Username = room.Session.ZentroName, Skill = PlasmaImpulse, ReceiverConnectionId = 0 });
            room.Sync();
            hits.Add(Hits() - before);
        }

        // One number for each forged message; the entry at 6.3 only fires and adds none.
        Assert.Equal([1, 1, 0, 0, 1], hits);

        // Theo hears of each shot that came back and hit the host through the hit log, which is
        // how the effect is counted.
        int Hits() => theo.Received<ZentroWarHitLogMessage>(HitLogMessage).Count(hit => hit.Skill == PlasmaImpulse);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_test_skill_is_passed_on_in_a_development_run_only(bool isDevelopment)
    {
        using var app = TestApp.Start(options => options.IsDevelopment = isDevelopment);
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var (theo, eve) = (room.Join("Theo"), room.Join("Eve"));
        room.StartFight();

        // Eve names herself truthfully as the sender, so the kind of run alone decides whether the
        // message passes.
        eve.Send(TestSkillMessage, new ZentroWarSkillMessage
        {
            Username = eve.Address,
            Skill = LaserGun,
            SenderConnectionId = eve.ConnectionId,
            ReceiverConnectionId = theo.ConnectionId,
        });
        room.Sync();

        Assert.Equal(isDevelopment ? 1 : 0, theo.Received<ZentroWarSkillMessage>(TestSkillMessage).Count);
    }

    [Fact]
    public void A_hit_line_is_passed_on_only_when_its_attacker_has_been_a_player_of_the_room()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var (theo, eve, aisha) = (room.Join("Theo"), room.Join("Eve"), room.Join("Aisha"));
        var (theoColor, aishaColor) = (theo.Entry.ZentroColorId, aisha.Entry.ZentroColorId);
        // Aisha leaves before the fight starts, yet her address and colour stay valid: a shot can
        // land after its shooter has gone.
        aisha.Leave();
        room.StartFight();

        (string Ip, int Color, bool IsPassed)[] lines =
        [
            (theo.Address, theoColor, true),
            ("", 0, true),
            (aisha.Address, aishaColor, true),
            ("10.9.8.7", theoColor, false),
            (theo.Address, aishaColor, false),
            ("", theoColor, false),
        ];
        // Address and colour must belong together. Theo's address with Aisha's colour is dropped,
        // and an empty address passes with colour 0 but not with Theo's.
        foreach (var (ip, color, _) in lines)
        {
            eve.Send(HitLogMessage,
                new ZentroWarHitLogMessage { OpressorIp = ip, OpressorColor = color, Skill = LaserGun, IsAlive = true, HpLoss = "40" });
        }

        room.Sync();

        // Eve leaves VictimColor unset, so the colour found in it was filled in by the host from
        // her connection. The comparison also holds the lines to the order they were sent in.
        Assert.Equal(
            lines.Where(line => line.IsPassed).Select(line => (line.Ip, line.Color, eve.Entry.ZentroColorId)),
            theo.Received<ZentroWarHitLogMessage>(HitLogMessage).Select(hit => (hit.OpressorIp, hit.OpressorColor, hit.VictimColor)));
    }

    [Fact]
    public void A_flood_of_refused_messages_is_told_once_a_second_for_each_sender_and_reason_with_its_count()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        var (theo, eve) = (room.Join("Theo"), room.Join("Eve"));
        room.StartFight();
        var from = $"from connection {eve.ConnectionId}";
        var sender = $"connection {eve.ConnectionId}";

        // This is not a development run, so the test skill is refused, for another reason than the
        // reflections below. The two must not share a line.
        eve.Send(TestSkillMessage, new ZentroWarSkillMessage { Username = eve.Address, SenderConnectionId = eve.ConnectionId });
        for (var forgery = 0; forgery < 1000; forgery++)
        {
            eve.Send(ReflectedSkillMessage,
                new ZentroWarSkillMessage { Username = theo.Entry.ZentroName, Skill = LaserGun, ReceiverConnectionId = theo.ConnectionId });
        }

        room.Sync();
        // 1001 refused messages make two lines, the first of each reason, told at once.
        Assert.Collection(
            Lines(),
            line => Assert.EndsWith($"Dropped message 205 {from}: no control of the application sends it.", line),
            line => Assert.EndsWith($"Dropped message 204 {from}: no mirror of its sender is up.", line));
        app.Pass(1.1);
        // The first of the 1000 had its own line, so the sum given once the second is over is 999.
        Assert.EndsWith($"Dropped message 204 {from} 999 more times within a second: no mirror of its sender is up.", Lines()[^1]);

        var before = Lines().Count;
        // The fixed seed makes the same noise in each run. However many reasons it finds, the
        // lines have to stay few, but not none.
        Forgeries.Noise(new Random(5), 1000).ForEach(eve.SendBytes);
        room.Sync();
        app.Pass(2.2);
        Assert.InRange(Lines().Count - before, 1, 50);

        List<string> Lines() => [.. app.Logged.Select(entry => entry.Message).Where(line => line.Contains(sender))];
    }
}
