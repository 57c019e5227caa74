/*
 * Sorts skill types into buffs, debuffs and attacks, and derives colours and sprites from that
 * sorting. The predicates are pattern matches on the enum, and the compound ones call the simpler
 * ones, so a skill added to a simple predicate carries over to those built on it.
 * SkillReceivedManager inherits these helpers, together with the hit list and the link to the room
 * that it applies hits through.
 */
using Zentro.App.Fight.Gameplay.Hits;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Fight.Gameplay.Skills;

internal readonly record struct HpData(float HpValue, int OppressorId, ZentroSkillType ZentroSkill);

/// <summary>
/// The order is relied on: SkillReceivedManager casts 0 or 1 to this type to pick a single wheel.
/// </summary>
internal enum ZentroWheelType { Left, Right, Both }

/// <summary>The classes that the twelve skills fall into.</summary>
internal abstract class SkillReceivedBase : Component
{
    private static readonly Color BuffColor = Color.Bytes(90, 187, 119);
    private static readonly Color DebuffColor = Color.Bytes(236, 167, 26);

    public required HitInfoManager HitInfoManager { get; init; }

    public required ZentroGameplayCommunication Communication { get; init; }

    public static bool IsSelfSkill(ZentroSkillType type) => IsBuff(type);

    public static bool IsBuff(ZentroSkillType type) => type is InductionRegeneration or ExtraSpeed or DiffusionShield or ReflectMirror;

    public static bool IsDebuff(ZentroSkillType type) => type is MagneticNoise or GravityArea or EngineOverheat or BatteryBreakdown;

    public static bool IsAttack(ZentroSkillType type) => IsSimpleAttack(type) || type is SolarStorm;

    public static bool IsSimpleAttack(ZentroSkillType type) => type is PlasmaImpulse or LaserGun or ElectrostaticTornado;

    /// <summary>
    /// InductionRegeneration is the one buff left out, because it heals at once and has no effect
    /// to end.
    /// </summary>
    public static bool IsTimeAbiltity(ZentroSkillType type) =>
        IsDebuff(type) || type is SolarStorm or ExtraSpeed or DiffusionShield or ReflectMirror;

    public static Color GetSkillColor(ZentroSkillType type) => IsBuff(type) ? BuffColor : IsDebuff(type) ? DebuffColor : Color.Clear;

    /// <summary>The colour of the skill's tile.</summary>
    public static Color GetCategoryColor(ZentroSkillType type) =>
        IsBuff(type) ? Palette.Green : IsDebuff(type) ? Palette.Purple : Palette.Red;

    /// <summary>
    /// The enum member's name is part of the sprite path, as in InfoSkills/LaserGun, so renaming a
    /// member means renaming its pictures.
    /// </summary>
    public static Sprite GetEffectSprite(ZentroSkillType type) => $"InfoSkills/{type}";

    public static Sprite GetSkillSprite(ZentroSkillType type) => $"Skills/{type}";
}
