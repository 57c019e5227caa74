using SkiaSharp;

namespace Zentro.Runtime;

public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A component that draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How much of the graphic shows, from 0 to 1. The round modes begin at twelve o'clock.</summary>
    public float FillAmount { get; set => Repaint(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => Repaint(ref field, value); }

    /// <summary>
    /// How far in from the edges of its rectangle the graphic has smoothed outlines: Skia smooths an outline a little differently
    /// wherever the drawing is cut off across it, so a frame drawn in part must take such a graphic in whole. Null where they may lie
    /// anywhere; zero for pictures and texts, whose pixels come out the same however they are cut.
    /// </summary>
    internal virtual float? EdgeDepth => 0;

    /// <summary>
    /// Whether a picture that the graphic copies onto whole pixels, and draws nothing else, is all it shows: then a move by part of a
    /// pixel that leaves the copy where it was changes nothing.
    /// </summary>
    internal virtual bool ShowsOnlyItsCopy => false;

    /// <summary>
    /// The rounded rectangle, from its rectangle's top left corner as in <see cref="Draw"/>, that the graphic fills with opaque colour
    /// when it is drawn whole and at full alpha; none where no part of it is sure to be opaque.
    /// </summary>
    internal virtual (SKRect Area, float Radius)? Solid(SKRect area) => null;

    /// <summary>The part of the canvas that the graphic draws on, from its rectangle's top left corner as in <see cref="Draw"/>.</summary>
    internal virtual SKRect Extent(SKRect area) => area;

    /// <summary>Draws with the origin at the rectangle's top left corner and Y pointing down, as Skia likes it.</summary>
    protected internal abstract void Draw(Painter painter, SKRect area);

    protected void Repaint<T>(ref T stored, T value)
    {
        if (Property.Change(ref stored, value) && IsRunning)
            Owner.InvalidateDrawing();
    }
}

/// <summary>Cuts off its object's children at the object's edge, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    public float Radius { get; init; }
}
