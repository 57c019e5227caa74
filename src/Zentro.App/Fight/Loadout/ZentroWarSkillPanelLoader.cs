/*
 * Builds the row of loadout tiles and fills it from the saved skill set. Build creates the nodes
 * and the component together; OnEnabled then reads the profile's skills, so the strip follows a
 * saved change the next time it is enabled. The title and the reminder share one position, and
 * only one of them is active.
 */
using Zentro.App.Play.Profiles;

namespace Zentro.App.Fight.Loadout;

/// <summary>The strip that shows the saved loadout in the lobby and the wait rooms.</summary>
internal sealed class ZentroWarSkillPanelLoader : Component
{
    /// <summary>
    /// The editor makes the same number of slots, so changing this resizes both.
    /// </summary>
    public const int SlotCount = 6;

    public required IReadOnlyList<ZentroWarLobbySkill> Slots { get; init; }

    public required Button EditButton { get; init; }

    public required Shape Mask { get; init; }

    /// <summary>Shown in place of the title while the loadout is empty: a fight without skills cannot be won.</summary>
    public required SceneObject Reminder { get; init; }

    public required SceneObject Title { get; init; }

    /// <summary>
    /// The size follows from the tile: at 104 the panel is 6 * (104 + 14) + 122 = 830 wide and
    /// about 179 tall.
    /// </summary>
    public static ZentroWarSkillPanelLoader Build(float tile)
    {
        ZentroWarLobbySkill[] slots = [.. Enumerable.Range(0, SlotCount).Select(_ => ZentroWarLobbySkill.Build(tile))];
        return Ui.Panel(
                Ui.Caption("ZWO50").At(Anchor.TopLeft, 26, -12).Keep(out var title),
                Ui.Caption("ZWO55").Tinted(Palette.Yellow).At(Anchor.TopLeft, 26, -12).Keep(out var reminder),
                Ui.Row(slots).Spaced(14).At(Anchor.BottomLeft, 24, 24),
                Ui.IconButton("Edit", ButtonStyle.Light).At(Anchor.BottomRight, -24, (tile / 2) - 10).Keep(out var edit),
                Ui.Box(Palette.Night.WithAlpha(0)).Named("Mask").Keep(out var mask))
            .Named("Loadout").Sized((SlotCount * (tile + 14)) + 122, (tile * 1.07f) + 68)
            .Owner.Attach(new ZentroWarSkillPanelLoader
            {
                Slots = slots,
                EditButton = edit,
                Mask = mask,
                Title = title.Owner,
                Reminder = reminder.Owner,
            });
    }

    public void SetEditButtonEnabled(bool isEnabled) => EditButton.Owner.Active = isEnabled;

    /// <summary>
    /// Dims the strip and hides the edit button together. Lifting the mask always brings the button
    /// back, so a caller that wants it hidden must call SetEditButtonEnabled afterwards.
    /// </summary>
    public void ShowMask(bool isVisible)
    {
        SetEditButtonEnabled(!isVisible);
        Mask.Dim(isVisible ? 0.4f : 0);
    }

    protected override void OnEnabled()
    {
        var skills = DbUserStats.GetUserSkillSet();
        (Title.Active, Reminder.Active) = (skills.Count > 0, skills.Count == 0);
        // With four saved skills, tiles 0 to 3 show them and 4 and 5 show the plus. Saved skills
        // beyond the last tile are not shown.
        foreach (var (index, slot) in Slots.Index())
        {
            if (index < skills.Count)
                slot.Initialize(skills[index].GetSkillType());
            else
                slot.SetEmptySlot();
        }
    }
}
