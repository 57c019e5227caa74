using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Controls;

/// <summary>The drive controls and the skill buttons, which are locked and freed together.</summary>
internal sealed class FightPanelManager : Component
{
    private bool isTestMasked;

    public required FightAnalog DrivePanel { get; init; }

    public required FightSkillPanel SkillPanel { get; init; }

    public static AudioClip GetBatteryBreakdownEffectSound(bool isEnabled) => isEnabled ? "BatteryDown" : "BatteryUp";

    public static AudioClip GetSkillSound(ZentroSkillType type) => $"Skills/{type}";

    public void EnableMasks(bool isEnabled, bool isPlayerAlive)
    {
        DrivePanel.EnableMask(isEnabled);
        SkillPanel.EnableMask(isEnabled, isPlayerAlive);
    }

    /// <summary>An aid for trying the masks out. No control leads to it.</summary>
    public void EnableMasksTest()
    {
        EnableMasks(isTestMasked, isPlayerAlive: true);
        isTestMasked = !isTestMasked;
    }
}
