namespace Zentro.Runtime;

/// <summary>Chooses a number by dragging along a track. The maximum is at the right or at the top.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float current;

    public event Action<float>? Changed;

    public Axis Direction { get; init; }

    /// <summary>The stretch that the handle's middle travels; by default the slider's own rectangle.</summary>
    public SceneObject? Track { get; init; }

    /// <summary>A child of the track, kept at the value.</summary>
    public SceneObject? Handle { get; init; }

    /// <summary>A child of the track, stretched from its start to the value.</summary>
    public SceneObject? Bar { get; init; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Limit(current);
        set
        {
            var previous = Value;
            SetSilently(value);
            if (Value != previous)
                Guard.Raise(Changed, Value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        if (!float.IsNaN(value))
            current = Limit(value);
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (IsUsable)
            OnPress(pointer);
    }

    protected override void OnPress(Pointer pointer)
    {
        var track = Track ?? Owner;
        Fraction = ((track.ToLocal(pointer.Position) - track.Bounds.Min) / track.Size)[(int)Direction];
    }

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        Handle?.AnchorMin = Handle.AnchorMax = Along(Handle.AnchorMax, Fraction);
        Bar?.AnchorMax = Along(Bar.AnchorMax, Fraction);
    }

    private Vector2 Along(Vector2 anchor, float fraction) => anchor.WithElement((int)Direction, fraction);

    private float Limit(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
}
