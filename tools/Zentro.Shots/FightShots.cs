/*
 * Plays fights of each kind against players made up by TestRoom and pictures them in chosen
 * states. Each walk enters the lobby with a robot and a set of skills, hosts a room, lets others
 * join, starts the fight and then causes losses, hits and effects directly. Time passes only
 * through the application, so the pauses decide how far each effect has got when the picture is
 * taken.
 */
using Zentro.App.Fight;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.Shots;

internal static class FightShots
{
    [Shots]
    private static void Duel(Camera camera)
    {
        using var app = camera.Start();
        var room = Lobby(app, PlasmaImpulse, LaserGun, ElectrostaticTornado, MagneticNoise, InductionRegeneration, DiffusionShield);
        var theo = room.Host(ZentroWarGameMode.OneVsOne).Join("Theo");
        room.StartFight();
        theo.LoseHealth(47);
        room.TakeHit(LaserGun, theo);
        app.Tap("Skills/LaserGun");
        app.Pass(1.2);
        room.TakeHit(PlasmaImpulse, theo);
        app.Tap("Skills/DiffusionShield");
        theo.LoseHealth(12);
        theo.ShowEffect(MagneticNoise);
        room.Sync();
        app.Pass(0.5);
        camera.Take("fight-duel");

        // The same fight goes on. The pause sets the earlier hits apart from the two that follow,
        // which are pictured a second after they land.
        app.Pass(6);
        room.TakeHit(SolarStorm, theo);
        room.TakeHit(BatteryBreakdown, theo);
        app.Pass(1);
        camera.Take("fight-duel-breakdown");
    }

    [Shots]
    private static void DeathMatch(Camera camera)
    {
        using var app = camera.Start();
        var room = Lobby(app, SolarStorm, GravityArea, EngineOverheat, BatteryBreakdown, ExtraSpeed, ReflectMirror);
        room.Host(ZentroWarGameMode.DeathMatch);
        // The list is needed because Select is lazy: without it nobody would join before the fight
        // starts, and each later pass would make them join again. Its order gives the indices used
        // below, such as 0 for Theo and 3 for Jun.
        var others = ((string[])["Theo", "Amara", "Maximiliane", "Jun", "Oskar", "Lea", "Noah"]).Select(name => room.Join(name)).ToList();
        room.StartFight();
        // Gives each player another loss: 4 for Theo, 20 for Amara, and so on in steps of 16 up to
        // 100 for Noah.
        foreach (var (index, other) in others.Index())
            other.LoseHealth((index * 16) + 4);
        others[1].ShowEffect(DiffusionShield);
        others[2].ShowEffect(GravityArea);
        room.TakeHit(SolarStorm, others[0]);
        room.TakeHit(EngineOverheat, others[3]);
        room.TakeHit(LaserGun, others[4]);
        app.Pass(0.5);
        camera.Take("fight-death-match");
    }

    [Shots]
    private static void Teams(Camera camera)
    {
        using var app = camera.Start();
        var room = Lobby(app, PlasmaImpulse, SolarStorm, ExtraSpeed, ReflectMirror).Host(ZentroWarGameMode.Team);
        app.Tap("LeftTeam");
        room.Join("Jun", ZentroWarTeamStatus.Left);
        var theo = room.Join("Theo", ZentroWarTeamStatus.Right);
        room.Join("Amara", ZentroWarTeamStatus.Right);
        room.StartFight();
        theo.LoseHealth(35);
        room.TakeHit(GravityArea, theo);
        app.Pass(2);
        camera.Take("fight-teams");

        // Hits are repeated until the panel shows, so the walk need not know how much health is
        // left or what one hit costs.
        while (!app.IsShown("KnockedOut"))
            room.TakeHit(ElectrostaticTornado, theo);
        app.Pass(2);
        camera.Take("fight-knocked-out");
    }

    /// <summary>
    /// Turns the named skills into the numbers that TestRoom takes. Duel taps two skills by name
    /// during the fight, so those must stay among the ones it passes.
    /// </summary>
    private static TestRoom Lobby(TestApp app, params ZentroSkillType[] skills) =>
        TestRoom.InLobby(app, withRobot: true, [.. skills.Select(skill => (int)skill)]);
}
