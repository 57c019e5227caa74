/*
 * Builds the toast: a pill at the bottom edge with a badge, an icon and a text. The pill's width,
 * the badge colour and the icon are only starting values, which ModalNotification replaces on each
 * showing through the references collected here.
 */
namespace Zentro.App.Core.Modals;

internal static class ToastLayout
{
    public static ModalNotification Build() => Ui.Group("Toast",
            Ui.Box(Palette.Night, Shape.Round).Sized(400, 100).At(Anchor.Bottom).PivotedAt(Anchor.Center)
                .With(new NotificationModalAnimation())
                .Containing(
                    Ui.Outline(Palette.Sky, 3, Shape.Round),
                    Ui.Circle(Color.Black, 78).At(Anchor.Left, 11).Keep(out var badge)
                        .Containing(Ui.Picture(null).Sized(50).Keep(out var icon)),
                    Ui.Text(Fonts.Body).Fill(new Insets(108, 10, 40, 10)).Keep(out var text))
                .Keep(out var pill))
        .Layered(Layers.Toast)
        .Attach(new ModalNotification { NotificationText = text, NotificationContainer = pill.Owner, IconBackground = badge, Icon = icon });
}
