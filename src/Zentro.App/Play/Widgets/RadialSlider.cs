/*
 * Turns the position of a held pointer into an angle and shows it as a filled arc and a rotated
 * object. OnFrame polls the pointer and assigns Value, whose setter redraws and then tells the
 * subscribers. SetDirection chooses the sense of rotation, which Sign applies to both the reading
 * and the drawing.
 */
namespace Zentro.App.Play.Widgets;

internal enum SliderDirection { Clockwise, CounterClockwise }

/// <summary>A dial that picks an angle from twelve o'clock, in steps of five degrees.</summary>
internal sealed class RadialSlider : Component, IPressHandler
{
    private const int Step = 5;

    private SliderDirection direction;
    private Pointer? holder;
    private int lastValue;

    public event Action<float>? ValueChanged;

    public required SceneObject FillRect { get; init; }

    public required SceneObject RotateObject { get; init; }

    public float Value
    {
        get;
        set
        {
            field = value;
            Show();
            // Without subscribers lastValue stays as it was, so a value set before the first
            // subscription still counts as new when it is set again.
            if (ValueChanged is null || lastValue == value)
                return;

            lastValue = (int)value;
            ValueChanged(value);
        }
    }

    private int Sign => direction == SliderDirection.Clockwise ? -1 : 1;

    public void OnValueChanged(Action<float> handler) => ValueChanged += handler;

    public void RemoveOnValueChanged(Action<float> handler) => ValueChanged -= handler;

    public void SetDirection(SliderDirection wanted)
    {
        direction = wanted;
        if (FillRect.Get<Graphic>() is { } arc)
            arc.FillMode = direction == SliderDirection.Clockwise ? FillMode.Clockwise : FillMode.Anticlockwise;
        else
            Log.Error("fillRect does not contain Image component.");
        Show();
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => holder = pointer;

    /// <summary>
    /// The dial is let go only by the pointer that holds it; another finger lifting changes
    /// nothing.
    /// </summary>
    void IPressHandler.OnPointerUp(Pointer pointer) => holder = pointer == holder ? null : holder;

    protected override void OnEnabled() => SetDirection(direction);

    protected override void OnFrame()
    {
        if (holder is null || !Owner.Contains(holder.Position))
            return;

        var point = Owner.ToLocal(holder.Position) - Owner.Bounds.Center;
        // Clockwise, a pointer straight to the right gives Atan2(-1, 0), which is -90; (-90 + 181)
        // / 5 is 18.2 and rounds to 18, so Value becomes 90. Results run from 0 to 360.
        var angle = float.RadiansToDegrees(MathF.Atan2(Sign * point.X, -point.Y));
        Value = Step * MathF.Round((angle + 181) / Step);
    }

    private void Show()
    {
        FillRect.Get<Graphic>()?.FillAmount = Value / 360;
        RotateObject.Rotation = Sign * Value;
    }
}
