/*
 * Judges each skill that reaches the player and turns it into events, room messages and effect
 * cards. SpellReceived is the entry: it works out the skill type, lets Counts reject hits by
 * others, and passes what is left to Apply. Apply either changes health at once or starts an
 * effect whose EndAction, held by the card in HitInfoManager, undoes it later. The shield and
 * mirror flags are shared state: Apply's effects switch them and Counts reads them for later hits.
 * Call Initialize before the first hit, with the event handlers already attached.
 */
using Zentro.App.Analytics;
using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Gameplay.Hits;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Fight.Gameplay.Skills;

/// <summary>Decides whether a skill that reached this player counts, and applies it. The hit's card is the timer of its effect.</summary>
internal sealed class SkillReceivedManager : SkillReceivedBase
{
    /// <summary>
    /// These are absolute levels for ChangeSpeed, not amounts to add: a boost goes from 2 to 6 and
    /// back to 2.
    /// </summary>
    public const int SlowSpeed = -2;
    public const int SpeedBoost = 6;
    public const int BaseSpeed = 2;

    private const int GallopTrack = 42;
    private const float StormTickSeconds = 2;
    private const int RecoverySoundSeconds = 2;

    /// <summary>
    /// Both flags are switched by the effects started in Apply, so each stays set until its card's
    /// EndAction runs.
    /// </summary>
    private bool hasShield;
    private bool hasReflectMirror;
    private bool isTeamGame;

    public event Action<HpData>? ReduceHp;
    public event Action<int>? RestoreHp;
    public event Action<Sprite, ZentroSkillType>? PlayerEffectStarted;
    public event Action<Sprite, ZentroSkillType>? PlayerEffectEnded;
    public event Action<ZentroWheelType>? DisableZentroWheel;
    public event Action<ZentroWheelType>? EnableZentroWheels;
    public event Action<bool>? ReverseDirectionChanged;
    public event Action? PlayTornadoEffect;
    public event Action<int>? ChangeSpeed;

    public required SoundPlayer AudioSource { get; init; }

    public bool CanReceiveHit { get; set; }

    /// <summary>
    /// Opens the player to hits and announces the base speed. A handler attached to ChangeSpeed
    /// after this call misses that first value.
    /// </summary>
    public void Initialize(bool isTeamGame)
    {
        CanReceiveHit = true;
        ChangeSpeed?.Invoke(BaseSpeed);
        this.isTeamGame = isTeamGame;
    }

    public void SpellReceived(ZentroWarSkillReceived hit)
    {
        if (hit.Skill is not { } skill)
        {
            Log.Warning("[SkillReceivedManager | SpellReceived] Dropped a hit by an unknown skill.");
            return;
        }

        var type = skill.GetSkillType();
        // The player's own buffs skip Counts, so neither a shield nor CanReceiveHit being false
        // can block them, and they are not reported as hits taken.
        if (!IsSelfSkill(type))
        {
            if (!Counts(hit, type))
                return;
            AnalyticsManager.Instance.SkirmoManager.ReportGotHit(type.ToString(), Communication.GetDeviceIdOfZentroOwner(hit.SenderName));
        }

        Apply(type, hit.SenderConnectionId, skill.Parameters.Damage, skill.Parameters.Hits);
    }

    /// <summary>
    /// The first check that fails decides, so the order is part of the rules. The shield comes
    /// before the mirror: with both on, the sender is told of a miss and nothing is reflected. The
    /// shield also comes before CanReceiveHit, so the miss is sent even while hits are off. The
    /// team is looked at last.
    /// </summary>
    private bool Counts(ZentroWarSkillReceived hit, ZentroSkillType type)
    {
        if (!Communication.IsPlayerInRoom(hit.SenderName))
            return false;

        if (hasShield)
        {
            Communication.SendMissInfoMessage(hit.SenderConnectionId, type);
            return false;
        }

        if (!CanReceiveHit)
            return false;

        if (hasReflectMirror)
        {
            Communication.SendReflectedSkillMessage(hit);
            return false;
        }

        return !isTeamGame || IsFromOtherSide(hit.SenderConnectionId);
    }

    private bool IsFromOtherSide(int sender)
    {
        // The team lookup can throw InvalidOperationException. The hit is then logged and dropped,
        // as if it came from the player's own side.
        try
        {
            return !Communication.IsHitFromSameTeam(sender);
        }
        catch (InvalidOperationException unknownPlayer)
        {
            Log.Warning(unknownPlayer.Message);
            return false;
        }
    }

    /// <summary>
    /// The meaning of damage depends on the skill: health lost for attacks, health restored for
    /// InductionRegeneration, and seconds for the delay in BatteryBreakdown. Only SolarStorm uses
    /// hits.
    /// </summary>
    private void Apply(ZentroSkillType type, int oppressor, int damage, int hits)
    {
        switch (type)
        {
            case PlasmaImpulse or LaserGun or ElectrostaticTornado:
                Hurt(type, oppressor, damage);
                HitInfoManager.AddEffect(new HitInfoData(type) { HpLost = damage });
                if (type is ElectrostaticTornado)
                    PlayTornadoEffect?.Invoke();
                break;

            case SolarStorm:
                StartStorm(oppressor, damage, hits);
                break;

            case InductionRegeneration:
                // A heal has no opponent, so the player's own connection id is logged as the
                // source.
                Communication.SendHitLogMessage(Communication.GetConnectionId(), isAlive: true, damage, type);
                HitInfoManager.AddEffect(new HitInfoData(type) { HpRestored = damage });
                RestoreHp?.Invoke(damage);
                break;

            case MagneticNoise:
                StartEffect(type, oppressor, isOn => ReverseDirectionChanged?.Invoke(isOn));
                break;

            case GravityArea:
                StartEffect(type, oppressor, isOn => SwitchSpeed(isOn, SlowSpeed));
                break;

            case ExtraSpeed:
                Communication.PlaySound(GallopTrack);
                StartEffect(type, oppressor, isOn => SwitchSpeed(isOn, SpeedBoost));
                break;

            case EngineOverheat:
                // The draw is 0 to 10 and the remainder is 0 or 1, so 7 gives Right and Both
                // cannot come up. The wheel is picked once, outside the lambda, so that the wheel
                // that was stopped is the one released at the end.
                var wheel = (ZentroWheelType)(Random.Shared.Next(11) % 2);
                StartEffect(type, oppressor, isOn => SwitchWheels(isOn, wheel));
                break;

            case BatteryBreakdown:
                AudioSource.Restart(FightPanelManager.GetBatteryBreakdownEffectSound(isEnabled: true), volume: 1);
                StartEffect(type, oppressor, isOn => SwitchWheels(isOn, ZentroWheelType.Both));
                var recovery = FightPanelManager.GetBatteryBreakdownEffectSound(isEnabled: false);
                // The recovery clip starts two seconds before the damage value, read as seconds,
                // has run out: a value of 10 plays it after 8. Restart cuts off the breakdown clip
                // if it is still playing.
                After(damage - RecoverySoundSeconds, () => AudioSource.Restart(recovery, volume: 0.85f));
                break;

            case DiffusionShield:
                StartEffect(type, oppressor, isOn => hasShield = isOn);
                break;

            case ReflectMirror:
                StartEffect(type, oppressor, isOn => hasReflectMirror = isOn);
                break;
        }
    }

    /// <summary>
    /// Logs the loss to the room before raising ReduceHp. Simple attacks call it once, SolarStorm
    /// once for each tick.
    /// </summary>
    private void Hurt(ZentroSkillType type, int oppressor, int damage)
    {
        Communication.SendHitLogMessage(oppressor, isAlive: true, damage, type);
        ReduceHp?.Invoke(new HpData(damage, oppressor, type));
    }

    /// <summary>
    /// Runs an effect that is on for a while. The one delegate is called with true now and with
    /// false from the card's EndAction, so it must undo exactly what it did. The flag or speed is
    /// already restored when PlayerEffectEnded is raised.
    /// </summary>
    private void StartEffect(ZentroSkillType type, int oppressor, Action<bool> switchEffect)
    {
        var picture = GetEffectSprite(type);
        PlayerEffectStarted?.Invoke(picture, type);
        switchEffect(true);
        Communication.SendHitLogMessage(oppressor, type);
        HitInfoManager.AddEffect(new HitInfoData(type)
        {
            EndAction = () =>
            {
                switchEffect(false);
                PlayerEffectEnded?.Invoke(picture, type);
            },
        });
    }

    private void StartStorm(int oppressor, int damage, int hits)
    {
        var picture = GetEffectSprite(SolarStorm);
        PlayerEffectStarted?.Invoke(picture, SolarStorm);
        // No health is lost at the start. The tick callback takes the full damage each time it
        // runs, so three runs at 5 damage cost 15 health, while the card's HpLost holds the 5 of a
        // single tick.
        HitInfoManager.AddEffect(new HitInfoData(SolarStorm)
        {
            HpLost = damage,
            DotHitData = new DotHitInfoData(StormTickSeconds, hits, () => Hurt(SolarStorm, oppressor, damage)),
            EndAction = () =>
            {
                AudioSource.Stop();
                PlayerEffectEnded?.Invoke(picture, SolarStorm);
            },
        });
    }

    /// <summary>
    /// The level matters only when switching on. Switching off returns to BaseSpeed and silences
    /// the shared AudioSource.
    /// </summary>
    private void SwitchSpeed(bool isOn, int level)
    {
        ChangeSpeed?.Invoke(isOn ? level : BaseSpeed);
        if (!isOn)
            AudioSource.Stop();
    }

    private void SwitchWheels(bool areStopped, ZentroWheelType wheel) =>
        (areStopped ? DisableZentroWheel : EnableZentroWheels)?.Invoke(wheel);
}
