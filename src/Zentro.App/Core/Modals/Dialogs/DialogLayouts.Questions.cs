/*
 * Builds the dialogs that ask the user to choose. Five share Question, which sets a picture, a
 * heading and a body over two buttons. The caller makes the buttons, so that each can have its own
 * caption and icon, and keeps them for the modal that it attaches. In those five the quiet button
 * comes first and becomes CancelButton. The save and name dialogs need more parts and build their
 * cards directly.
 */
namespace Zentro.App.Core.Modals.Dialogs;

internal static partial class DialogLayouts
{
    public static ModalBackToPreviousScene ConfirmLeave() =>
        Question("Leave", "Modal10", "Modal11", Quiet("Modal12", out var stay), Dialog.MainButton("Modal13", "Exit").Keep(out var leave))
            .Attach(new ModalBackToPreviousScene { CancelButton = stay, ConfirmButton = leave });

    /// <summary>
    /// The main button goes to ExitButton, not to a ConfirmButton, because ModalQuitApplication is
    /// no ModalQuestion: its click runs steps of its own before the application ends.
    /// </summary>
    public static ModalQuitApplication Quit() =>
        Question("Quit", "Modal14", "Modal15", Quiet("Modal12", out var stay), Dialog.MainButton("Modal16", "Exit").Keep(out var quit))
            .Attach(new ModalQuitApplication { CancelButton = stay, ExitButton = quit });

    /// <summary>
    /// The quiet button has the caption key that the notices use, which still fits when
    /// ApplicationUpdate hides the store button and leaves it alone.
    /// </summary>
    public static ModalApplicationUpdate ApplicationUpdate() =>
        Question("Update", "Modal20", "Modal21", Quiet("Common8", out var ok), Dialog.MainButton("Modal22", "Down").Keep(out var store))
            .Attach(new ModalApplicationUpdate { CancelButton = ok, ConfirmButton = store });

    public static ModalChangeLanguage ChangeLanguage() =>
        Question("Language", "Modal23", "Modal24", Quiet("Common4", out var cancel), Dialog.MainButton("Common3").Keep(out var yes))
            .Attach(new ModalChangeLanguage { CancelButton = cancel, ConfirmButton = yes });

    public static ModalSkipSaveEduScenarioOnExit SkipSaveOnExit() =>
        Question("Discard", "Modal35", "Modal36", Quiet("Common4", out var stay), Dialog.MainButton("Modal13", "Exit").Keep(out var leave))
            .Attach(new ModalSkipSaveEduScenarioOnExit { CancelButton = stay, ConfirmButton = leave });

    /// <summary>
    /// There are three ways out, one more than Question has room for: the close button cancels, the
    /// quiet button leaves without saving, and the main button saves and then leaves.
    /// </summary>
    public static ModalSaveEduScenarioOnExit SaveOnExit() => Dialog.Card(
            DialogFrame.CloseButton().Keep(out var cancel),
            Dialog.Picture("Save"),
            Ui.Heading("Modal32"),
            Ui.Body("Modal33"),
            Ui.Row(Quiet("Modal13", out var leave), Dialog.MainButton("Modal34", "Check").Keep(out var save)))
        .Named("SaveDialog")
        .Attach(new ModalSaveEduScenarioOnExit { CancelButton = cancel, ExitButton = leave, ConfirmButton = save });

    /// <summary>
    /// Title and subtitle have no keys here, because SaveNameChange fills them in by mode.
    /// </summary>
    public static ModalSaveNameChange NameEntry() => Dialog.Card(
            Dialog.Picture("Name"),
            Ui.Text(Fonts.Heading).Keep(out var title),
            Ui.Column(Ui.Text(Fonts.Caption).Tinted(Palette.Mist).Keep(out var subtitle), Ui.Field("NameField").Keep(out var field))
                .Spaced(8).Wide(520),
            Ui.Row(Quiet("Common4", out var cancel), Dialog.MainButton("Common8").Keep(out var ok)))
        .Named("NameDialog")
        .Attach(new ModalSaveNameChange
        {
            CancelButton = cancel,
            ConfirmButton = ok,
            InputField = field,
            TitleText = title,
            SubtitleText = subtitle,
        });

    /// <summary>
    /// Returns the button and also gives it out, so that one expression can both place it in the
    /// tree and keep it for the modal.
    /// </summary>
    private static Button Quiet(string key, out Button button) => Ui.Button(key, ButtonStyle.Quiet).Keep(out button);

    private static SceneObject Question(string picture, string heading, string body, Button cancel, Button confirm) =>
        Dialog.Card(Dialog.Picture(picture), Ui.Heading(heading), Ui.Body(body), Ui.Row(cancel, confirm)).Named($"{picture}Dialog");
}
