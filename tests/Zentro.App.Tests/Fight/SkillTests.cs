/*
 * Checks what skills do in a one-on-one fight between the app and the scripted player Theo. A
 * `Duel` is built with the skills the local player carries; `Use` plays one of them and `TakeHit`
 * lets one strike the local player. `App.Pass` then moves time on, since most checks depend on how
 * long an effect or a card lasts. The outcome is read from the screen, from `Movement`, from the
 * frames written to the robot and from the messages Theo received.
 */
using Zentro.App.Fight.Gameplay.Hits;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Tests.Fight;

public sealed class SkillTests
{
    /// <summary>
    /// Wheel speeds of `DriveForward` when no effect is at work. The type is nullable because the
    /// method returns null while driving is taken away.
    /// </summary>
    private static readonly (int, int)? Normal = (60, 60);

    [Fact]
    public void A_skill_is_fired_by_the_robot_and_cools_down_even_through_a_breakdown()
    {
        using var duel = new Duel(LaserGun);
        duel.Use(LaserGun);
        Assert.Equal(["C5 3A 04 01 01 01 06"], duel.Room.Robot.WrittenWith("C5"));

        duel.TakeHit(BatteryBreakdown);
        duel.App.Pass(6.7);
        // The breakdown lasts five seconds, so the padlock is gone by now, but the laser is still
        // cooling down. It is free 7.1 seconds after the hit; a cooldown that paused during the
        // breakdown would need about five seconds more.
        Assert.False(duel.App.IsShown("Padlock") || duel.App.CanTap("Skills/LaserGun"));

        duel.App.Pass(0.4);
        Assert.True(duel.App.CanTap("Skills/LaserGun"));
    }

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    [Theory]
    [InlineData(PlasmaImpulse, 3, 5)]
    [InlineData(LaserGun, 8, 15)]
    [InlineData(ElectrostaticTornado, 20, 35)]
    [InlineData(SolarStorm, 12, 24)]
    public void An_attack_costs_hit_points_and_the_room_hears_of_every_one(ZentroSkillType attack, int least, int most)
    {
        using var duel = new Duel();
        duel.TakeHit(attack);
        duel.App.Pass(17);
        duel.Room.Sync();

        var lost = 100 - duel.Hp;
        Assert.InRange(lost, least, most);
        // The loss may come in portions, so the messages are added up. If 15 points are lost, the
        // health messages and the log must each sum to 15, and the screen must show 85.
        Assert.Equal(lost, duel.Theo.Received<ZentroWarHealthMessage>(HealthMessage).Sum(health => health.Health));
        Assert.Equal(lost, duel.Theo.Received<ZentroWarHitLogMessage>(HitLogMessage).Sum(hit => int.Parse(hit.HpLoss)));
        Assert.Equal($"{duel.Hp}", duel.App.TextOf("MainPlayer/Hp"));
    }

    /// <summary>
    /// The strings list the permitted wheel speeds, left and then right. An overheated engine may
    /// fail on either side, so two results are accepted.
    /// </summary>
    [Theory]
    [InlineData(MagneticNoise, 10, "-60 -60")]
    [InlineData(GravityArea, 10, "20 20")]
    [InlineData(ExtraSpeed, 6, "100 100")]
    [InlineData(EngineOverheat, 10, "0 60", "60 0")]
    [InlineData(BatteryBreakdown, 5, " ")]
    public void An_effect_bends_the_driving_for_its_time_on_both_screens(ZentroSkillType effect, int seconds, params string[] wheels)
    {
        using var duel = new Duel();
        duel.TakeHit(effect);
        // Looks half a second before the end and again at the end, so an effect that is too short
        // fails as well as one that is too long.
        duel.App.Pass(seconds - 0.5);
        var driven = duel.DriveForward();
        // A null result leaves both halves of the text empty, so a breakdown is expected as a
        // single space.
        Assert.Contains($"{driven?.Left} {driven?.Right}", wheels);
        Assert.True(duel.App.IsShown("MainPlayer/Effect"));

        duel.App.Pass(0.5);
        duel.Room.Sync();
        Assert.Equal(Normal, duel.DriveForward());
        Assert.False(duel.App.IsShown("MainPlayer/Effect"));
        Assert.Equal(
            [(effect, true), (effect, false)],
            duel.Theo.Received<ZentroWarSkillMessage>(SkillMessage).Select(sent => (sent.Skill, sent.Active)));
    }

    [Fact]
    public void Regeneration_needs_no_infrared_and_stops_at_a_hundred()
    {
        using var duel = new Duel(InductionRegeneration);
        duel.TakeHit(LaserGun);
        duel.Use(InductionRegeneration);

        // The laser costs 8 to 15 points and regeneration gives 20, so the sum would be 105 to 112
        // without the limit. The message to Theo still names the full 20.
        Assert.Equal(100, duel.Hp);
        Assert.Empty(duel.Room.Robot.WrittenWith("C5"));
        Assert.Equal(
            (20, false), duel.Theo.Received<ZentroWarHealthMessage>(HealthMessage).Select(sent => (sent.Health, sent.IsReduce)).Last());
    }

    [Fact]
    public void A_shield_answers_with_a_miss_before_a_mirror_sends_the_hit_back()
    {
        using var duel = new Duel(DiffusionShield, ReflectMirror, LaserGun);
        duel.Use(DiffusionShield);
        duel.App.Pass(2);
        duel.Use(ReflectMirror);
        // Shield and mirror are both up now, and the shield answers first. Three seconds later
        // only the mirror is left to meet the next hit.
        duel.TakeHit(LaserGun);
        duel.App.Pass(3);
        duel.TakeHit(GravityArea);

        Assert.Equal(100, duel.Hp);
        // `Assert.Single` also hands back the element, so this proves that there was one miss and
        // checks its content.
        Assert.Equal(new ZentroWarMissMessage(LaserGun, 0), Assert.Single(duel.Theo.Received<ZentroWarMissMessage>(MissInfoMessage)));
        var reflected = Assert.Single(duel.Theo.Received<ZentroWarSkillMessage>(ReflectedSkillMessage));
        Assert.Equal((GravityArea, 1, 0), (reflected.Skill, reflected.SenderConnectionId, reflected.ReceiverConnectionId));

        duel.App.Pass(2);
        duel.Use(LaserGun);
        // Theo's mirror returns the player's own laser, addressed by robot name. It costs the
        // usual 8 to 15 points, hence 85 to 92 below.
        duel.Theo.Send(ReflectedSkillMessage, new ZentroWarSkillMessage { Skill = LaserGun, Username = duel.Room.Session.ZentroName });
        duel.Room.Sync();
        Assert.InRange(duel.Hp, 85, 92);
    }

    [Fact]
    public void Strangers_and_unknown_skills_do_nothing()
    {
        using var duel = new Duel();
        // No player in this fight has a robot named XYZ. The next hit has a known sender but a
        // number outside the enum, which C# lets through a cast.
        duel.Room.Robot.Hit((int)LaserGun, 0, "XYZ");
        duel.TakeHit((ZentroSkillType)99);
        duel.App.Pass(0.1);

        Assert.Equal(100, duel.Hp);
        Assert.False(duel.App.IsShown("HitCard"));
    }

    [Fact]
    public void A_tornado_takes_the_driving_away_and_does_not_give_it_back_during_a_breakdown()
    {
        using var duel = new Duel();
        duel.TakeHit(ElectrostaticTornado);
        Assert.Null(duel.DriveForward());
        duel.App.Pass(3);
        Assert.Equal(Normal, duel.DriveForward());

        duel.TakeHit(ElectrostaticTornado);
        duel.TakeHit(BatteryBreakdown);
        // The tornado is over after three seconds, but the breakdown holds until five. Its end
        // must therefore not hand the driving back at 3.5 seconds.
        duel.App.Pass(3.5);
        Assert.Null(duel.DriveForward());
        duel.App.Pass(1.5);
        Assert.Equal(Normal, duel.DriveForward());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5)]
    public void An_effect_that_finds_every_card_taken_or_shrinking_still_ends(double after)
    {
        using var duel = new Duel();
        // Three hits without a pause occupy the cards. The noise then finds them either fresh,
        // after 0.05 seconds, or on their way out, after 1.55.
        foreach (var skill in (ZentroSkillType[])[PlasmaImpulse, LaserGun, InductionRegeneration])
            duel.Room.Robot.Hit((int)skill, 0, duel.Theo.Entry.ZentroName);
        duel.App.Pass(after + 0.05);
        duel.TakeHit(MagneticNoise);
        Assert.True(Movement.Instance.ReverseDirection);

        // The noise lasts ten seconds. Its end must not depend on a card, or the steering would
        // stay reversed here.
        duel.App.Pass(10.3);
        Assert.False(Movement.Instance.ReverseDirection);
    }

    [Fact]
    public void Steering_that_reverses_under_a_held_joystick_drives_on_backwards_and_ends_with_the_fight()
    {
        using var duel = new Duel();
        // The finger stays down and does not move again, so the change to -60 has to come from the
        // effect and not from new input.
        duel.App.MoveTo(duel.App.Press(duel.App.Object("Joystick")) + new Vector2(0, 200), pointer: Pointer.MouseId);
        duel.TakeHit(MagneticNoise);
        Assert.Equal(-60, Movement.Instance.LeftWheelSpeed);

        duel.App.Await(duel.Theo.CloseAsync());
        duel.App.WaitFor(() => !duel.App.IsShown("OneVsOneFight"));
        // The fight ended long before the ten seconds of the noise, so its end has to reset the
        // direction; `Movement.Instance` is still in use afterwards.
        Assert.False(Movement.Instance.ReverseDirection);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_driving_robot_is_stopped_by_a_breakdown_and_by_the_end_of_the_fight(bool isBreakdown)
    {
        using var duel = new Duel();
        duel.App.HoldKey(Key.Up);
        duel.App.Pass(0.5);

        if (isBreakdown)
            duel.TakeHit(BatteryBreakdown);
        else
            duel.App.Await(duel.Theo.CloseAsync());
        // For a breakdown the condition holds at once; only the other case waits for the fight
        // screen to go.
        duel.App.WaitFor(() => isBreakdown || !duel.App.IsShown("OneVsOneFight"));
        duel.App.Pass(1);

        // The up key is still held, so the robot must be stopped against the input.
        Assert.Equal("B0 4F 03 64 64 CA", duel.Room.Robot.WrittenWith("B0").Last());
    }

    [Fact]
    public void A_second_laser_hit_takes_over_the_card_of_the_first_for_its_full_time()
    {
        using var duel = new Duel();
        duel.TakeHit(LaserGun);
        duel.App.Pass(1);
        duel.TakeHit(LaserGun);
        Assert.Single(Scenes.FindAll<HitInfoItem>());

        // That is 2.2 seconds after the first hit and 1.2 after the second. The card is gone 1.8
        // seconds after the second, so without a fresh start it would already be empty here.
        duel.App.Pass(1.2);
        Assert.NotNull(duel.App.Find<HitInfoItem>().Record);
        duel.App.Pass(0.6);
        Assert.False(duel.App.IsShown("HitCard"));
    }

    [Fact]
    public void A_guests_own_shield_is_told_in_its_own_colour_and_sounds_once()
    {
        using var duel = new Duel(DiffusionShield);
        List<string> heard = [];
        // Listens before the skill is used, so that no sound is missed. Other clips may play, but
        // the shield's must be heard exactly once.
        duel.App.Stage.Mixer.Started += clip => heard.Add(clip.Name);

        duel.Use(DiffusionShield);
        duel.App.WaitFor(() => duel.App.IsShown("HitLine"));

        var own = ZentroWarColorList.GetDisplayColor(duel.Room.Session.ZentroColorId);
        Assert.Equal(own, duel.App.Find<ZentroWarHitBar>().AttackerBackground.Color);
        Assert.Single(heard, "Skills/DiffusionShield");
    }
}
