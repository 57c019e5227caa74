/*
 * Lays out the support form and attaches TroubleshootManager, which does the checking and sending.
 * The layout holds no logic: Keep picks the widgets out while the tree is built, and they are
 * handed to the manager as its required properties.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Connection.Troubleshooting;

/// <summary>No screen of this edition leads here: it opens with <c>--dev --scene TroubleshootScene</c>.</summary>
internal static class TroubleshootScene
{
    public const string Name = "TroubleshootScene";

    /// <summary>
    /// The error marks start hidden and the info line without text; both change only when the
    /// manager handles a click on the send button.
    /// </summary>
    public static SceneObject Build() => SceneRoot.Build(Name,
            Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
            Ui.Row(
                    Ui.Picture("RobotTab/Letter").Sized(340),
                    Ui.Column(
                            Ui.Heading("CS35"),
                            Ui.Body("CS36"),
                            Ui.Field("Message", "CS37", multiline: true).Containing(ErrorMark().Keep(out var textMark)).Keep(out var text),
                            Ui.Field("Email", "CS38").Containing(ErrorMark().Keep(out var emailMark)).Keep(out var email),
                            Ui.Text(Fonts.Body).Named("Info").Tinted(Palette.Yellow).Sized(620, 40).Keep(out var info),
                            Ui.Button("CS39", ButtonStyle.Primary, "Mail").Keep(out var send))
                        .Padded(new Insets(40, 32, 40, 36)).Wide(700).AtMost(height: 680).OnPanel(Palette.Navy))
                .Spaced(48).At(0, 10))
        .With(new TroubleshootManager
        {
            Text = text,
            Email = email,
            TextOverline = textMark,
            EmailOverline = emailMark,
            Info = info,
            SendButton = send,
        });

    /// <summary>
    /// Builds a new mark on each call, since each field needs its own. It returns the owner and not
    /// the box, because the manager switches the mark through the owner's Active.
    /// </summary>
    private static SceneObject ErrorMark() =>
        Ui.Box(Palette.Red, Shape.Round).Named("ErrorMark").Fill(Insets.Of(14, 0)).Tall(6).At(Anchor.Bottom, 0, -11).Hidden().Owner;
}
