/*
 * Builds the credits page, with the robot, logo and version on the left and a scrolling list of
 * names on the right. Build places the list that Credits makes. Credits gives its view two
 * components: SettingsScrollable, which receives the fades at both ends, and ScrollSnap, which
 * reacts to each scroll event.
 */
using Zentro.App.Core.StartUp;
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;

namespace Zentro.App.SettingsTab.Pages;

internal static class AuthorsLayout
{
    /// <summary>
    /// Shown as written and in this order, which is alphabetical.
    /// </summary>
    private static readonly string[] BuiltWith =
    [
        ".NET", "BlueZ", "Comfortaa", "HarfBuzz", "LAME", "LiteNetLib", "MailKit", "NLayer", "Noto Sans", "RichTextKit", "SDL", "SkiaSharp",
        "SocketIOClient", "Svg.Skia", "Tmds.DBus",
    ];

    public static UserPanelBasePanel Build() => SettingsLayout.Page("Authors", "STG9",
            Ui.Column(
                    RobotFigure.Build(height: 190),
                    Logo.Build(height: 64),
                    Ui.Translated("STG40", Fonts.Button),
                    Ui.Body("STG41"),
                    Ui.Row(Ui.Caption("STG43"), Ui.Text(Fonts.Caption, AppVersionManager.Version).Tinted(Palette.Mist)).Spaced(8))
                .Spaced(14).Wide(520).At(-190, -36),
            Ui.Group("Credits", Ui.Caption("STG42").Sized(300, 56).At(Anchor.Top, y: -14), Credits().Fill(new Insets(20, 76, 20, 20)))
                .OnBox(Palette.HollowInPanel).Sized(340, 450).At(280, -36))
        .Attach(new UserPanelBasePanel());

    /// <summary>
    /// Both fades are the same piece; the bottom one is turned by 180 degrees, about its centre so
    /// that the turn does not move it.
    /// </summary>
    private static SceneObject Credits()
    {
        var list = Ui.Group("CreditList",
            Ui.Scroll(Ui.Column(BuiltWith.Select(name => Ui.Text(Fonts.Body, name).Tinted(Palette.Ice))).Spaced(8)).Keep(out var view),
            Ui.EdgeFade(Palette.HollowInPanel).At(Anchor.Top).Keep(out var top),
            Ui.EdgeFade(Palette.HollowInPanel).At(Anchor.Bottom).PivotedAt(Anchor.Center).Rotated(180).Keep(out var bottom));
        view.With(new ScrollSnap(), new SettingsScrollable
        {
            TopGradient = top,
            BottomGradient = bottom,
            GradientColor = Palette.HollowInPanel,
            MarginValue = 0.2f,
        });
        return list;
    }

    /// <summary>Brings a list to rest on a whole unit, where its text is sharp.</summary>
    private sealed class ScrollSnap : Component
    {
        /// <summary>
        /// The offset left by the last slow scroll event; fast ones return before it is updated.
        /// </summary>
        private float previousY;

        protected override void OnCreated()
        {
            var view = Owner.Require<ScrollView>();
            view.Scrolled += _ => Snap(view);
        }

        private void Snap(ScrollView view)
        {
            // At a speed of 1 or more, up or down, the list is still moving and is left alone.
            if (Math.Abs(view.Velocity.Y) >= 1)
                return;

            view.StopMovement();
            // Rounds only if the list has moved less than 1 since the last slow event. With 40
            // stored, an offset of 45 stays and is stored; a next event at 45.3 then rounds to 45.
            if (Math.Abs(view.Content.Offset.Y - previousY) < 1)
                view.Content.Offset = new Vector2(0, MathF.Round(view.Content.Offset.Y));
            previousY = view.Content.Offset.Y;
        }
    }
}
