/*
 * Lays out a sample of the theme on one screen and takes a single picture of it. The left panel
 * holds the icons and input controls, the right card a robot, text and two buttons. Input is sent
 * only after the group is shown, because it goes to a field on it.
 */
using Zentro.App.Theme;

namespace Zentro.Shots;

internal static class ThemeShots
{
    [Shots]
    private static void Sampler(Camera camera)
    {
        using var app = camera.Empty();
        // The grid follows the folder: an icon file added there appears in the picture without a
        // change here.
        var icons = Assets.Files("Pictures/Icons").Select(file => Ui.Icon(Path.GetFileNameWithoutExtension(file)));
        app.Show(Ui.Group("Sampler",
            Backdrop.Build(),
            Logo.Build(84).At(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            Ui.IconButton("Settings").At(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
            Ui.Column(
                    Ui.Grid(new Vector2(38), 12, icons),
                    Ui.Field("Name"),
                    Ui.Row(
                        Ui.Slider("Speed").Setup(slider => slider.Value = 0.6f).Grow(),
                        Ui.Switch("Sounds").Setup(toggle => toggle.IsOn = true)).Wide(480))
                .Padded(28).Wide(540).OnPanel().At(Anchor.Left, Ui.Margin, -50),
            DialogFrame.Card(
                    DialogFrame.CloseButton(),
                    RobotFigure.Build(180),
                    Ui.Text(Fonts.Heading, "Ready for a duel?"),
                    Ui.Text(Fonts.Body).Setup(label =>
                        label.Markup = "Aim your <color=#FDBB11><b>robot</b></color> at a friend's robot and see who is left standing."),
                    Ui.Row(Button("Later", ButtonStyle.Quiet, null), Button("Let's go!", ButtonStyle.Primary, "Play")))
                .At(Anchor.Right, -Ui.Margin, -50)));
        app.Fill("Name", "Mia the Mighty");
        // Control+Shift+Left extends the selection back by a word, so the picture shows selected
        // text as well as typed text.
        app.PressKeys(Key.Control, Key.Shift, Key.Left);
        camera.Take("theme");

        // The caption is set directly on the finished button, in place of a text passed to
        // Ui.Button.
        static Button Button(string text, ButtonStyle style, string? icon) =>
            Ui.Button(null, style, icon).Setup(button => button.Look.Caption!.Text = text);
    }
}
