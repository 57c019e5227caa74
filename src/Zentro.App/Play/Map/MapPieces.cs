/*
 * Builds the finish and the platforms, each platform being a trigger field with its gate. The
 * platform methods give Pair a picture and a function that makes the trigger. Pair builds the gate
 * and the field first, then the trigger that needs both, and last the Platform that holds the
 * trigger. Beam and Door supply the gate.
 */
namespace Zentro.App.Play.Map;

/// <summary>
/// Hands what Pair has built so far to the function that makes the trigger.
/// </summary>
internal sealed record TriggerParts(Gate Gate, Graphic Figure, Picture Image);

/// <summary>The looks of the map's pieces.</summary>
internal static class MapPieces
{
    /// <summary>
    /// Each door is half as long, 190, so the two together cover the beam.
    /// </summary>
    public const float GateLength = 380;

    private const float FieldSide = 108;

    public static Platform MovePlatform() =>
        Pair("Icons/Star", parts => new OnMoveTrigger { Gate = parts.Gate, ColoredFigure = parts.Figure, TriggerImage = parts.Image });

    public static Platform ColorPlatform() =>
        Pair("Icons/Palette", parts => new ColorTrigger { Gate = parts.Gate, ColoredFigure = parts.Figure, TriggerImage = parts.Image });

    public static Platform SensorPlatform() =>
        Pair("Icons/Eye", parts => new SensorTrigger { Gate = parts.Gate, ColoredFigure = parts.Figure, TriggerImage = parts.Image });

    public static Platform SoundPlatform() =>
        Pair("Icons/Sound", parts => new SoundTrigger { Gate = parts.Gate, ColoredFigure = parts.Figure, TriggerImage = parts.Image });

    /// <summary>
    /// Passes makePlatform as well, because its trigger belongs in a SpritePlatform instead of the
    /// plain Platform that the others get.
    /// </summary>
    public static Platform SpriteSoundPlatform() => Pair(
        "Icons/Sound",
        parts => new SpriteSoundTrigger { Gate = parts.Gate, ColoredFigure = parts.Figure, TriggerImage = parts.Image },
        trigger => new SpritePlatform { Trigger = trigger });

    /// <summary>
    /// Rotate sits on the trophy alone, so the padlock keeps still. The padlock's object goes to
    /// BaseFinish, which shows it while locked.
    /// </summary>
    public static BaseFinish Finish() => Ui.Box(Color.White, 24).Named("Finish").Sized(FieldSide)
        .Containing(
            Ui.Icon("Trophy", 68).Tinted(Palette.Amber).With(new Rotate()),
            Ui.Circle(Palette.Navy, 52).At(Anchor.TopRight, 16, 16).Containing(Ui.Icon("Lock", 30)).Keep(out var padlock))
        .Owner.Attach(new BaseFinish { Padlock = padlock.Owner });

    private static Platform Pair(
        Sprite picture, Func<TriggerParts, BaseTrigger> makeTrigger, Func<BaseTrigger, Platform>? makePlatform = null)
    {
        // Beam lays the gate out lengthwise, 380 by 24, and the quarter turn stands it upright.
        var gate = Beam().Rotated(90);
        var field = Ui.Box(Color.White, 24).Named("Trigger").Sized(FieldSide).Containing(
            Ui.Box(Palette.Night.WithAlpha(0.3f), 18).Fill(9),
            Ui.Picture(picture).Sized(68).Keep(out var image));
        // The field itself serves as the coloured figure, and the trigger is attached to its
        // object, not to the group around it.
        var trigger = field.Owner.Attach(makeTrigger(new TriggerParts(gate, field, image)));
        return Ui.Group("Platform", field, gate).Attach(makePlatform?.Invoke(trigger) ?? new Platform { Trigger = trigger });
    }

    /// <summary>
    /// Later children lie over earlier ones: the doors cover the glow and the lines, and the core
    /// stays visible on top of the doors.
    /// </summary>
    private static Gate Beam() => Ui.Group("Gate",
            Ui.Box(Color.White.WithAlpha(0.3f), Shape.Round).Tall(44).Keep(out var glow),
            Ui.Box(Color.White, Shape.Round).Tall(18).Keep(out var line),
            Ui.Box(Color.White, Shape.Round).Fill(Insets.Of(8, 0)).Tall(5).Keep(out var inside),
            Door().Keep(out var left),
            Door().Keep(out var right),
            Ui.Circle(Color.White, 64).Keep(out var core).Containing(
                Ui.Circle(Palette.Night, 54),
                Ui.Circle(Color.White, 46).Keep(out var lit).Containing(Ui.Icon("Turbine", 40).Keep(out var turbine)),
                Ui.Circle(Palette.Sky, 24).Keep(out var done)))
        .Sized(GateLength, 24)
        .Attach(new Gate
        {
            Glow = glow,
            LineBack = line,
            InsideLine = inside,
            CoreBg = core,
            CoreColor = lit,
            CoreClosed = done,
            DoorLeft = left,
            DoorRight = right,
            InsideTurbine = turbine.Owner,
        });

    /// <summary>
    /// The pivot on the right edge lets a door grow away from it: at scale 1 it reaches 190 to the
    /// left, and at -1 it is mirrored to the right.
    /// </summary>
    private static SceneObject Door() => Ui.Box(Palette.Blue, 10).Sized(GateLength / 2, 26).Owner.Setup(door => door.Pivot = Anchor.Right);
}
