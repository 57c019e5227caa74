/*
 * Groups the skills into three categories, each with a name key and a colour, and forms the
 * translation keys of a single skill. The editor builds its tabs from All, and tiles use Of to get
 * from a skill back to its colour.
 */
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Fight.Loadout;

internal sealed record SkillCategory(string NameKey, Color Color, IReadOnlyList<ZentroSkillType> Skills)
{
    public static readonly SkillCategory Attack = new("ZWO52", Palette.Red, [PlasmaImpulse, LaserGun, ElectrostaticTornado, SolarStorm]);
    public static readonly SkillCategory Debuff =
        new("ZWO53", Palette.Purple, [MagneticNoise, GravityArea, EngineOverheat, BatteryBreakdown]);
    public static readonly SkillCategory Buff =
        new("ZWO54", Palette.Green, [InductionRegeneration, ExtraSpeed, DiffusionShield, ReflectMirror]);

    /// <summary>
    /// Must stay below the three fields: static initialisers run in the order they are written, and
    /// above them it would hold nulls. The order is also that of the tabs.
    /// </summary>
    public static readonly IReadOnlyList<SkillCategory> All = [Attack, Debuff, Buff];

    /// <summary>
    /// Throws for a skill that no category lists, so a new skill has to be added to one.
    /// </summary>
    public static SkillCategory Of(ZentroSkillType skill) => All.First(category => category.Skills.Contains(skill));
}

/// <summary>
/// Keys are built from the enum member's name, as in SkillLaserGunHint, so renaming a member needs
/// new translation entries.
/// </summary>
internal static class SkillTexts
{
    public static string NameKey(ZentroSkillType skill) => $"Skill{skill}";

    public static string HintKey(ZentroSkillType skill) => $"Skill{skill}Hint";

    public static string HelpKey(ZentroSkillType skill) => $"Skill{skill}Help";
}
