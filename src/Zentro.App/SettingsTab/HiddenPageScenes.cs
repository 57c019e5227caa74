/*
 * Builds small scenes with a single button that opens a settings page and clicks itself at the
 * start, so that the page comes up without a tap. The ruler has a call of its own on
 * UserPanelManager, while units and export go through Open.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab;

/// <summary>Development scenes that open the pages whose buttons this edition hides.</summary>
internal static class HiddenPageScenes
{
    public const string Ruler = "SettingsRulerScene";
    public const string Units = "SettingsUnitsScene";
    public const string Export = "SettingsExportScene";

    public static SceneObject BuildRuler() => Build(Ruler, "STG3", () => UserPanelManager.Instance.ShowRulerPanel());

    public static SceneObject BuildUnits() => Build(Units, "STG4", () => Open(main => main.SelectUnitContainer));

    public static SceneObject BuildExport() => Build(Export, "STG8", () => Open(main => main.ExportProfileContainer));

    private static SceneObject Build(string name, string key, Action open) =>
        SceneRoot.Build(name, Ui.Button(key, ButtonStyle.Primary, "Settings").OnClick(open).With(new ClickAtStart()));

    private static void Open(Func<SettingsMain, UserPanelBasePanel> page)
    {
        var panel = UserPanelManager.Instance;
        // The panel is shown before its page is opened. The page comes as a function so that it is
        // looked up on SettingsMain only after this call.
        panel.ShowPanel(UserPanelType.Settings);
        panel.SettingsMain.OpenSettingsPanel(page(panel.SettingsMain), backButtonVisible: true);
    }

    private sealed class ClickAtStart : Component
    {
        /// <summary>
        /// Uses the button's own Click, so the start runs the same action as a tap.
        /// </summary>
        protected override void OnStarted() => After(0, Owner.Require<Button>().Click);
    }
}
