/*
 * Builds the two dialogs that follow the robot link. TroubleOrSearch puts two pictures in one
 * place and starts the search at scale 0, and the ConnectionModal that receives both scales one up
 * as the other goes down.
 */
namespace Zentro.App.Core.Modals.Dialogs;

internal static partial class DialogLayouts
{
    /// <summary>
    /// Reconnect and the waiting spinner share a place in the row: the spinner starts hidden and
    /// shows, through ReconnectingImage, while the button is away. The button gets no caption key
    /// because ShowBtError picks the caption for each error.
    /// </summary>
    public static ModalBTError ConnectionError() => Dialog.Card(
            TroubleOrSearch("ConnectionLost", out var trouble, out var search),
            Ui.Heading("Modal1"),
            Ui.Text(Fonts.Body).Tinted(Palette.Ice).Keep(out var message),
            Ui.Row(
                Quiet("Modal13", out var leave),
                Dialog.MainButton(null, "Refresh").Named("Reconnect").Keep(out var reconnect),
                Ui.Row(Ui.Spinner(40), Ui.Caption("Modal2")).Spaced(12).Hidden().Keep(out var waiting)))
        .Named("ConnectionErrorDialog")
        .Attach(new ModalBTError
        {
            ErrorTransform = trouble,
            ReconnectingAnimation = search,
            GameStateChange = new ModalGameStateManager(),
            ErrorText = message,
            ReconnectButton = reconnect,
            ReconnectingImage = waiting.Owner,
            BackToSceneButton = leave,
        });

    /// <summary>
    /// Each dialog gets its own ModalGameStateManager, since that object remembers the state to go
    /// back to.
    /// </summary>
    public static ModalDongleLost DongleLost() => Dialog.Card(
            TroubleOrSearch("Dongle", out var trouble, out var search),
            Ui.Heading("Modal50"),
            Ui.Body("Modal51"),
            Dialog.MainButton("Common8").Keep(out var ok))
        .Named("DongleLostDialog")
        .Attach(new ModalDongleLost
        {
            ErrorTransform = trouble,
            ReconnectingAnimation = search,
            GameStateChange = new ModalGameStateManager(),
            OkButton = ok,
        });

    /// <summary>Two pictures in one place, which take turns.</summary>
    private static SceneObject TroubleOrSearch(string picture, out SceneObject trouble, out SceneObject search) => Ui.Group("Pictures",
            Ui.Group("Trouble", Dialog.Picture(picture)).Keep(out trouble),
            Ui.Group("Search", Ui.Circle(Palette.Panel, 200), Ui.Spinner(230), RobotFigure.Build(120)).Scaled(0).Keep(out search))
        .Tall(Dialog.PictureHeight);
}
