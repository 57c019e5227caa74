/*
 * Stops the program early when the main page's buttons and pages no longer match, by throwing as
 * soon as the component starts.
 */
namespace Zentro.App.SettingsTab;

/// <summary>
/// CheckCount uses the number of members, eight, as the expected count, so adding a page with its
/// button calls for a member here.
/// </summary>
internal enum SettingsPanelType { Sounds, Steering, Ruler, Languages, PrivacyPolicy, ReportError, ProfileExport, Authors }

/// <summary>Checks that every button of the main page has a page that is named after it.</summary>
internal sealed class SettingsPanels : Component
{
    public required IReadOnlyList<Button> MainPanelButtons { get; init; }
    public required IReadOnlyList<SceneObject> Panels { get; init; }

    public void AssignButtonsToPanels()
    {
        CheckCount(MainPanelButtons.Count, "buttons");
        CheckCount(Panels.Count, "panels");
        // Order does not matter, just names: "SoundsButton" becomes "Sounds", which "SoundsPage"
        // contains.
        foreach (var name in MainPanelButtons.Select(button => button.Owner.Name.Replace("Button", "")))
        {
            if (!Panels.Any(page => page.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
                throw new InvalidOperationException($"There is no page for the {name} button.");
        }
    }

    protected override void OnStarted() => AssignButtonsToPanels();

    private static void CheckCount(int count, string things)
    {
        var expected = Enum.GetValues<SettingsPanelType>().Length;
        if (count != expected)
            throw new InvalidOperationException($"There are {count} {things} in array, but should be {expected}.");
    }
}
