/*
 * Shows the main settings page and swaps it with the others. Page changes go through
 * OpenSettingsPanel, which hides the current page, shows the next and remembers it in
 * currentContainer. The main page is itself one of these pages, so going back means opening it.
 * ShowRulerPanel and ShowSteeringPanel open a page without the back button and with a confirm
 * button instead. Whenever the main page appears, it refreshes its unit picture and evens out its
 * label sizes.
 */
using Zentro.App.Analytics;
using Zentro.App.Core;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Ruler;
using Zentro.App.SettingsTab.Pages;
using Zentro.Base.RobotLink;

namespace Zentro.App.SettingsTab;

/// <summary>The main page of the settings, and the switch that puts one of the other pages in its place.</summary>
internal sealed class SettingsMain : UserPanelBasePanel
{
    /// <summary>
    /// Null until the first call of OpenSettingsPanel, which takes it to mean the main page.
    /// </summary>
    private UserPanelBasePanel? currentContainer;

    public required SettingsSteeringOptions SteeringContainer { get; init; }
    public required SettingsRuler RulerContainer { get; init; }
    public required SettingsUnitSelection SelectUnitContainer { get; init; }
    public required SettingsProfileExport ExportProfileContainer { get; init; }

    /// <summary>The page that carries the back button.</summary>
    public required UserPanelBasePanel ButtonContainer { get; init; }

    public required IReadOnlyList<Label> TextComponents { get; init; }
    public required Picture MeasureTypeImage { get; init; }

    public static void OnPrivacyPolicyButtonClick()
    {
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.LinkClick, "PrivacyPolicy-SettingMain");
        WebSite.Open("/privacy-policy");
    }

    public void OpenSettingsPanel(UserPanelBasePanel page, bool backButtonVisible)
    {
        // Comes before the early return, so that a page already open can still gain or lose the
        // back button.
        ButtonContainer.SetActive(backButtonVisible);
        currentContainer ??= this;
        if (page == currentContainer)
            return;

        currentContainer.SetActive(false);
        currentContainer = page;
        page.SetActive(true);
    }

    public void BackToMainPanel() => OpenSettingsPanel(this, backButtonVisible: false);

    /// <summary>The page gives way to the main page when the next scene is loaded.</summary>
    public void ShowRulerPanel()
    {
        OpenSettingsPanel(RulerContainer, backButtonVisible: false);
        RulerContainer.OpenExternally();
        // Removing the handler first keeps it subscribed once, even if the panel is shown twice
        // before a scene loads. Removing one that is absent does nothing.
        ZentroSceneManager.Instance.SceneLoaded -= OnSceneChange;
        ZentroSceneManager.Instance.SceneLoaded += OnSceneChange;
    }

    public void ShowSteeringPanel()
    {
        OpenSettingsPanel(SteeringContainer, backButtonVisible: false);
        SteeringContainer.ShowConfirmButton();
    }

    protected override void OnEnabled()
    {
        // Read at each showing, so a unit changed on the units page is seen on the way back.
        MeasureTypeImage.Sprite = MeasureSystemManager.Instance.MeasureSystem == MeasureSystemType.Metric ? "Settings/Cm" : "Settings/Inch";
        Run(UnifyLabelSizes());
    }

    /// <summary>A long word shrinks its label; the others follow, so that no button shouts.</summary>
    private IEnumerable<Wait> UnifyLabelSizes()
    {
        // Back to full size before measuring; otherwise each showing would start from the last
        // result and shrink the text further.
        foreach (var label in TextComponents)
            label.Style = Fonts.Button;
        // The labels need the rest of the frame to fit their text before ShownSize can be read.
        yield return Wait.EndOfFrame;

        var shown = TextComponents.Where(label => label.Owner.IsShown).ToList();
        // Min throws on an empty list, which arises when no label is shown by the end of the
        // frame.
        if (shown.Count == 0)
            yield break;

        // With shown sizes of 25, 25 and 21.6, the labels all get 21 - 2 = 19.
        var style = Fonts.Button.Sized(MathF.Floor(shown.Min(label => label.ShownSize)) - 2);
        shown.ForEach(label => label.Style = style);
    }

    private void OnSceneChange(string sceneName)
    {
        // Unsubscribes itself, so one call of ShowRulerPanel answers one scene load.
        ZentroSceneManager.Instance.SceneLoaded -= OnSceneChange;
        BackToMainPanel();
    }
}
