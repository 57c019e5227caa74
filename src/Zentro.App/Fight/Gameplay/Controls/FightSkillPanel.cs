/*
 * Fills the row of skill buttons and locks or frees it. LoadSkills pairs buttons and skills by
 * position and gives each button its sound and its action. After that, EnableMask changes the
 * frame, the padlock and the buttons together, while EnableSkillButtons changes the buttons alone.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Controls;

internal sealed class FightSkillPanel : Component
{
    private static readonly Color EnabledColor = Palette.Night.WithAlpha(0.3f);
    private static readonly Color DisabledColor = Color.Bytes(12, 37, 73);

    /// <summary>
    /// Holds only the types whose sound departs from the normal volume; LoadSkills plays the rest
    /// at 1.
    /// </summary>
    private static readonly Dictionary<ZentroSkillType, float> Volumes = new()
    {
        [ZentroSkillType.InductionRegeneration] = 0.85f,
        [ZentroSkillType.ExtraSpeed] = 0.85f,
        [ZentroSkillType.EngineOverheat] = 0.85f,
        [ZentroSkillType.MagneticNoise] = 0.3f,
        [ZentroSkillType.DiffusionShield] = 1.5f,
    };

    public required IReadOnlyList<ZentroWarSkillButton> Buttons { get; init; }
    public required SoundPlayer AudioSource { get; init; }
    public required Shape Frame { get; init; }
    public required SceneObject LockObject { get; init; }

    public void LoadSkills(IReadOnlyList<ZentroSkill> skills, Action<ZentroWarSkillButton> skillAction)
    {
        // Zip stops at the shorter list. With four buttons and three skills, the fourth button is
        // left to the loop below; skills beyond the last button are passed over.
        foreach (var (button, skill) in Buttons.Zip(skills))
        {
            var type = skill.GetSkillType();
            button.Initialize(skill);
            (button.AudioSource, button.AudioClip) = (AudioSource, FightPanelManager.GetSkillSound(type));
            button.Volume = Volumes.GetValueOrDefault(type, 1);
            button.AssignListener(() => skillAction(button));
        }

        foreach (var button in Buttons.Skip(skills.Count))
            button.SetEmptySlot();
    }

    public void EnableMask(bool isEnabled, bool isPlayerAlive)
    {
        Frame.Color = isEnabled ? DisabledColor : EnabledColor;
        LockObject.Active = isEnabled;
        EnableSkillButtons(!isEnabled, isPlayerAlive);
    }

    /// <summary>
    /// Being alive is a condition of its own: lifting the lock for a player who is out still leaves
    /// the buttons disabled.
    /// </summary>
    public void EnableSkillButtons(bool isEnabled, bool isPlayerAlive)
    {
        foreach (var button in Buttons)
            button.DisableButton(!isEnabled || !isPlayerAlive);
    }

    protected override void OnCreated() => Frame.Color = EnabledColor;
}
