using Zentro.App.Fight.Gameplay.Skills;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Hits;

internal sealed record DotHitInfoData(float WaitTime, int HitTimes, Action HpLossAction);

/// <summary>One hit or effect on this player, from its arrival to its end.</summary>
internal sealed class HitInfoData(ZentroSkillType skillType)
{
    public const int NotShown = -1;

    private const float ShowDelay = 1.5f;

    public int Id { get; set; } = NotShown;

    public ZentroSkillType SkillType => skillType;

    public float? HpLost { get; init; }

    public float? HpRestored { get; init; }

    public Action? EndAction { get; init; }

    public DotHitInfoData? DotHitData { get; init; }

    public bool IsTimeAbiltity => SkillReceivedBase.IsTimeAbiltity(skillType);

    /// <summary>For a timed skill, the catalogue's damage stands for seconds.</summary>
    public float Seconds => DotHitData is { } ticks ? ticks.WaitTime * ticks.HitTimes
        : IsTimeAbiltity ? SkillList.ReturnSkill(skillType)!.Parameters.Damage
        : ShowDelay;

    /// <summary>Lets the record's time pass, with its ticks, and then calls <paramref name="end"/>.</summary>
    public IEnumerable<Wait> Play(Action? end)
    {
        for (var tick = 0; tick < (DotHitData?.HitTimes ?? 1); tick++)
        {
            DotHitData?.HpLossAction();
            yield return Wait.Seconds(DotHitData?.WaitTime ?? Seconds);
        }

        end?.Invoke();
    }
}
