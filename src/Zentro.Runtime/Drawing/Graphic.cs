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

    /// <summary>A graphic whose smoothed outlines may lie anywhere in it, so that no cut inside it leaves its pixels alike.</summary>
    internal static readonly (SKRect Area, float Radius) SmoothedThroughout = (SKRect.Empty, 0);

    /// <summary>
    /// The rounded rectangle, from the graphic's rectangle's top left corner as in <see cref="Draw"/>, inside which the graphic has no
    /// smoothed outline; none for pictures and texts, whose pixels come out the same however the drawing is cut. Skia smooths an
    /// outline a little differently wherever the drawing is cut off across it, its straight sides as much as its corners once they
    /// fall on parts of pixels, so a frame drawn in part must take such a graphic in whole unless it cuts only well inside this
    /// rectangle or outside the graphic.
    /// </summary>
    internal virtual (SKRect Area, float Radius)? Smoothed(SKRect area) => null;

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
