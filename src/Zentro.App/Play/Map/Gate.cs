/*
 * Kills what enters the beam while it is on and slides two shutters over it when it goes off.
 * OnFrame compares ClosePlatform with the last value it acted on and calls Open or Close when they
 * differ. Collides also tells whether the beam is on. Open animates the change, while Close sets
 * the starting look at once.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Map;

/// <summary>A beam that stops robots until its shutters have slid over it.</summary>
internal sealed class Gate : MapPiece, IPlatformResetable
{
    private const float SlowSeconds = 1.5f;

    private static readonly Color InactiveColor = Color.Bytes(124, 153, 165);

    /// <summary>
    /// Kept because Open tints LineBack grey and Close has to bring the colour back.
    /// </summary>
    private Color color = Color.White;
    private Tween? closedSequence;
    private Tween? openSequence;
    private bool state;

    public required Graphic Glow { get; init; }
    public required Graphic LineBack { get; init; }
    public required Graphic InsideLine { get; init; }
    public required Graphic CoreBg { get; init; }
    public required Graphic CoreColor { get; init; }
    public required Graphic CoreClosed { get; init; }
    public required SceneObject DoorLeft { get; init; }
    public required SceneObject DoorRight { get; init; }
    public required SceneObject InsideTurbine { get; init; }

    public float MaxDoorScale { get; init; } = 1;

    /// <summary>Setting it shuts the beam off in the next frame, and clearing it brings the beam back.</summary>
    public bool ClosePlatform { get; set; }

    public void Open()
    {
        // The beam is off already, and a second sequence would run over the first.
        if (!Collides)
            return;

        Collides = false;
        closedSequence?.Pause();
        // The joined tweens start together: the lines are grey after 1 second, the fades and the
        // doors' widths take 1.5.
        openSequence = Tween.Sequence(this)
            .Append(Glow.FadeTo(0, SlowSeconds))
            .Join(CoreColor.FadeTo(0, SlowSeconds))
            .Join(CoreClosed.FadeTo(1, SlowSeconds))
            .Join(LineBack.TintTo(InactiveColor, 1))
            .Join(InsideLine.TintTo(InactiveColor, 1))
            .Join(Grow(DoorLeft, MaxDoorScale))
            .Join(Grow(DoorRight, -MaxDoorScale));
    }

    public void Close()
    {
        Collides = true;
        // Must come before the values below, or an opening still under way would go on changing
        // them.
        openSequence?.Kill();
        closedSequence?.Resume();
        (Glow.Owner.Alpha, CoreColor.Owner.Alpha, CoreClosed.Owner.Alpha) = (1, 1, 0);
        (LineBack.Color, InsideLine.Color) = (color, Color.White);
        DoorLeft.Scale = DoorRight.Scale = new Vector2(0, 0.6f);
    }

    public void ResetPlatform() => Close();

    public void SetColor(string colorName)
    {
        color = LineBack.Color = CoreBg.Color = CoreColor.Color = ColorList.GetDisplayColor(colorName);
        Glow.Color = color.WithAlpha(Glow.Opacity);
    }

    /// <summary>
    /// Bodies without an IKillable go through unharmed.
    /// </summary>
    public override void OnBodyEntered(SceneObject body) => body.Get<IKillable>()?.Kill();

    protected override void OnCreated()
    {
        // The turbine's tween is made before Close, which resumes it.
        closedSequence = InsideTurbine.RotateTo(90, 2).Eased(Ease.Flash).Looped();
        Close();
    }

    protected override void OnFrame()
    {
        if (ClosePlatform == state)
            return;

        // Open means that robots may pass, so it goes with ClosePlatform being true.
        state = ClosePlatform;
        if (state)
            Open();
        else
            Close();
    }

    /// <summary>
    /// A negative width mirrors the door to the other side. Width and height are tweened apart, and
    /// the setter replaces Y alone so that it does not undo the progress of X.
    /// </summary>
    private static Sequence Grow(SceneObject door, float width) => Tween.Sequence(door)
        .Append(door.ScaleXTo(width, SlowSeconds).Eased(Ease.Flash))
        .Join(Tween.Value(door, () => door.Scale.Y, height => door.Scale = door.Scale with { Y = height }, 1, 0.5f));
}
