/*
 * Draws a skill slot from three facts: whether it holds a skill, whether it is locked and whether
 * it is cooling down. Methods that change one of these call Show, which works out the whole
 * appearance again, so a lock and a cooldown may overlap and end in either order. Initialize has
 * to come before StartCooldown, which reads the skill's cooldown.
 */
using System.Globalization;
using Zentro.App.Core.Translation;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Loadout;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Controls;

/// <summary>One slot of the skill row. It can be used when it holds a skill, has cooled down and is not locked.</summary>
internal sealed class ZentroWarSkillButton : Component
{
    private bool isCoolingDown;
    /// <summary>
    /// The number last written, kept so that the label changes once a second and not at each step
    /// of the tween.
    /// </summary>
    private int secondsShown;

    public required Button Button { get; init; }
    public required Picture Icon { get; init; }
    public required Label Caption { get; init; }
    public required SceneObject EmptyPlus { get; init; }
    public required SceneObject CooldownPanel { get; init; }
    public required Graphic ProgressImage { get; init; }
    public required Label Seconds { get; init; }

    public ZentroSkill? Skill { get; private set; }

    public bool Disabled { get; private set; }

    /// <summary>Shared by the row, so that a skill's sound cuts off the one before.</summary>
    public SoundPlayer? AudioSource { get; set; }
    public AudioClip? AudioClip { get; set; }
    public float Volume { get; set; } = 1;

    public void Initialize(ZentroSkill skill)
    {
        var type = skill.GetSkillType();
        Skill = skill;
        Button.Owner.Name = type.ToString();
        Button.Look.Face.Color = SkillReceivedBase.GetCategoryColor(type);
        Icon.Sprite = SkillReceivedBase.GetEffectSprite(type);
        Caption.Text = Texts.Get(SkillTexts.NameKey(type));
        Show();
    }

    public void SetEmptySlot()
    {
        Skill = null;
        Show();
    }

    public void AssignListener(Action action)
    {
        // Old listeners go first, or loading skills again would make one press act twice. The
        // combined delegate runs the action before the sound.
        Button.RemoveListeners();
        Button.Clicked += action + PlaySound;
    }

    public void PlaySound()
    {
        if (AudioClip is not null)
            AudioSource?.Restart(AudioClip, Volume);
    }

    public void DisableButton(bool isDisabled)
    {
        Disabled = isDisabled;
        Show();
    }

    public void StartCooldown()
    {
        // The same number is the starting value and the duration, so the linear tween drops by one
        // each second. A cooldown of 8 stands at 5 after three seconds, with the shade at 0.625.
        var seconds = Skill!.GetCooldownValue();
        isCoolingDown = true;
        // Written before the cover appears, so that it does not open with the figures of the last
        // cooldown.
        ShowRemaining(seconds);
        Show();
        Tween.Value(this, () => seconds, ShowRemaining, 0, seconds).Eased(Ease.Linear).Then(() =>
        {
            isCoolingDown = false;
            Show();
        });
    }

    private void ShowRemaining(float seconds)
    {
        ProgressImage.FillAmount = seconds / Skill!.GetCooldownValue();
        // Rounded up, so that 0.2 seconds left still reads 1.
        var whole = (int)MathF.Ceiling(seconds);
        if (whole != secondsShown)
            Seconds.Text = whole.ToString(CultureInfo.InvariantCulture);
        secondsShown = whole;
    }

    private void Show()
    {
        (Button.Owner.Active, EmptyPlus.Active) = (Skill is not null, Skill is null);
        Button.Interactable = !Disabled && !isCoolingDown;
        // The cover also lies over a skill that is only locked, but never over an empty slot.
        CooldownPanel.Active = Skill is not null && !Button.Interactable;
        // A lock hides the countdown without stopping the tween. If it lifts three seconds into a
        // cooldown of 8, the label shows 5.
        ProgressImage.Owner.Active = Seconds.Owner.Active = isCoolingDown && !Disabled;
    }
}
