namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>The numbers travel in infrared frames and fight messages, and are stored in profiles.</summary>
public enum ZentroSkillType
{
    PlasmaImpulse = 0,
    LaserGun = 1,
    ElectrostaticTornado = 2,
    SolarStorm = 3,
    InductionRegeneration = 4,
    MagneticNoise = 5,
    GravityArea = 6,
    ExtraSpeed = 7,
    EngineOverheat = 8,
    BatteryBreakdown = 9,
    DiffusionShield = 10,
    ReflectMirror = 11,
}

public sealed class ZentroSkill(string name, ZentroSkillType zentroSkillType, string description, ISkillParameters parameters)
    : ZentroBase(0, name, description)
{
    public ISkillParameters Parameters => parameters;

    public ZentroSkillType GetSkillType() => zentroSkillType;

    public float GetCooldownValue() => parameters.Cooldown;

    public override string SpriteName() => $"{(int)zentroSkillType}";

    public override string ToString() => Name;
}

/// <summary>A random value is drawn anew at every read, so read it once for each hit.</summary>
public interface ISkillParameters
{
    int Damage { get; }
    int Hits { get; }

    /// <summary>In seconds.</summary>
    float Cooldown { get; }
}

public sealed record BasicSkill(int Damage, int Hits, float Cooldown) : ISkillParameters;

public sealed record RandomDamageSkill(int MinDamage, int MaxDamage, int Hits, float Cooldown) : ISkillParameters
{
    public int Damage => Random.Shared.Next(MinDamage, MaxDamage + 1);
}

public sealed record RandomHitsSkill(int MinHits, int MaxHits, int Damage, float Cooldown) : ISkillParameters
{
    public int Hits => Random.Shared.Next(MinHits, MaxHits + 1);
}
