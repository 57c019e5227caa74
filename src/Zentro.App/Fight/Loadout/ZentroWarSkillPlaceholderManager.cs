/*
 * Lets the player fill, empty and save the loadout slots. Taps on cards go through Toggle and taps
 * on slots straight to Put, which changes the slot, plays the feedback and has the card marks
 * redrawn. The marks are worked out from the slots each time, so they cannot drift apart. Nothing
 * reaches the profile until SaveSkills runs.
 */
using Zentro.App.Core.Sounds;
using Zentro.App.Play.Profiles;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Loadout;

/// <summary>One skill of the editor's list. Its background is shown while the skill is in a slot.</summary>
internal sealed record ZentroWarSkillHandler(ZentroSkillType SkillType, Button Button, SceneObject ActiveBackground);

/// <summary>One slot of the loadout, and the skill that is placed in it.</summary>
internal sealed class ZentroWarSkillPlaceholder(Button button, ZentroWarLobbySkill block)
{
    public Button Button => button;

    public bool IsTaken => Skill is not null;

    /// <summary>
    /// Setting the skill also redraws the tile, so no caller has to; null shows the empty plus.
    /// </summary>
    public ZentroSkillType? Skill
    {
        get;
        set
        {
            field = value;
            if (value is { } skill)
                block.Initialize(skill);
            else
                block.SetEmptySlot();
        }
    }
}

/// <summary>Edits the loadout. The slots are the only record of what is chosen, so no skill can be chosen twice.</summary>
internal sealed class ZentroWarSkillPlaceholderManager : Component
{
    public required IReadOnlyList<ZentroWarSkillPlaceholder> SkillPlaceholders { get; init; }

    public required IReadOnlyList<ZentroWarSkillHandler> SkillHandlers { get; init; }

    public required Button SaveButton { get; init; }

    public required Button ExitButton { get; init; }

    public required SoundOnAction ClickSound { get; init; }

    protected override void OnCreated()
    {
        SaveButton.Clicked += SaveSkills;
        foreach (var handler in SkillHandlers)
            handler.Button.Clicked += () => Toggle(handler.SkillType);
        // A tap on an empty slot also lands here, and Put ignores it because nothing changes.
        foreach (var slot in SkillPlaceholders)
            slot.Button.Clicked += () => Put(null, slot);
    }

    /// <summary>
    /// Reloading on each enabling throws away edits that were left unsaved.
    /// </summary>
    protected override void OnEnabled() => LoadSkills();

    private void LoadSkills()
    {
        // The cast to a nullable type makes a missing index give null, an empty slot, and not the
        // enum's zero value. Distinct drops repeats: A, B, A fills two slots.
        var saved = DbUserStats.GetUserSkillSet().Select(skill => (ZentroSkillType?)skill.GetSkillType()).Distinct().ToList();
        // Sets the slots directly, not through Put, so loading makes no sound or animation.
        foreach (var (index, slot) in SkillPlaceholders.Index())
            slot.Skill = saved.ElementAtOrDefault(index);
        MarkPlacedSkills();
    }

    /// <summary>
    /// Saves the taken slots in order and closes gaps: skills in slots 0 and 3 come back in 0 and
    /// 1. Without a current profile the assignment is skipped, but the database is still saved and
    /// the editor still closes, through the exit button's own handlers.
    /// </summary>
    private void SaveSkills()
    {
        PlayerDatabase.Instance.CurrentProfile?.BaseData.SkillSet =
            [.. SkillPlaceholders.Where(slot => slot.IsTaken).Select(slot => (int)slot.Skill!)];
        DbHelper.SaveDb();
        ExitButton.Click();
    }

    /// <summary>
    /// A placed skill is taken out, any other goes into the first free slot. With all slots taken
    /// the tap does nothing, not even a sound.
    /// </summary>
    private void Toggle(ZentroSkillType skill)
    {
        if (SlotOf(skill) is { } taken)
            Put(null, taken);
        else if (SlotOf(null) is { } free)
            Put(skill, free);
    }

    private void Put(ZentroSkillType? skill, ZentroWarSkillPlaceholder slot)
    {
        if (slot.Skill == skill)
            return;

        ClickSound.PlaySound();
        slot.Skill = skill;
        // Finishes a punch that is still running, so that quick taps do not start the next one
        // from a stretched scale.
        slot.Button.CompleteTweens();
        slot.Button.PunchScale(0.12f, 0.25f);
        MarkPlacedSkills();
    }

    /// <summary>
    /// Passing null finds the first empty slot, since an empty slot's skill equals null.
    /// </summary>
    private ZentroWarSkillPlaceholder? SlotOf(ZentroSkillType? skill) => SkillPlaceholders.FirstOrDefault(slot => slot.Skill == skill);

    private void MarkPlacedSkills()
    {
        foreach (var handler in SkillHandlers)
            handler.ActiveBackground.Active = SlotOf(handler.SkillType) is not null;
    }
}
