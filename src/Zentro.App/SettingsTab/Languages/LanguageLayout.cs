/*
 * Lays out the language page, the entries of its list and the page that asks for confirmation.
 * Build leaves the list empty; SettingsLanguage.LoadLanguageButtons later adds one Entry for each
 * language. An entry is told not to dim when disabled, because SettingsLanguageButton disables the
 * language in use and marks it by colour and tick instead. The confirmation page is reached
 * through ConfirmationPanel.
 */
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.Languages;

internal static class LanguageLayout
{
    private const float EntryHeight = 88;
    /// <summary>
    /// From the top of one entry to the top of the next, so the list's spacing is 100.5 - 88 =
    /// 12.5.
    /// </summary>
    private const float EntryPitch = 100.5f;

    /// <summary>The page, with its confirmation page beside it: the caller adds both to the tab.</summary>
    public static SettingsLanguage Build(UserPanelBasePanel backPage) => Ui.Group("LanguagesPage",
            Ui.Column(Ui.Picture("Settings/Globe", 280), Ui.Heading("STG5")).Wide(380).At(-270, -10),
            Ui.ScrollList(Ui.Column().Spaced(EntryPitch - EntryHeight).Padded(Insets.Of(0, 16)), Palette.Panel)
                .Fill(new Insets(Left: 470, Top: 8, Right: 40, Bottom: 8)).Keep(out var list))
        .Hidden()
        .Attach(new SettingsLanguage
        {
            List = list.FindAll<ScrollView>(includeHidden: true).Single(),
            ConfirmationPanel = Confirmation(),
            BackToMainPanelButton = backPage,
        });

    /// <summary>Not a panel button: a drag that begins on it must reach the list.</summary>
    public static SettingsLanguageButton Entry() => Ui.Tile("Language", Palette.Blue,
            Ui.Text(Fonts.Button.Sized(28)).OneLine().Fill(Insets.Of(72, 6)).Keep(out var name),
            Ui.Circle(Color.White, 44).At(Anchor.Right, -20).Containing(Ui.Icon("Check", 26).Tinted(Palette.Green)).Keep(out var tick))
        .Tall(EntryHeight).Setup(tile => tile.Look.DimsWhenDisabled = false).Keep(out var button)
        .Owner.Attach(new SettingsLanguageButton { LanguageChangeButton = button, LanguageText = name, Tick = tick.Owner });

    /// <summary>
    /// The question stays without text until ConfirmLanguageChange fills it in. The Keep calls run
    /// before the argument of Attach is evaluated, so all three variables are set when the
    /// initializer reads them.
    /// </summary>
    private static SettingsLanguageConfirmation Confirmation() => Ui.Group("LanguageConfirmation",
            Ui.Column(
                    Ui.Picture("Settings/Globe", 230),
                    Ui.Text(Fonts.Heading).Keep(out var question),
                    Ui.Row(
                        Ui.Button("Common5", ButtonStyle.Quiet, "Close").Custom().Keep(out var no),
                        Ui.Button("Common3", ButtonStyle.Primary, "Check").Custom().Keep(out var yes)))
                .Spaced(36).Wide(860))
        .Hidden()
        .Attach(new SettingsLanguageConfirmation { YesButton = yes, NoButton = no, Description = question });
}
