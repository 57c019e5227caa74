namespace Zentro.Runtime;

public sealed partial class SceneObject
{
    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); }

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Vector2.One;

    /// <summary>The point that positions, scales and turns the object, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>How much larger the object is than the span of its anchors.</summary>
    public Vector2 ExtraSize { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's position relative to the anchors.</summary>
    public Vector2 Offset { get; set => Repaint(ref field, value); }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 Scale { get; set => Repaint(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Repaint(ref field, value); }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width { get => Size.X; set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y }; }

    /// <summary>The pivot's position relative to the parent's pivot.</summary>
    public Vector2 Position
    {
        get => AnchorPoint + Offset;
        set => Offset = value - AnchorPoint;
    }

    public float X { get => Position.X; set => Offset = Offset with { X = value - AnchorPoint.X }; }

    public float Y { get => Position.Y; set => Offset = Offset with { Y = value - AnchorPoint.Y }; }

    /// <summary>The pivot's position on the canvas, whose origin is the middle of the window.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The object's rectangle around its own pivot.</summary>
    public Box Bounds => new(-Pivot * Size, Size);

    /// <summary>The upright rectangle on the canvas that encloses the object.</summary>
    public Box WorldBounds => Bounds.Transformed(WorldMatrix);

    /// <summary>Fades the object together with everything below it.</summary>
    public float Alpha { get; set => Repaint(ref field, value); } = 1;

    /// <summary>
    /// Draws the object and its children as a layer of their own: above every layer with a lower order, and outside any mask.
    /// A root without an order is a layer of order 0.
    /// </summary>
    public int? SortOrder { get; set => Reshape(ref field, value); }

    /// <summary>Stops the pointer from reaching what lies behind. An object with a pointer handler always does.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Makes the pointer pass through the object and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>False disables every control on the object and below it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The directions in which the object takes the size of its label, stack or grid.</summary>
    public Fit Fit { get; set => Reshape(ref field, value); }

    /// <summary>Limits the size that <see cref="Fit"/> gives.</summary>
    public Vector2 MinFitSize { get; set => Reshape(ref field, value); }

    /// <inheritdoc cref="MinFitSize"/>
    public Vector2 MaxFitSize { get; set => Reshape(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The object's share of the room that is left over in its parent's stack.</summary>
    public float Growth { get; set => Reshape(ref field, value); }

    /// <summary>Keeps the parent's stack or grid from placing the object.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    internal bool AllowsInteraction => Interactable && Parent?.AllowsInteraction != false;

    internal float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1);

    internal Vector2 AnnouncedSize { get; set; } = new(-1);

    internal Matrix3x2 LocalMatrix => Rotation == 0
        ? Matrix3x2.CreateScale(Scale) with { Translation = Position }
        : (Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))) with { Translation = Position };

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 ParentSize => Parent?.Size ?? Stage.Running?.Viewport.CanvasSize ?? Screen.ReferenceSize;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentSize * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentSize * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot) - (Parent?.Pivot ?? Anchor.Center));

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A canvas point relative to the pivot. Not a number while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.NaN;

    public bool Contains(Vector2 world) => Bounds.Contains(ToLocal(world));

    /// <summary>Counts the changes to the object's drawing and layout, so that a frame can tell what it must draw again.</summary>
    internal int Changes { get; private set; }

    internal void InvalidateLayout()
    {
        Changes++;
        if (IsShown)
            Stage.Running?.Layout.Invalidate();
    }

    internal void InvalidateDrawing()
    {
        Changes++;
        if (IsShown)
            Stage.Running?.Invalidate();
    }

    private void Reshape<T>(ref T stored, T value)
    {
        if (Property.Change(ref stored, value))
            InvalidateLayout();
    }

    private void Repaint<T>(ref T stored, T value)
    {
        if (Property.Change(ref stored, value))
            InvalidateDrawing();
    }
}

internal static class Property
{
    public static bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        return true;
    }
}
