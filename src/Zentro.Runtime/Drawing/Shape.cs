using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>A flat rectangle, pill or circle, with an optional outline and a darker lip along its lower edge.</summary>
public sealed class Shape : Graphic
{
    /// <summary>A radius that makes a pill of any rectangle and a circle of any square.</summary>
    public const float Round = 10_000;

    public float Radius { get; set => Repaint(ref field, value); }

    /// <summary>The height of the lip, which lies inside the rectangle.</summary>
    public float Lip { get; set => Repaint(ref field, value); }

    /// <summary>By default a darker shade of the colour.</summary>
    public Color? LipColor { get; set => Repaint(ref field, value); }

    /// <summary>How far the face is pressed down onto the lip.</summary>
    public float Sink { get; set => Repaint(ref field, value); }

    /// <summary>Above zero, only an outline of this width is drawn.</summary>
    public float Outline { get; set => Repaint(ref field, value); }

    // The lip lies below the face, where a cut is taken to cross outlines.
    internal override (SKRect Area, float Radius)? Smoothed(SKRect area) => Outline > 0 ? SmoothedThroughout : Rounded(area);

    internal override (SKRect Area, float Radius)? Solid(SKRect area) => Outline > 0 || Color.A < 1 ? null : Rounded(area);

    /// <summary>A face lifted by a negative sink, or sunk past its lip, reaches out of the rectangle.</summary>
    internal override SKRect Extent(SKRect area) => Outline > 0 ? area : SKRect.Union(area, Face(area));

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (Color.A <= 0)
            return;

        var canvas = painter.Canvas;
        if (Outline > 0)
        {
            var line = SKRect.Inflate(area, -Outline / 2, -Outline / 2);
            canvas.DrawRoundRect(painter.Rounded(line, Radius - (Outline / 2)), painter.Stroke(Color, Outline));
            return;
        }

        var face = Face(area);
        if (Lip > Sink)
            DrawLip(painter, area, face);
        canvas.DrawRoundRect(painter.Rounded(face, Radius), painter.Fill(Color));
    }

    private SKRect Face(SKRect area) => area with { Top = Sink, Bottom = area.Bottom - Lip + Sink };

    /// <summary>The face, with the radius that it is drawn with.</summary>
    private (SKRect Area, float Radius) Rounded(SKRect area)
    {
        var face = Face(area);
        return (face, Math.Clamp(Radius, 0, Math.Max(0, Math.Min(face.Width, face.Height) / 2)));
    }

    private void DrawLip(Painter painter, SKRect area, SKRect face)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(area with { Top = face.Bottom - Math.Min(Radius, face.Height / 2) - 1, Bottom = area.Bottom + 1 });

        // Through a fading face the lip would show as a dark band.
        if (painter.Alpha * Color.A < 1)
            canvas.ClipRoundRect(painter.Rounded(face, Radius), SKClipOperation.Difference, antialias: true);
        var color = LipColor is { } given ? given.WithAlpha(given.A * Color.A) : Color.Shade();
        canvas.DrawRoundRect(painter.Rounded(area with { Top = Lip }, Radius), painter.Fill(color));
        canvas.Restore();
    }
}
