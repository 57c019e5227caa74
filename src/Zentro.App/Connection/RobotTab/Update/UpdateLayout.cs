/*
 * Builds the update page and wires its panels. Build puts four hidden pages into one group and
 * hands them to RobotConnectionUpdate, which decides which one is active. Each page method gathers
 * its widgets through Keep and passes them on as required properties of its panel; the tree is
 * built before Attach is reached, so the variables are filled by then. Warning is shared by the
 * progress page and the error page.
 */
using Zentro.App.Connection.Firmware;
using Zentro.App.Core.Translation;
using Zentro.App.Core.Widgets;
using static Zentro.App.Connection.RobotTab.PageParts;

namespace Zentro.App.Connection.RobotTab.Update;

internal static class UpdateLayout
{
    private const float PictureSize = 230;

    public static RobotConnectionUpdate Build(UpdateManager updateManager) => Ui.Group("RobotUpdate",
            Progress().Hidden().Keep(out var progress),
            BatteryError().Hidden().Keep(out var batteryError),
            Error().Hidden().Keep(out var error),
            Finished().Hidden().Keep(out var finished))
        .Attach(new RobotConnectionUpdate
        {
            UpdateManager = updateManager,
            UpdateProgressPanel = progress,
            BatteryErrorInfoPanel = batteryError,
            UpdateErrorInfoPanel = error,
            UpdateFinishedPanel = finished,
        });

    /// <summary>
    /// The filling bar and the endless bar lie in the same group, and UpdateProgressPanel switches
    /// between them. The fill starts hidden and the percentage at alpha 0, which suits the waiting
    /// form that comes first.
    /// </summary>
    private static UpdateProgressPanel Progress()
    {
        // Made ahead of the tree, because the group around it takes its width and height from it.
        var endless = Ui.EndlessBar();
        // The retry picture has the same size and place as the updating picture and starts hidden.
        // The retry form fades it in on top, so the two must be moved or resized together.
        return Ui.Group("UpdateProgress",
                Ui.Heading("UPTD10").Sized(900, 50).At(Anchor.Top, 0, -28),
                Ui.Body("UPTD2").Sized(860, 64).At(Anchor.Top, 0, -78).Keep(out var subHeader),
                Disc(Ui.Picture("RobotTab/Updating")).Sized(PictureSize).At(0, 36),
                Disc(Ui.Picture("RobotTab/Retrying")).Sized(PictureSize).At(0, 36).Hidden().Keep(out var retryHead),
                Ui.Group("Bar",
                        Ui.Box(Palette.Night, Shape.Round),
                        Ui.Box(Palette.Yellow, Shape.Round).Fill(6).Hidden().Keep(out var fill),
                        endless,
                        Ui.Text(Fonts.Button).Named("Percent").Aligned(Align.Start).Sized(120, 40)
                            .At(Anchor.Right, 136).Faded(0).Keep(out var percent))
                    .Sized(endless.Owner.Width, endless.Owner.Height).At(0, -130),
                Warning("UPTD11", out var warning).At(Anchor.Bottom, 0, 36).Keep(out var warningBox))
            .Attach(new UpdateProgressPanel
            {
                SubHeaderText = subHeader.Owner.Require<LanguageTranslator>(),
                WarningText = warning.Owner.Require<LanguageTranslator>(),
                WarningContainer = warningBox,
                IndeterminedProgressBar = endless,
                UpdateProgressInfo = new UpdateProgressInfo(percent, fill, retryHead),
            });
    }

    /// <summary>
    /// Heading and picture begin with the values of ShowRobotBatteryError, and the panel sets both
    /// again when it is shown. The body text is the same for either battery error.
    /// </summary>
    private static UpdateBatteryErrorInfoPanel BatteryError() => Page("UpdateBatteryError",
            Ui.Heading("UPTD5").Keep(out var header),
            Disc(Ui.Picture("RobotTab/RobotBatteryLow").Keep(out var picture)),
            Ui.Body("UPTD9"),
            MainButton("Common8").Keep(out var ok))
        .Attach(new UpdateBatteryErrorInfoPanel
        {
            HeaderText = header.Owner.Require<LanguageTranslator>(),
            Picture = picture,
            OkButton = ok,
        });

    /// <summary>
    /// The warning's label is discarded, because nothing changes its text on this page; the
    /// progress page keeps its own.
    /// </summary>
    private static UpdateResultPanel Error() => Page("UpdateError",
            Ui.Heading("UPTD15"),
            Disc(Ui.Picture("RobotTab/Failed")).Sized(200),
            Ui.Body("UPTD16"),
            Warning("UPTD21", out _),
            MainButton("Common8").Keep(out var ok))
        .Attach(new UpdateResultPanel { OkButton = ok });

    /// <summary>
    /// Has the same panel type as the error page, so RobotConnectionUpdate tells the two apart by
    /// the property they are assigned to.
    /// </summary>
    private static UpdateResultPanel Finished() => Page("UpdateFinished",
            Ui.Heading("UPTD12"),
            Disc(Ui.Picture("RobotTab/Updated")).Sized(300),
            MainButton("Common8").Keep(out var ok))
        .Attach(new UpdateResultPanel { OkButton = ok });

    private static SceneObject Warning(string key, out Label text)
    {
        var box = Ui.Row(
                Ui.Icon("Warning", 36).Tinted(Palette.Yellow).Keep(out var sign),
                Ui.Translated(key, Fonts.Body.Sized(20)).Keep(out text))
            .Named("Warning").Spaced(16).Sized(640, 68).OnBox(Palette.Navy, Shape.Round).Owner;
        // The sizer is put on the label's object and not on the box.
        // UpdateProgressPanel.SetWarning looks for it there.
        text.AtMost(height: 60)
            .With(new AutoPanelSizeToContent { PanelContainer = box, Contents = [sign, text], MaxWidth = 860, Margin = 80 });
        return box;
    }
}
