using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Session;

/// <summary>
/// Whether a player's Reflect Mirror may be up, so that a skill that it sends back is a real reflection. A mirror is seen when
/// its effect is announced; where a screen may leave one unannounced, as a duel's full row of effects does, the first reflection
/// stands for the start. Either way a mirror lasts no longer than its own time, and the next comes only after its cool-down.
/// </summary>
internal sealed class MirrorWatch(bool isEveryMirrorAnnounced)
{
    // A slow frame stretches the mirror's time on its own screen, and the network may delay what it sends back.
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(3);

    private static readonly ISkillParameters Mirror = SkillList.ReturnSkill(ZentroSkillType.ReflectMirror)!.Parameters;

    private readonly Dictionary<int, (DateTime Since, bool HasEnded)> mirrors = [];

    /// <summary>The longest that a mirror can be up, as its owner's screen and the network may stretch it.</summary>
    public static TimeSpan Duration => TimeSpan.FromSeconds(Mirror.Damage) + Slack;

    // The cool-down starts with the mirror, and the first reflection can come at its very end.
    private static TimeSpan Gap => TimeSpan.FromSeconds(Mirror.Cooldown) - Duration;

    public void Announce(int connection, bool isActive)
    {
        if (!isActive)
        {
            if (mirrors.TryGetValue(connection, out var mirror))
                mirrors[connection] = mirror with { HasEnded = true };
        }
        else if (CanStart(connection))
        {
            mirrors[connection] = (Clock.UtcNow, HasEnded: false);
        }
    }

    public bool MayReflect(int connection)
    {
        if (mirrors.TryGetValue(connection, out var mirror) && !mirror.HasEnded && Clock.UtcNow - mirror.Since < Duration)
            return true;

        if (isEveryMirrorAnnounced || !CanStart(connection))
            return false;

        mirrors[connection] = (Clock.UtcNow, HasEnded: false);
        return true;
    }

    /// <summary>The connection's id may be given to a newcomer.</summary>
    public void Forget(int connection) => mirrors.Remove(connection);

    private bool CanStart(int connection) => !mirrors.TryGetValue(connection, out var last) || Clock.UtcNow - last.Since >= Gap;
}
