/*
 * Builds a player's place in its two shapes, a tall card and a flat row, from the same parts. Card
 * and Row choose the background, portrait, name and robot figure and position them. Assemble then
 * puts the mask and badges on the portrait, nests the parts and attaches the ZentroWarWaitOpponent
 * that drives them from then on.
 */
using Zentro.App.Play.Avatars;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>The two looks of a player's place. Both begin free.</summary>
internal static class PlayerSlotLayout
{
    public const float CardHeight = 420;

    /// <summary>
    /// The tag label goes out to the caller because the attached slot keeps no reference to it.
    /// </summary>
    public static ZentroWarWaitOpponent Card(string name, float width, out Label tag) => Assemble(
        Ui.Panel(Ui.Text(Fonts.Caption.Sized(19)).Named("Tag").Tinted(Palette.Navy).OneLine()
            .Keep(out tag).OnTag().At(Anchor.Bottom, 0, 36))
            .Named(name).Sized(width, CardHeight),
        Portrait.Round(width * 0.45f).At(Anchor.Left, width * 0.07f, 64),
        Ui.Text(Fonts.Title).Sized(width - 48, 64).At(Anchor.Bottom, 0, 88),
        RobotFigure.Build(width * 0.47f).At(Anchor.Right, -width * 0.06f, 64),
        badge: 60);

    /// <summary>
    /// At height 96 the portrait and robot get 78, and the name is inset by 114 and 96 at the sides
    /// to stay clear of them.
    /// </summary>
    public static ZentroWarWaitOpponent Row(float height) => Assemble(
        Ui.Panel().Named("Slot").Tall(height).Setup(panel => panel.Radius = 22),
        Portrait.Round(height - 18).At(Anchor.Left, 12, 3),
        Ui.Text(Fonts.Button).Aligned(Align.Start).Fill(new Insets(height + 18, 4, height, 10)),
        RobotFigure.Build(height - 18).At(Anchor.Right, -16, 3),
        badge: 30);

    private static StackLayout OnTag(this Label tag) => Ui.Row(tag).Padded(Insets.Of(22, 6)).OnBox(Color.White, Shape.Round);

    private static ZentroWarWaitOpponent Assemble(Shape background, Portrait portrait, Label name, RobotFigure robot, float badge)
    {
        // The tick and the crown share one corner, which works because SetReady hides the tick of
        // a host.
        portrait.Containing(
            Ui.Box(Palette.Night.WithAlpha(0), Shape.Round).Named("Mask").Keep(out var mask),
            RoomUi.Tick(Palette.Green, Color.White, badge).At(Anchor.BottomRight, 8).Keep(out var ready),
            Ui.Circle(Palette.Yellow, badge).Named("Host").At(Anchor.BottomRight, 8)
                .Containing(Ui.Icon("Crown", badge * 0.62f).Tinted(Palette.Navy)).Keep(out var host));
        // Clear comes last, since it writes to the parts assigned here.
        return background.Containing(portrait, name.Named("Name").OneLine(), robot).Owner.Attach(new ZentroWarWaitOpponent
        {
            Background = background,
            Portrait = portrait,
            PortraitMask = mask,
            PlayerName = name,
            Robot = robot,
            ReadyImage = ready.Owner,
            HostLabel = host.Owner,
        }).Setup(slot => slot.Clear());
    }
}
