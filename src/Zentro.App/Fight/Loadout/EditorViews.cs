/*
 * Switches what the loadout editor shows: one component picks the visible skill category, the
 * other swaps the skills for their help pages. Both attach their button handlers in OnCreated and
 * then call their own Show, so the editor starts in a known state. Neither stores the current
 * choice. Show sets every element it governs from its argument, so repeating a call does no harm.
 */
namespace Zentro.App.Fight.Loadout;

internal sealed record SkillCategoryTab(
    Button Button, SceneObject Background, Picture Icon, SceneObject SkillsPanel, SceneObject HelpPanel);

/// <summary>Shows one category of skills at a time.</summary>
internal sealed class ZentroWarSkillCategoriesManager : Component
{
    public required IReadOnlyList<SkillCategoryTab> Tabs { get; init; }

    protected override void OnCreated()
    {
        foreach (var tab in Tabs)
            tab.Button.Clicked += () => Show(tab);
        // The first tab is open at the start, so Tabs must not be empty.
        Show(Tabs[0]);
    }

    private void Show(SkillCategoryTab chosen)
    {
        foreach (var tab in Tabs)
        {
            // Records compare by their members. Each tab holds scene objects of its own, so only
            // the chosen one is equal.
            tab.Background.Active = tab.SkillsPanel.Active = tab.HelpPanel.Active = tab == chosen;
            tab.Icon.Color = tab == chosen ? Color.White : Palette.Haze;
        }
    }
}

/// <summary>Switches the editor between the skills and their help pages.</summary>
internal sealed class ZentroWarSkillPanelManager : Component
{
    public required SceneObject SkillGroup { get; init; }

    public required SceneObject HelpGroup { get; init; }

    public required Button HelpButton { get; init; }

    public required Button BackFromHelpButton { get; init; }

    /// <summary>The exit button, the save button and the slot row.</summary>
    public required IReadOnlyList<INode> EditingControls { get; init; }

    public void ShowSkillPanels() => Show(help: false);

    public void ShowHelpPanels() => Show(help: true);

    protected override void OnCreated()
    {
        HelpButton.Clicked += ShowHelpPanels;
        BackFromHelpButton.Clicked += ShowSkillPanels;
        ShowSkillPanels();
    }

    /// <summary>
    /// Input is switched for the skill group only. The help group was set to ignore the pointer
    /// when the layout was built, and stays so while it is shown.
    /// </summary>
    private void Show(bool help)
    {
        (SkillGroup.Interactable, SkillGroup.IgnoresPointer) = (!help, help);
        SkillGroup.Reveal(!help);
        HelpGroup.Reveal(help);
        (HelpButton.Owner.Active, BackFromHelpButton.Owner.Active) = (!help, help);
        foreach (var control in EditingControls)
            control.Owner.Active = !help;
    }
}
