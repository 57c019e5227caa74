/*
 * Builds the profile export page: a column of texts with the robot, a QR picture that is also a
 * button, and a backdrop for its enlarged state.
 */
namespace Zentro.App.SettingsTab.Pages;

internal static class ProfileExportLayout
{
    /// <summary>
    /// The backdrop starts hidden, transparent and without size; SettingsProfileExport gives it the
    /// canvas size when the picture is enlarged. Its layer is one above the user panel and the
    /// picture's is two above, so the picture stays in front and can still be tapped.
    /// </summary>
    public static SettingsProfileExport Build() => SettingsLayout.Page("Export", "STG8",
            Ui.Column(
                    Ui.Caption("STG25"),
                    Ui.Body("STG26").Keep(out var selected),
                    Ui.Body("STG27").Keep(out var notSelected),
                    RobotFigure.Build(height: 130))
                .Spaced(12).Wide(900).At(Anchor.Top, y: -340),
            Ui.Box(Color.White.WithAlpha(0), 0).Named("QrBackdrop").Sized(0).Layered(Layers.UserPanel + 1).Hidden().Keep(out var backdrop)
                .Owner.Attach(new Button()).Keep(out var backdropButton),
            Ui.Group("QrCode", Ui.Picture("Settings/QrCode").Fill(8)).OnBox(Color.White, 20)
                .Sized(220).At(0, SettingsProfileExport.SmallY).Layered(Layers.UserPanel + 2)
                .Attach(new Button()).Keep(out var code))
        .Attach(new SettingsProfileExport
        {
            QrCodeButton = code,
            BackgroundButton = backdropButton,
            BackgroundImage = backdrop,
            ProfileSelectedSubPanel = selected.Owner,
            ProfileNotSelectedSubPanel = notSelected.Owner,
        });
}
