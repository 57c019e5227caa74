using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Session;

/// <summary>
/// The skills that this player has sent at others lately, by infrared or as a reflection of its own. Only this player knows what it
/// fired, so only it can tell a reflection or a miss report from a forgery; the host can merely tell that a mirror may be up.
/// </summary>
internal sealed class FiredShots
{
    private readonly List<(ZentroSkillType Skill, DateTime At)> shots = [];

    public void Fire(ZentroSkillType skill)
    {
        ForgetOld();
        shots.Add((skill, Clock.UtcNow));
    }

    /// <summary>Whether a shot of that skill can be coming back. A shot comes back once at most, so the one found is used up.</summary>
    public bool TakeBack(ZentroSkillType skill)
    {
        ForgetOld();
        var shot = shots.FindIndex(shot => shot.Skill == skill);
        if (shot < 0)
            return false;

        shots.RemoveAt(shot);
        return true;
    }

    /// <summary>Whether a shield can have stopped a shot of that skill.</summary>
    public bool HasFiredLately(ZentroSkillType skill)
    {
        ForgetOld();
        return shots.Exists(shot => shot.Skill == skill);
    }

    // What comes back does so while the mirror or shield that met the shot is up.
    private void ForgetOld() => shots.RemoveAll(shot => Clock.UtcNow - shot.At >= MirrorWatch.Duration);
}
