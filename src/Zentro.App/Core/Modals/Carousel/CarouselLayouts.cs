/*
 * Lays out the carousel dialogs. Frame builds the common body and hands back its movable parts,
 * which the two dialog methods give to the component they attach. The user panel dialog has fixed
 * slides, while the notification dialog starts with none. Its slides have to be added before the
 * carousel starts, because it parks them and counts its dots then.
 */
using Zentro.App.Accounts.Notifications;

namespace Zentro.App.Core.Modals.Carousel;

internal static class CarouselLayouts
{
    public static ModalUserPanelInfo UserPanelInfo() => Frame(
            [
                Slide(Ui.Picture("Modals/PanelHandle"), Ui.Heading("Panel4"), Ui.Body("Panel5")),
                Slide(Ui.Picture("Modals/PanelTabs"), Ui.Heading("Panel6"), Ui.Body("Panel7")),
            ],
            null, out var parts)
        .Named("UserPanelInfoDialog")
        .Attach(new ModalUserPanelInfo { Parts = parts });

    public static ModalCloudNotification CloudNotification() => Frame([], DialogFrame.CloseButton().Keep(out var close), out var parts)
        .Named("NotificationDialog")
        .Attach(new ModalCloudNotification { Parts = parts, CloseButton = close });

    /// <summary>
    /// A missing picture is replaced by the robot figure, and a missing text by an empty label, so
    /// a slide has three parts in any case.
    /// </summary>
    public static SceneObject NotificationSlide(ModalSlide slide) => Slide(
        slide.ImageTexture is null ? RobotFigure.Build(200) : Ui.Picture(slide.ImageTexture),
        Ui.Text(Fonts.Heading, slide.Title ?? ""),
        Ui.Text(Fonts.Body, slide.Description ?? ""));

    /// <summary>
    /// Starts in the inactive look, and the carousel activates the dot of the current slide.
    /// </summary>
    public static ModalCarouselDot Dot() =>
        Ui.Group("Dot", Ui.Circle(ModalCarouselDot.InactiveColor, ModalCarouselDot.InactiveSize).Keep(out var image))
            .Attach(new ModalCarouselDot { DotImage = image });

    private static SceneObject Slide(INode picture, Label title, Label description) => Ui.Column(
            picture,
            title.Tinted(Palette.Navy).AtMost(height: 80),
            description.Tinted(Palette.Blue).AtMost(height: 130))
        .Named("Slide").Spaced(14).Padded(Insets.Of(48, 0)).Fill().Owner;

    /// <summary>
    /// Without a close button, close is null. The row of dots has no width until the carousel sets
    /// it from the number of slides, and the next button has no text until the carousel's first
    /// refresh. The mask hides slides that are moving past the edge.
    /// </summary>
    private static SceneObject Frame(IEnumerable<INode> slides, Button? close, out CarouselParts parts)
    {
        var dialog = Dialog.Around(Ui.Column(
                Ui.Group("Slides", slides).Tall(400).Masked().Keep(out var container),
                Ui.Row().Named("Dots").Spaced(0).Sized(0, 16).Keep(out var dots),
                Ui.Row(
                    Ui.Button("Common1", ButtonStyle.Quiet).Keep(out var previous),
                    Dialog.MainButton(null).Named("Next").Keep(out var next)),
                close)
            .Padded(Insets.Of(0, 44)).Wide(DialogFrame.Width)
            .With(new Shape { Color = Color.White, Radius = 40, Lip = 10, LipColor = Palette.Mist }).Blocking());
        parts = new CarouselParts(container, dots.Owner, previous, next);
        return dialog;
    }
}
