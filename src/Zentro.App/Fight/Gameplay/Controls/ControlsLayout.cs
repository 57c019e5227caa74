/*
 * Lays out the controls of the fight, with the drive panel at the bottom left and the skill row at
 * the bottom right. Each builder makes a tree, keeps the parts that change in play and attaches
 * the component that changes them. Build then joins both panels under one FightPanelManager. Each
 * panel has its own hidden padlock, which its component shows while the controls are locked.
 */
using Zentro.App.Fight.Loadout;
using Zentro.App.Play.Driving;

namespace Zentro.App.Fight.Gameplay.Controls;

internal static class ControlsLayout
{
    private const float TileSize = 128;

    /// <summary>
    /// The drive panel is scaled to 0.8 about its bottom left corner, so that corner stays at the
    /// margin.
    /// </summary>
    public static FightPanelManager Build() => Ui.Group("Controls",
            Drive().PivotedAt(Anchor.BottomLeft).Scaled(0.8f).At(Anchor.BottomLeft, Ui.Margin, 18).Keep(out var drive),
            Skills().At(Anchor.BottomRight, -Ui.Margin, 18).Keep(out var skills))
        .Attach(new FightPanelManager { DrivePanel = drive, SkillPanel = skills });

    private static FightAnalog Drive() => DriveControls.Arrows(around: DriveControls.Joystick().Keep(out var joystick)).Keep(out var arrows)
        .Containing(Padlock(130).Keep(out var mask))
        .With(new AnalogRobotMovement().Keep(out var loop))
        .Owner.Attach(new FightAnalog { Arrows = arrows, Joystick = joystick, Loop = loop, Mask = mask.Owner });

    private static FightSkillPanel Skills()
    {
        // Held in an array because the row and the component must share the same buttons; a lazy
        // sequence would build a second set when read again.
        ZentroWarSkillButton[] buttons = [.. Enumerable.Range(0, ZentroWarSkillPanelLoader.SlotCount).Select(_ => Slot())];
        // The padlock is a child of the row but floats, so At places it instead of the row lining
        // it up after the last button.
        return Ui.Row([.. buttons, Padlock(104).Floating().At(0, 18).Keep(out var padlock)])
            .Named("Skills").Spaced(6).Padded(new Insets(12, 18, 12, 8))
            .With(new Shape { Radius = 44 }.Keep(out var frame), new SoundPlayer().Keep(out var sound))
            .Owner.Attach(new FightSkillPanel { Buttons = buttons, AudioSource = sound, Frame = frame, LockObject = padlock.Owner });
    }

    /// <summary>
    /// The tile holds three layers: the empty box with its plus, the skill button and the cooldown
    /// cover. ZentroWarSkillButton shows one of the first two, and lays the cover over a skill that
    /// cannot be used. The button's own dimming is off, so the cover alone marks that state. The
    /// progress shade fills from the bottom and therefore sinks as the cooldown runs out.
    /// </summary>
    private static ZentroWarSkillButton Slot() => Ui.Column(
            Ui.Group("Tile",
                    Ui.Box(Palette.Hollow).Named("Empty").Containing(Ui.Icon("Plus", 44).Tinted(Palette.Blue)).Keep(out var empty),
                    Ui.Tile("Skill", Palette.Red,
                            Ui.Box(Color.White.WithAlpha(0.2f), Shape.Round).Sized(92, 9).At(Anchor.Top, 0, -7),
                            Ui.Picture(null).Sized(88).At(0, -3).Keep(out var icon))
                        .Setup(it => it.Look.DimsWhenDisabled = false).Keep(out var button),
                    Ui.Box(Palette.Night.WithAlpha(0.6f)).Named("Cooldown").Hidden().Keep(out var cooldown).Containing(
                        Ui.Box(Palette.Night.WithAlpha(0.55f)).Setup(it => it.FillMode = FillMode.FromBottom).Keep(out var progress),
                        Ui.Text(Fonts.Title).Fill().Keep(out var seconds)))
                .Sized(TileSize, TileSize + Ui.Lip),
            Ui.Text(Fonts.Caption.Sized(15) with { LineHeight = 0.85f }).Tinted(Palette.Mist).Sized(TileSize + 12, 40)
                .Keep(out var caption))
        .Named("Slot").Spaced(2)
        .Owner.Attach(new ZentroWarSkillButton
        {
            Button = button,
            Icon = icon,
            Caption = caption,
            EmptyPlus = empty.Owner,
            CooldownPanel = cooldown.Owner,
            ProgressImage = progress,
            Seconds = seconds,
        });

    /// <summary>
    /// The icon follows the circle's size: 130 gives an icon of about 73, and 104 one of about 58.
    /// </summary>
    private static Shape Padlock(float size) =>
        Ui.Circle(Palette.Night, size).Named("Padlock").Hidden().Containing(Ui.Icon("Lock", size * 0.56f).Tinted(Palette.Yellow));
}
