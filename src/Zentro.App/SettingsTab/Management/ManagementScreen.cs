/*
 * Builds the management scene: three sections on the left, the language list on the right and a
 * hidden message. The helper methods only lay out controls and hand them out through Keep and out
 * parameters. The behaviour comes from the components that receive them: SettingsManager for
 * sounds and languages, MeasurementManager for units, and the two help components for their
 * buttons.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.Core.Widgets;

namespace Zentro.App.SettingsTab.Management;

/// <summary>Sounds, units, help and languages on one screen. Nothing in this edition leads to it.</summary>
internal static class ManagementScreen
{
    public const string Name = "ManagementScreen";

    public static SceneObject Build()
    {
        // Built ahead of the tree because it is needed twice: the help button's component must
        // know it, and it is itself a child of the scene.
        var message = Message();
        return SceneRoot.Build(Name,
                Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
                Ui.Title("Panel3").At(Anchor.Top, y: -44),
                Ui.Column(
                        Section("STG1",
                            Switch("AppSounds", "STG10", out var appToggle, out var appCross),
                            Switch("RobotSounds", "STG11", out var robotToggle, out var robotCross)),
                        Section("STG4", Wide("RUL2", "Ruler").Keep(out var cm), Wide("RUL3", "Ruler").Keep(out var inch))
                            .With(new MeasurementManager { CmBtn = cm, InBtn = inch }),
                        Section("STG50",
                            Wide("STG7", "Help").With(new HelpPanelFeedbackManager { MessagePanel = message }),
                            Wide("STG6", "Lock").With(new HelpPanelLink())))
                    .Wide(820).At(-220, -50),
                Ui.Panel(
                        Ui.Heading("STG5").Sized(360, 48).At(Anchor.Top, y: -16),
                        LanguageOptionsManager.Build(Palette.Panel).Fill(new Insets(28, 68, 20, 24)).Keep(out var languages))
                    .Sized(420, 595).At(420, -50),
                message)
            .With(new SettingsManager
            {
                ApplicationSoundsToggle = appToggle,
                ZentroSoundsToggle = robotToggle,
                AppSounsdDisabledImage = appCross,
                ZentroSoundDisabledImage = robotCross,
                LanguageOptionsManager = languages,
            });
    }

    /// <summary>
    /// Both halves are 370 wide, so they take 740 of the column's 820 and leave 80 for the gap and
    /// the edges.
    /// </summary>
    private static Shape Section(string key, INode left, INode right) =>
        Ui.Panel(Ui.Heading(key).Sized(760, 48).At(Anchor.Top, y: -16), Ui.Row(left, right).At(0, -22)).Tall(185);

    /// <summary>
    /// As wide as a Switch, so that sections with buttons line up with the one that has toggles.
    /// </summary>
    private static Button Wide(string key, string icon) => Ui.Button(key, ButtonStyle.Quiet, icon).Wide(370);

    /// <summary>
    /// The cross lies inside the picture and is handed out so that SettingsManager can show it
    /// while the sound is off. Picture, text and two gaps take 84 + 160 + 20 = 264 of the 370,
    /// which leaves 106 for the toggle.
    /// </summary>
    private static StackLayout Switch(string picture, string key, out Toggle toggle, out SceneObject cross) => Ui.Row(
            Ui.Picture($"Settings/{picture}").Named("Picture").Sized(84).Containing(Ui.Picture("Settings/Crossed").Owner.Keep(out cross)),
            Ui.Body(key).Sized(160, 70),
            Ui.Switch(picture).Keep(out toggle))
        .Spaced(10).Wide(370);

    /// <summary>
    /// Starts hidden. HelpPanelFeedbackManager makes it active and the close button makes it
    /// inactive again, so the same object is reused for each showing.
    /// </summary>
    private static SceneObject Message() => Ui.Group("MessagePanel",
            DialogFrame.Scrim(),
            DialogFrame.Card(
                Ui.Picture("Settings/Detective", 200),
                Ui.Body("STG51"),
                Ui.Button("Common8", ButtonStyle.Primary).Keep(out var close)))
        .Layered(Layers.Dialog).Hidden().Setup(panel => close.Clicked += () => panel.Active = false);
}
