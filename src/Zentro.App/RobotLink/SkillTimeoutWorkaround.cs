using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.RobotLink;

/// <summary>Infrared gives no word of a miss: a fired skill has missed when nobody confirms it in time.</summary>
internal sealed class SkillTimeoutWorkaround(Action timeoutAction, ZentroSkillType mainSkillType, string playerIp)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(650);

    public bool IsFinished { get; private set; }

    public void StartTimer() => TimeOut().Forget();

    public void SkillReceived(ZentroSkillType skillType, string attackerIp) =>
        IsFinished |= skillType == mainSkillType && attackerIp == playerIp;

    private async Task TimeOut()
    {
        await Clock.Delay(Patience);
        if (IsFinished)
            return;

        IsFinished = true;
        timeoutAction();
    }
}
