/*
 * Builds the two kinds of fighter panel and wires their parts into a PlayerManager. Large has a
 * portrait, a row of effect slots and a bubble; Small has outlines for marking the main player and
 * a single effect in place of the robot. Parts are caught with Keep while the tree is being built
 * and handed over at the end. What is hidden here is switched on later by the managers.
 */
using Zentro.App.Play.Avatars;

namespace Zentro.App.Fight.Gameplay.Players;

internal static class PlayerLayout
{
    /// <summary>
    /// Upper limit for effects shown side by side on a large panel; with all five taken, a further
    /// one finds no slot.
    /// </summary>
    private const int EffectSlots = 5;

    /// <summary>A duellist: a card with portrait and bar, and below it the robot beside its effects.</summary>
    public static PlayerManager Large(string name, Vector2 outerSide)
    {
        Picture[] slots = [.. Enumerable.Range(0, EffectSlots).Select(_ => EffectSlot())];
        // The pop-up goes to the side away from the effects: with the effects on the left it sits
        // at 165, otherwise at -165. It is made ahead of the tree because the bar needs it,
        // although it is placed in the arena.
        var change = Ui.Text(Fonts.Title).Faded(0).At(outerSide == Anchor.Left ? 165 : -165, 70);
        // Arguments are evaluated in order, so number must be kept before Bar uses it, and bubble,
        // robot and single before Effects does. Moving these parts about can break that.
        return Ui.Group(name,
                Ui.Panel(
                        Portrait.Round(92).At(Anchor.Left, 18, 3).Keep(out var portrait),
                        Name(28).Sized(240, 40).At(Anchor.TopLeft, 128, -20).Keep(out var playerName),
                        Number(28).Sized(70, 40).At(Anchor.TopRight, -28, -20).Keep(out var number),
                        Bar(314, 30, number, change).At(Anchor.BottomLeft, 128, 31).Keep(out var bar))
                    .Tall(127).At(Anchor.Top),
                Ui.Group("Arena",
                        Ui.Circle(Palette.Cyan.WithAlpha(0.16f), 250).Named("Bubble").Hidden().Keep(out var bubble)
                            .Containing(Ui.Outline(Color.Rgb(0x9BE6F5).WithAlpha(0.8f), 4, Shape.Round)),
                        RobotFigure.Build(210).Keep(out var robot),
                        SingleEffect(120).Keep(out var single),
                        Ui.Column(slots).Named("Effects").Spaced(6).Padded(Insets.Of(36, 0)).At(outerSide),
                        change)
                    .Tall(250).At(Anchor.Bottom))
            .Sized(470, 390)
            .With(Effects(robot, single, slots, bubble.Owner).Keep(out var effects))
            .Attach(new PlayerManager(bar) { PlayerName = playerName, Robot = robot, Effects = effects, Portrait = portrait });
    }

    /// <summary>One of up to eight fighters. It stays hidden until somebody takes it.</summary>
    public static PlayerManager Small()
    {
        var change = Ui.Text(Fonts.Button).Faded(0).At(Anchor.TopRight, -84, -12);
        // The panel starts hidden, which is also how a group mode recognises it as free. It has no
        // slots and no bubble, so SetMultiEffect here would return -1 and change nothing. Both
        // outlines stay hidden until the panel is given to the main player.
        return Ui.Panel(
                Ui.Circle(Palette.Hollow, 72).At(Anchor.Left, 10, 3).Containing(
                    RobotFigure.Build(60).Keep(out var robot),
                    SingleEffect(72).Keep(out var single),
                    Ui.Outline(Color.White, 3, Shape.Round).Hidden().Keep(out var robotOutline)),
                Name(22).Sized(210, 32).At(Anchor.TopLeft, 96, -10).Keep(out var playerName),
                Number(22).Sized(56, 32).At(Anchor.TopRight, -24, -10).Keep(out var number),
                Bar(320, 26, number, change).At(Anchor.BottomLeft, 96, 20).Keep(out var bar)
                    .Containing(Ui.Outline(Color.White, 2, Shape.Round).Fill(-4).Hidden().Keep(out var extraOutline)),
                change)
            .Named("Fighter").Sized(440, 92).Hidden()
            .With(Effects(robot, single, [], null).Keep(out var effects))
            .Owner.Attach(new PlayerManager(bar)
            {
                PlayerName = playerName,
                Robot = robot,
                Effects = effects,
                MainPlayerZentroOutline = robotOutline,
                MainPlayerExtraHpBarOutline = extraOutline,
            });
    }

    private static Label Name(float size) => Ui.Text(Fonts.Heading.Sized(size)).Named("Name").Aligned(Align.Start).OneLine();

    private static Label Number(float size) => Ui.Text(Fonts.Heading.Sized(size)).Named("Hp").Aligned(Align.End).OneLine();

    /// <summary>
    /// The fill lies in a masked track, so the part that slides out to the left is cut off at the
    /// rounded edge. The highlight's last inset grows with the height, 14 for a bar of 30 and 10
    /// for one of 26, which keeps the strip equally thick. The number and the pop-up are placed by
    /// the caller; the bar just writes to them.
    /// </summary>
    private static PlayerHpBarManager Bar(float width, float height, Label number, Label change) =>
        Ui.Box(Palette.Night, Shape.Round).Named("Bar").Sized(width, height).Containing(
                Ui.Group("Track",
                        Ui.Box(Palette.Green, Shape.Round).Named("Fill").Keep(out var fill)
                            .Containing(Ui.Box(Color.White.WithAlpha(0.35f), Shape.Round).Fill(new Insets(10, 3, 10, height - 16))))
                    .Fill(4).Masked(Shape.Round),
                Ui.Outline(Color.White, 2.5f, Shape.Round).Hidden().Keep(out var outline))
            .Owner.Attach(
                new PlayerHpBarManager { ProgressbarImage = fill, ProgressbarOutlineImage = outline, Number = number, Change = change });

    /// <summary>
    /// Hidden means free: PlayerEffectManager takes the first inactive slot and gives it a sprite
    /// then.
    /// </summary>
    private static Picture EffectSlot() => Ui.Picture(null).Named("Effect").Sized(44).Hidden();

    /// <summary>
    /// The picture has to remain the first child, as Effects fetches it by index. It scales with
    /// the circle: 120 gives 76.8.
    /// </summary>
    private static Shape SingleEffect(float size) =>
        Ui.Circle(Color.Clear, size).Named("SingleEffect").Hidden().Containing(Ui.Picture(null).Sized(size * 0.64f));

    /// <summary>
    /// ZentroObject is the robot's own scene object, so showing the single effect hides the robot
    /// and ending it brings the robot back.
    /// </summary>
    private static PlayerEffectManager Effects(RobotFigure robot, Shape single, Picture[] slots, SceneObject? bubble) => new()
    {
        ZentroObject = robot.Owner,
        SingleEffectCircle = single,
        SingleEffectImage = single.Owner.Children[0].Require<Picture>(),
        Slots = slots,
        Bubble = bubble,
    };
}
