/*
 * Builds the settings tab: the main page with its two columns of buttons, the pages they open, and
 * a back button that the pages share. Build pairs each page with its button in one table, from
 * which it takes the click handlers, the lists that SettingsPanels checks and the children of the
 * container. SettingsMain then does the switching, and SettingsPanelManager, which Build returns,
 * later rearranges the buttons.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.UserPanel;
using Zentro.App.SettingsTab.BugReport;
using Zentro.App.SettingsTab.Languages;
using Zentro.App.SettingsTab.Pages;

namespace Zentro.App.SettingsTab;

internal static class SettingsLayout
{
    /// <summary>
    /// Columns are 420 wide, so centres at -240 and 240 leave 480 - 420 = 60 in the middle for the
    /// divider.
    /// </summary>
    private const float ColumnX = 240;

    public static SettingsPanelManager Build()
    {
        // The back button has a panel of its own, so that it can be shown or hidden apart from the
        // page that is open.
        var backPage = Ui.Group("BackPage", Ui.IconButton("Back").At(Anchor.TopLeft, 28, -20).Custom().Keep(out var back))
            .Hidden().Attach(new UserPanelBasePanel());
        // Built ahead of the table because it takes the back page and because its confirmation
        // panel is needed again for the container.
        var languages = LanguageLayout.Build(backPage);
        (Button Button, UserPanelBasePanel Page)[] pages =
        [
            (Entry("Sounds", "STG1").Keep(out var sounds), PageLayouts.Sounds()),
            (Entry("Steering", "STG2").Keep(out var steering), PageLayouts.Steering().Keep(out var steeringPage)),
            (Entry("Ruler", "STG3").Keep(out var ruler), PageLayouts.Ruler().Keep(out var rulerPage)),
            (Entry("Units", "STG4", picture: "Cm").Keep(out var units), PageLayouts.Units().Keep(out var unitsPage)),
            (Entry("Languages", "STG5").Keep(out var language), languages),
            (Entry("ReportBug", "STG7").Keep(out var report), BugReportLayout.Build()),
            (Entry("Export", "STG8").Keep(out var export), ProfileExportLayout.Build().Keep(out var exportPage)),
            (Entry("Authors", "STG9").OnClick(ReportAuthorsClick).Keep(out var authors), AuthorsLayout.Build()),
        ];
        // Stays out of the table, as it opens a web site and has no page. The handler is static,
        // so it can be added before SettingsMain exists.
        var privacy = Entry("Privacy", "STG6").OnClick(SettingsMain.OnPrivacyPolicyButtonClick);

        // The tab rearranges the buttons by their order. The language button stays put, so it begins where it must end: bottom left.
        var main = Ui.Group("SettingsMain",
                Ui.Picture("Settings/Workshop", 176).At(Anchor.Top, y: -18),
                Ui.Box(Palette.Sky, 1).Named("Divider").Sized(2, 420).At(0, -10).Keep(out var divider),
                Column("LeftPanel", -ColumnX, sounds.InRow(0), ruler.InRow(-1), units.InRow(1), export.InRow(3)).Keep(out var left),
                Column("RightPanel", ColumnX,
                    steering.InRow(-1), language.InRow(2, x: -2 * ColumnX), privacy.InRow(0), report.InRow(1), authors.InRow(2))
                    .Keep(out var right))
            .Attach(new SettingsMain
            {
                SteeringContainer = steeringPage,
                RulerContainer = rulerPage,
                SelectUnitContainer = unitsPage,
                ExportProfileContainer = exportPage,
                ButtonContainer = backPage,
                TextComponents = [.. left.FindAll<Label>(includeHidden: true), .. right.FindAll<Label>(includeHidden: true)],
                MeasureTypeImage = units.Owner.FindAll<Picture>(includeHidden: true).Single(),
            });
        // The loop gives each handler its own button and page. The authors button already has
        // ReportAuthorsClick, so its click is reported before the page opens.
        back.Clicked += main.BackToMainPanel;
        foreach (var (button, page) in pages)
            button.Clicked += () => main.OpenSettingsPanel(page, backButtonVisible: true);

        // The check takes its lists from the table, so a new row must keep to the count and naming
        // rules of SettingsPanels.
        var check = new SettingsPanels
        {
            MainPanelButtons = [.. pages.Select(it => it.Button)],
            Panels = [.. pages.Select(it => it.Page.Owner)],
        };
        return new SettingsPanelManager
        {
            Container = Ui.Group("SettingsPages", [main, .. pages.Select(it => it.Page), languages.ConfirmationPanel, backPage])
                .With(check),
            Main = main,
            SettingsLanguage = languages,
            SettingsRuler = rulerPage.RulerConfirmManager,
            Divider = divider.Owner,
            LeftPanel = left,
            RightPanel = right,
            ProfileExportButton = export.Owner,
        };
    }

    /// <summary>A hidden page under a heading that leaves room for the back button.</summary>
    public static SceneObject Page(string name, string headingKey, params IEnumerable<INode?> content) =>
        Ui.Group($"{name}Page", [Ui.Heading(headingKey).Sized(780, 72).At(Anchor.Top, y: -20), .. content]).Hidden();

    private static void ReportAuthorsClick() => AnalyticsManager.Instance.ReportEvent(NameOfEventType.AuthorsClick, "");

    /// <summary>
    /// The name does two jobs: "Sounds" gives the object name "SoundsButton", by which
    /// SettingsPanels looks for the page, and the picture "Settings/Sounds" unless another is
    /// given. The text starts at 104, which is 18 past the picture's right edge at 14 + 72 = 86.
    /// </summary>
    private static CustomButton Entry(string name, string key, string? picture = null) => Ui.Tile($"{name}Button", Palette.Sky,
            Ui.Picture($"Settings/{picture ?? name}").Sized(72).At(Anchor.Left, 14),
            Ui.Translated(key, Fonts.Button).Aligned(Align.Start).Fill(new Insets(Left: 104, Top: 8, Right: 16, Bottom: 8)))
        .Sized(420, 98).Custom();

    private static SceneObject Column(string name, float x, params IEnumerable<INode> buttons) =>
        Ui.Group(name, buttons).Wide(420).At(x, 0);

    /// <summary>
    /// Row 1 lies at the column's middle and rows count downwards: with a pitch of 110, row -1 is
    /// at 220, row 0 at 110 and row 3 at -220.
    /// </summary>
    private static Button InRow(this Button button, int row, float x = 0) => button.At(x, (1 - row) * SettingsPanelManager.RowPitch);
}
