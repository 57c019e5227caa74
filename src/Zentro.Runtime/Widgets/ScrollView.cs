namespace Zentro.Runtime;

/// <summary>What happens when the content is pulled beyond its end.</summary>
public enum ScrollEdge { Elastic, Hard, None }

/// <summary>Moves its content by dragging, coasting and the mouse wheel. Put a <see cref="Mask"/> beside it to hide the rest.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 70;
    private const float SpringRate = 14;
    private const float Resistance = 0.35f;

    private Pointer? holder;
    private Vector2 grabbedAt;
    private Vector2 previousPosition;
    private (Vector2 Position, Vector2 Slack)? announced;

    /// <summary>Raised with <see cref="Fraction"/> after every frame in which the content moved, whoever moved it.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of the view.</summary>
    public required SceneObject Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public ScrollEdge Edge { get; set; }

    /// <summary>The share of its speed that coasting content keeps after a second. Zero for no coasting.</summary>
    public float Inertia { get; set; } = 0.135f;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => holder is not null;

    /// <summary>0 with the left or bottom end in view, 1 with the right or top end. Content that fits is at its top left.</summary>
    public Vector2 Fraction => new(HorizontalFraction, VerticalFraction);

    public float HorizontalFraction
    {
        get => Slack.X > 0 ? HiddenBefore.X / Slack.X : 0;
        set => Content.X += Slack.X > 0 ? HiddenBefore.X - (value * Slack.X) : 0;
    }

    public float VerticalFraction
    {
        get => Slack.Y > 0 ? HiddenBefore.Y / Slack.Y : 1;
        set => Content.Y += Slack.Y > 0 ? HiddenBefore.Y - (value * Slack.Y) : 0;
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Slack => Content.Size - Owner.Size;

    private Vector2 HiddenBefore => Owner.Bounds.Min - (Content.Position + Content.Bounds.Min);

    /// <summary>How far the content is beyond its ends. Content smaller than the view rests where its pivot puts it.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var rest = Vector2.Min(Slack, Vector2.Zero) * Content.Pivot;
            var allowed = Vector2.Clamp(HiddenBefore, rest, rest + Vector2.Max(Slack, Vector2.Zero));
            return Edge == ScrollEdge.None ? Vector2.Zero : (allowed - HiddenBefore) * Axes;
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    void IDragHandler.OnDragBegin(Pointer pointer)
    {
        if (holder is not null)
            return;

        (holder, previousPosition) = (pointer, Content.Position);
        grabbedAt = Owner.ToLocal(pointer.Position - pointer.Delta) - Content.Position;
        StopMovement();
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        var movement = (Owner.ToLocal(pointer.Position) - grabbedAt - Content.Position) * Axes;
        if (pointer != holder || float.IsNaN(movement.X))
            return;

        Content.Position += movement;
        Content.Position -= Overshoot * (Edge == ScrollEdge.Elastic ? 1 - Resistance : 1);
    }

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
        if (pointer == holder)
            holder = null;
    }

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        // Without ends there is nothing to stop the wheel from losing the content.
        if (Edge == ScrollEdge.None)
            return;

        StopMovement();
        Content.Position += (Vertical ? -notches : new Vector2(notches.Y - notches.X, 0)) * Axes * WheelStep;
        Content.Position -= Overshoot;
    }

    protected override void OnDisabled() => (holder, Velocity) = (null, Vector2.Zero);

    protected override void OnLateFrame()
    {
        var seconds = Clock.DeltaTime;
        if (seconds <= 0)
            return;

        if (Touches.WasPressed && !IsDragging && Touches.Current is [.., var newest] && newest.Dragged == Owner)
            StopMovement();

        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.Position - previousPosition) / seconds, Math.Min(1, seconds * 20));
        else
            Coast(seconds);

        previousPosition = Content.Position;
        if (Property.Change(ref announced, (Content.Position, Slack)))
            Guard.Raise(Scrolled, Fraction);
    }

    private void Coast(float seconds)
    {
        Velocity *= Axes * MathF.Pow(Inertia, seconds);
        if (Velocity.Length() < 5)
            StopMovement();
        else
            Content.Position += Velocity * seconds;

        var overshoot = Overshoot;
        if (overshoot.Length() < 0.01f)
            return;

        var pull = Edge == ScrollEdge.Hard || overshoot.Length() < 0.5f ? 1 : 1 - MathF.Exp(-SpringRate * seconds);
        Velocity *= (1 - pull) * (1 - pull);
        Content.Position -= overshoot * pull;
    }
}
