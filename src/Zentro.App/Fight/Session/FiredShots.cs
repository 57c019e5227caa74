using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Session;

/// <summary>What a mirror's claim to send a shot back finds.</summary>
internal enum ShotReturn
{
    CameBack,
    NeverFired,
    CameBackAlready,
}

/// <summary>
/// The skills that this player has sent at others lately, by infrared or as a reflection of its own. Only this player knows what it
/// fired, so only it can tell a reflection or a miss report from a forgery; the host can merely tell that a mirror may be up.
/// </summary>
internal sealed class FiredShots
{
    private readonly List<Shot> shots = [];

    public void Fire(ZentroSkillType skill)
    {
        ForgetOld();
        shots.Add(new Shot(skill, Clock.UtcNow));
    }

    /// <summary>Whether a shot of that skill can be coming back. A shot comes back once at most, so the one found is used up.</summary>
    public ShotReturn TakeBack(ZentroSkillType skill)
    {
        ForgetOld();
        var shot = shots.FindIndex(shot => shot.Skill == skill && !shot.HasComeBack);
        if (shot < 0)
            return shots.Exists(shot => shot.Skill == skill) ? ShotReturn.CameBackAlready : ShotReturn.NeverFired;

        shots[shot] = shots[shot] with { HasComeBack = true };
        return ShotReturn.CameBack;
    }

    /// <summary>Whether a shield can have stopped a shot of that skill.</summary>
    public bool HasFiredLately(ZentroSkillType skill)
    {
        ForgetOld();
        return shots.Exists(shot => shot.Skill == skill && !shot.HasComeBack);
    }

    // What comes back does so while the mirror or shield that met the shot is up.
    private void ForgetOld() => shots.RemoveAll(shot => Clock.UtcNow - shot.At >= MirrorWatch.Duration);

    private sealed record Shot(ZentroSkillType Skill, DateTime At, bool HasComeBack = false);
}
