/*
 * Holds the table of fight skills and the lookups over it. Skills declares each skill as a public
 * static field, and SkillList reads the fields by reflection into a Catalogue, so a new field
 * joins the list without further registration. Each skill has ID 0, so code must tell skills apart
 * by type or key, not by ID.
 */
namespace Zentro.Base.RobotLink.Catalogues;

public static class Skills
{
    /// <summary>
    /// Random ranges include both ends: PlasmaImpulse deals 3, 4 or 5. SolarStorm varies its hits
    /// instead, so 4 to 8 hits of 3 make 12 to 24 damage in all. The order here is the list order
    /// and differs from the numbers of ZentroSkillType, which also serve as picture keys.
    /// </summary>
    public static readonly ZentroSkill
        PlasmaImpulse = new("Plasma Impulse", ZentroSkillType.PlasmaImpulse, "Base attack",
            new RandomDamageSkill(MinDamage: 3, MaxDamage: 5, Hits: 1, Cooldown: 1)),
        LaserGun = new("Laser Gun", ZentroSkillType.LaserGun, "Stronger attack",
            new RandomDamageSkill(MinDamage: 8, MaxDamage: 15, Hits: 1, Cooldown: 7)),
        ElectrostaticTornado = new("Electrostatic Tornado", ZentroSkillType.ElectrostaticTornado, "Powerfull attack",
            new RandomDamageSkill(MinDamage: 20, MaxDamage: 35, Hits: 1, Cooldown: 45)),
        SolarStorm = new("Solar Storm", ZentroSkillType.SolarStorm, "Damage over time 3x",
            new RandomHitsSkill(MinHits: 4, MaxHits: 8, Damage: 3, Cooldown: 20)),
        GravityArea = new("Gravity Area", ZentroSkillType.GravityArea, "Slow down",
            new BasicSkill(Damage: 10, Hits: 1, Cooldown: 15)),
        MagneticNoise = new("Magnetic Noise", ZentroSkillType.MagneticNoise, "Revert steering",
            new BasicSkill(Damage: 10, Hits: 1, Cooldown: 15)),
        EngineOverheat = new("Engine Overheat", ZentroSkillType.EngineOverheat, "Disable one engine",
            new BasicSkill(Damage: 10, Hits: 1, Cooldown: 15)),
        BatteryBreakdown = new("Battery Breakdown", ZentroSkillType.BatteryBreakdown, "Disable engines",
            new BasicSkill(Damage: 5, Hits: 1, Cooldown: 30)),
        ExtraSpeed = new("Extra Speed", ZentroSkillType.ExtraSpeed, "Speed boost",
            new BasicSkill(Damage: 6, Hits: 1, Cooldown: 12)),
        InductionRegeneration = new("Induction Regeneration", ZentroSkillType.InductionRegeneration, "Regeneration",
            new BasicSkill(Damage: 20, Hits: 1, Cooldown: 30)),
        DiffusionShield = new("Diffusion Shield", ZentroSkillType.DiffusionShield, "Invulnerability",
            new BasicSkill(Damage: 5, Hits: 1, Cooldown: 20)),
        ReflectMirror = new("Reflect Mirror", ZentroSkillType.ReflectMirror, "Reflects opponent skills",
            new BasicSkill(Damage: 5, Hits: 1, Cooldown: 40));
}

public static class SkillList
{
    private static readonly Catalogue<ZentroSkill> All = new(typeof(Skills));

    public static List<ZentroSkill> GetSkillList() => [.. All.Entries];

    /// <exception cref="KeyNotFoundException">No skill has that key.</exception>
    public static ZentroSkill ReturnSkill(string name) => All[name];

    /// <summary>
    /// Searches by type, where the overload above takes the field name, "LaserGun" and not the
    /// displayed "Laser Gun". A number outside the enum gives null instead of an exception.
    /// </summary>
    public static ZentroSkill? ReturnSkill(ZentroSkillType zentroSkillType) =>
        All.Entries.FirstOrDefault(skill => skill.GetSkillType() == zentroSkillType);
}
