/*
 * Holds the settings tab and, in Initialize, cuts its main page down to six buttons. The ruler,
 * units and export buttons are hidden, and the rest are moved into two columns of three. The steps
 * rely on the order in which SettingsLayout adds the buttons.
 */
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Ruler;
using Zentro.App.SettingsTab.Languages;

namespace Zentro.App.SettingsTab;

/// <summary>The Settings tab. Its main page has the buttons of the whole product family until it is set up for this edition.</summary>
internal sealed class SettingsPanelManager : UserPanelBaseTab
{
    public const float RowPitch = 110;

    public required SettingsMain Main { get; init; }
    public required SettingsLanguage SettingsLanguage { get; init; }
    public required RullerConfirmManager SettingsRuler { get; init; }
    public required SceneObject Divider { get; init; }
    public required SceneObject LeftPanel { get; init; }
    public required SceneObject RightPanel { get; init; }
    public required SceneObject ProfileExportButton { get; init; }

    public override UserPanelType UserPanelType => UserPanelType.Settings;

    public override void Initialize()
    {
        base.Initialize();
        SettingsLanguage.LoadLanguageButtons();
        SettingsRuler.Initialize();
        ProfileExportButton.Active = false;
        AdjustPanelForSkirmo();
    }

    /// <summary>
    /// The shifts are relative, so this must run once. It leaves the divider and both panels
    /// centred at -70, the divider from -10 - 60.
    /// </summary>
    private void AdjustPanelForSkirmo()
    {
        HideUnecessaryButtons();
        RearrangeButtons();
        Divider.Size = new Vector2(2, 195);
        Divider.Y -= 60;
        LeftPanel.Y -= 70;
        RightPanel.Y -= 70;
    }

    private void HideUnecessaryButtons()
    {
        // Positions 1 to 3 are ruler, units and export; the sounds button at 0 stays.
        foreach (var button in LeftPanel.Children.Take(1..4))
            button.Active = false;
    }

    private void RearrangeButtons()
    {
        // The list is a copy, so its indexes hold when the steering button leaves the right panel.
        // That button lands under sounds, at 110 - 110 = 0; privacy, report and authors then go to
        // 110, 0 and -110.
        var (first, right) = (LeftPanel.Children[0], RightPanel.Children.ToList());
        LeftPanel.Add(right[0]).Position = first.Position - new Vector2(0, RowPitch);
        (right[2].Y, right[3].Y, right[4].Y) = (first.Y, right[0].Y, right[0].Y - RowPitch);
    }
}
