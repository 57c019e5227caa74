/*
 * Launches several player processes that share one pair of ports, and plays the steps of a fight
 * on their screens. The constructor returns once all the players stand in the lobby; a fight then
 * goes through Gather, StartFight and any number of Shoot or KnockOut calls. These steps take
 * their players as arguments, and the first in the array is the host.
 */
using Zentro.App.Fight;

namespace Zentro.Testing.Fight;

/// <summary>Several players on a network of their own, each waiting in the lobby.</summary>
internal sealed class Classroom : IDisposable
{
    private const int LaserCooldown = 7;

    private static readonly string[] Names = ["Mia", "Theo", "Aisha", "Omar", "Yuki", "Lea", "Jun", "Noah"];

    public Classroom(int count)
    {
        Players = [.. Names[..count].Select((name, index) => new PlayerProcess(name, index + 2, Ports))];
        try
        {
            // Arrive blocks its thread while it waits, so each player gets a thread of its own. If
            // one fails, the caller never receives this object, so the processes already started
            // are disposed of here.
            Task.WaitAll(Players.Select(player => Task.Factory.StartNew(player.Arrive, TaskCreationOptions.LongRunning)));
        }
        catch (AggregateException)
        {
            Dispose();
            throw;
        }
    }

    public Dictionary<string, string> Ports { get; } = FreePort.ForFight();

    public PlayerProcess[] Players { get; }

    /// <summary>The first player opens a room and the others join it.</summary>
    public static void Gather(ZentroWarGameMode mode, PlayerProcess[] players)
    {
        players[0].Host(mode);
        foreach (var guest in players[1..])
            guest.Tap("Join");
        foreach (var guest in players[1..])
        {
            // Each guest is in the waiting room before the next one taps, so they enter in the
            // order of the array.
            guest.Tap($"Room {players[0].Address}");
            guest.WaitFor("WaitRoom");
        }
    }

    public static void StartFight(PlayerProcess[] players)
    {
        foreach (var guest in players[1..])
            guest.Tap("Ready");
        players[0].Tap("Start");
        foreach (var player in players)
            player.WaitFor("LaserGun");
    }

    /// <summary>Fires one laser shot and waits until every screen shows the damage that the victim's own does.</summary>
    public static void Shoot(PlayerProcess shooter, PlayerProcess victim, PlayerProcess[] everyone)
    {
        // HitPoints builds a new dictionary at each call, so this one keeps the state before the
        // shot until the victim's entry is replaced below.
        var expected = victim.HitPoints;
        var before = expected[victim.Name];
        shooter.Robot.AimAt(victim.Robot);
        shooter.Tap("LaserGun");
        victim.WaitUntil(() => victim.HitPoints[victim.Name] < before, "the hit");

        expected[victim.Name] = victim.HitPoints[victim.Name];
        // From 100, a shot must leave 85 to 92; from 5, it must leave 0.
        if (expected[victim.Name] < before - 15 || expected[victim.Name] > Math.Max(0, before - 8))
            throw new TestFailure($"A laser shot took {victim.Name} from {before} to {expected[victim.Name]}.");
        foreach (var player in everyone)
            player.WaitUntil(() => player.HitPoints.SequenceEqual(expected), $"the hit points {string.Join(' ', expected)}");
        Recharge(shooter);
    }

    public static void Recharge(PlayerProcess shooter) => shooter.Order("pass", $"{LaserCooldown}");

    public static void KnockOut(PlayerProcess shooter, PlayerProcess victim, PlayerProcess[] everyone)
    {
        while (victim.HitPoints[victim.Name] > 0)
            Shoot(shooter, victim, everyone);
    }

    public void Dispose() => Array.ForEach(Players, player => player.Dispose());
}
