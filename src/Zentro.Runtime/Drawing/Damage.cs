using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>
/// Finds the pixels that a frame changes, by what was drawn rather than by what says it changed: every graphic drawn is noted
/// with what decides its pixels, and each note that is new, gone or different from the last frame's adds its rectangles.
/// </summary>
internal sealed class Damage
{
    // Beyond this share of the window, one whole frame costs no more than its pieces.
    private const float MostOfTheWindow = 0.85f;

    // Smoothed edges reach a pixel past the outline.
    private const int Fringe = 2;

    private readonly SKRectI[] rectangles = new SKRectI[Bands.MostPieces];
    private Drawn[] now = new Drawn[256];
    private Drawn[] last = new Drawn[256];
    private bool[] isKept = new bool[256];
    private Dictionary<Component, int> nowAt = [];
    private Dictionary<Component, int> lastAt = [];
    private int nowCount;
    private int lastCount;
    private int count;

    public void Begin()
    {
        nowCount = 0;
        nowAt.Clear();
    }

    /// <summary>
    /// Notes a graphic drawn, or a smoothed mask about to cut its children: what <paramref name="drawn"/> covers of the rectangle
    /// <paramref name="area"/> under <paramref name="matrix"/> within the <paramref name="clip"/>, and how deep its smoothed outlines
    /// reach into it. Its pixels are taken to stay as they were while <paramref name="look"/> stays, with its alpha, size and clip.
    /// </summary>
    public void Note(
        Component drawn, Matrix3x2 matrix, Matrix3x2 look, float alpha, SKRect area, SKRect extent, float? edgeDepth, SKRectI clip)
    {
        if (nowCount == now.Length)
            Array.Resize(ref now, nowCount * 2);

        var bounds = Bounds(extent, matrix);
        bounds.Inflate(Fringe, Fringe);
        bounds.Intersect(clip);
        var (across, down) = (SKRectI.Empty, SKRectI.Empty);
        if (edgeDepth is { } depth && matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            // Between the outlines, the cross of a rounded rectangle less its corners.
            (across, down) = depth <= 0
                ? (bounds, bounds)
                : (Inside(area with { Left = area.Left + depth, Right = area.Right - depth }, matrix),
                    Inside(area with { Top = area.Top + depth, Bottom = area.Bottom - depth }, matrix));
        }

        nowAt[drawn] = nowCount;
        now[nowCount++] = new Drawn(drawn, new Look(drawn.Owner.Changes, look, alpha, area.Size, clip), bounds, across, down);
    }

    /// <summary>
    /// The rectangles of <paramref name="whole"/> that differ from the last frame noted, or all of it when the pixels do not hold
    /// that frame. From now on this frame is the last.
    /// </summary>
    public ReadOnlySpan<SKRectI> Compare(SKRectI whole, bool holdsLastFrame)
    {
        count = 0;
        if (holdsLastFrame && !Find())
            Add(whole);
        if (count > 0)
            TakeInWholeOutlines();

        (now, last) = (last, now);
        (nowAt, lastAt) = (lastAt, nowAt);
        lastCount = nowCount;
        if (!holdsLastFrame || Area() > whole.Width * (long)whole.Height * MostOfTheWindow)
            (rectangles[0], count) = (whole, 1);
        return rectangles.AsSpan(0, count);
    }

    /// <returns>False when the graphics that stay are drawn in another order.</returns>
    private bool Find()
    {
        if (isKept.Length < lastCount)
            isKept = new bool[last.Length];
        Array.Clear(isKept, 0, lastCount);

        var previous = -1;
        for (var i = 0; i < nowCount; i++)
        {
            ref readonly var drawn = ref now[i];
            if (!lastAt.TryGetValue(drawn.Source, out var at))
            {
                Add(drawn.Bounds);
                continue;
            }

            if (at < previous)
                return false;
            previous = at;
            isKept[at] = true;
            if (last[at].Look != drawn.Look)
            {
                Add(last[at].Bounds);
                Add(drawn.Bounds);
            }
        }

        for (var i = 0; i < lastCount; i++)
        {
            if (!isKept[i])
                Add(last[i].Bounds);
        }

        return true;
    }

    /// <summary>Widens the damage until it cuts across no smoothed outline that the frame draws.</summary>
    private void TakeInWholeOutlines()
    {
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = 0; i < nowCount && !grew; i++)
            {
                if (IsCutAcross(now[i]))
                {
                    Add(now[i].Bounds);
                    grew = true;
                }
            }
        }
    }

    private bool IsCutAcross(in Drawn drawn)
    {
        var cut = false;
        for (var i = 0; i < count; i++)
        {
            var piece = SKRectI.Intersect(rectangles[i], drawn.Bounds);
            if (piece.IsEmpty)
                continue;
            if (piece == drawn.Bounds)
                return false;
            cut |= !drawn.Across.Contains(piece) && !drawn.Down.Contains(piece);
        }

        return cut;
    }

    /// <summary>The graphic of the last frame noted that was drawn last over the pixel, for a test that finds one out of place.</summary>
    public Component? TopmostAt(SKPointI pixel)
    {
        for (var i = lastCount - 1; i >= 0; i--)
        {
            if (last[i].Bounds.Contains(pixel))
                return last[i].Source;
        }

        return null;
    }

    private void Add(SKRectI rectangle)
    {
        if (rectangle.IsEmpty)
            return;

        for (var i = 0; i < count; i++)
        {
            if (Touches(rectangles[i], rectangle))
            {
                // The union may now reach others, so it goes in afresh.
                var union = SKRectI.Union(rectangles[i], rectangle);
                rectangles[i] = rectangles[--count];
                Add(union);
                return;
            }
        }

        if (count < Bands.MostPieces)
        {
            rectangles[count++] = rectangle;
            return;
        }

        var cheapest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Growth(rectangles[i], rectangle) < Growth(rectangles[cheapest], rectangle))
                cheapest = i;
        }

        var joined = SKRectI.Union(rectangles[cheapest], rectangle);
        rectangles[cheapest] = rectangles[--count];
        Add(joined);
    }

    private long Area()
    {
        var area = 0L;
        for (var i = 0; i < count; i++)
            area += rectangles[i].Width * (long)rectangles[i].Height;
        return area;
    }

    private static bool Touches(SKRectI one, SKRectI other) =>
        one.Left <= other.Right && other.Left <= one.Right && one.Top <= other.Bottom && other.Top <= one.Bottom;

    private static long Growth(SKRectI one, SKRectI other)
    {
        var union = SKRectI.Union(one, other);
        return (union.Width * (long)union.Height) - (one.Width * (long)one.Height);
    }

    /// <summary>The whole pixels inside the rectangle, less a pixel's fringe of smoothing on each side.</summary>
    private static SKRectI Inside(SKRect area, Matrix3x2 matrix)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return SKRectI.Empty;

        var (a, b) = (Corner(area.Left, area.Top, matrix), Corner(area.Right, area.Bottom, matrix));
        var inside = SKRectI.Floor(new SKRect(a.X, a.Y, b.X, b.Y), inwards: true);
        inside.Inflate(-Fringe, -Fringe);
        return inside.IsEmpty ? SKRectI.Empty : inside;
    }

    private static SKRectI Bounds(SKRect area, Matrix3x2 matrix)
    {
        var (a, b) = (Corner(area.Left, area.Top, matrix), Corner(area.Right, area.Top, matrix));
        var (c, d) = (Corner(area.Left, area.Bottom, matrix), Corner(area.Right, area.Bottom, matrix));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return SKRectI.Ceiling(new SKRect(min.X, min.Y, max.X, max.Y), outwards: true);
    }

    private static Vector2 Corner(float x, float y, Matrix3x2 matrix) => Vector2.Transform(new Vector2(x, y), matrix);

    /// <summary>One graphic in one frame: where it draws, and the two bands of that which any cut leaves alike.</summary>
    private readonly record struct Drawn(Component Source, Look Look, SKRectI Bounds, SKRectI Across, SKRectI Down);

    /// <summary>What decides the pixels of one graphic.</summary>
    private readonly record struct Look(int Changes, Matrix3x2 Matrix, float Alpha, SKSize Size, SKRectI Clip);
}
