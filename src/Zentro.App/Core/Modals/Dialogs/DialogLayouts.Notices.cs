/*
 * Builds the dialogs that show something and then close. Five of them go through Notice, which
 * lays out the card and hands its button back through an out parameter, so that the caller can
 * attach the modal that needs it. The Bluetooth hint, the engine help and the recorder have other
 * contents and put their cards together themselves.
 */
using Zentro.App.Play.Recorder;

namespace Zentro.App.Core.Modals.Dialogs;

internal static partial class DialogLayouts
{
    public static ModalNoInternet NoInternet() =>
        Notice("NoInternet", "Modal26", Ui.Body("Modal27"), out var ok).Attach(new ModalNoInternet { OkButton = ok });

    public static ModalSaveEduScenarioError SaveError() =>
        Notice("SaveError", "Modal30", Ui.Body("Modal31"), out var ok).Attach(new ModalSaveEduScenarioError { OkButton = ok });

    public static ModalZentroSkirmoEndOfSupport EndOfSupport() =>
        Notice("EndOfSupport", "Modal60", Ui.Body("Modal61"), out var ok).Attach(new ModalZentroSkirmoEndOfSupport { OkButton = ok });

    public static ModalZentroNotConnected NoRobot() =>
        Notice("NoRobot", "Modal50", Ui.Body("RModal3"), out var ok).Attach(new ModalZentroNotConnected { OkButton = ok });

    /// <summary>
    /// The body has no key here, because Show receives the translation id only when the dialog is
    /// opened.
    /// </summary>
    public static ModalWithoutTwoLineSensors LineSensors() =>
        Notice("LineSensors", "Modal40", Ui.Text(Fonts.Body).Tinted(Palette.Ice).Keep(out var info), out var ok)
            .Attach(new ModalWithoutTwoLineSensors { OkButton = ok, InfoText = info });

    /// <summary>
    /// The picture starts without a source; Show picks one by language.
    /// </summary>
    public static ModalDisableBluetoothAlwaysScan BluetoothHint() => Dialog.Card(
            Ui.Heading("Modal52"),
            Ui.Picture(null).Sized(560, 240).Keep(out var hint),
            Ui.Body("Modal53"),
            Dialog.MainButton("Common8").Keep(out var ok))
        .Named("BluetoothHintDialog")
        .Attach(new ModalDisableBluetoothAlwaysScan { OkButton = ok, SettingsImage = hint });

    /// <summary>
    /// The Badge pictures are only a start: ShowModalEditModeEngineHelp replaces both when it knows
    /// the engine, and otherwise they stay. Aligning the columns at the start keeps the pictures
    /// level when one caption takes more lines.
    /// </summary>
    public static ModalEditModeEngineHelp EngineHelp() => Dialog.Card(
            Ui.Heading("Modal41"),
            Ui.Row(
                    Ui.Column(Ui.Picture("Modals/Help/Badge1", 190).Keep(out var first), Ui.Body("Modal42")).Wide(300),
                    Ui.Column(Ui.Picture("Modals/Help/Badge2", 190).Keep(out var second), Ui.Body("Modal43")).Wide(300))
                .Aligned(across: Align.Start),
            Dialog.MainButton("Common8").Keep(out var ok))
        .Named("EngineHelpDialog")
        .Attach(new ModalEditModeEngineHelp { OkButton = ok, FirstImage = first, SecondImage = second });

    public static ModalRecordSound RecordSound() => Dialog
        .Around(DialogFrame.Card(RecorderLayout.Build(), DialogFrame.CloseButton().Keep(out var exit)).Fitted())
        .Named("RecordSoundDialog")
        .Attach(new ModalRecordSound { ExitButton = exit });

    /// <summary>
    /// The picture's name also names the dialog, so "NoInternet" gives NoInternetDialog and
    /// changing the picture renames the object.
    /// </summary>
    private static SceneObject Notice(string picture, string heading, Label body, out Button ok) =>
        Dialog.Card(Dialog.Picture(picture), Ui.Heading(heading), body, Dialog.MainButton("Common8").Keep(out ok))
            .Named($"{picture}Dialog");
}
