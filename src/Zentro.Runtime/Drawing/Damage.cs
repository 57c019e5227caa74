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

    // Nearer than this to the edge of a pixel, an outline comes out the same however it is cut: Skia puts it on that edge.
    private const float OnEdge = 1 / 256f;

    // How often a rectangle is cut around the opaque graphics over it.
    private const int Splits = 4;

    private readonly SKRectI[] rectangles = new SKRectI[Bands.MostPieces];
    private readonly List<SKRectI> covers = [];
    private Drawn[] now = new Drawn[256];
    private Drawn[] last = new Drawn[256];
    private bool[] isKept = new bool[256];
    private int[] wasAt = new int[256];
    private bool[] stays = new bool[256];

    // The opaque graphics that stay, and the graphics whose outlines a cut would change, each in drawing order, with how many of
    // the covers were drawn after each of the latter.
    private int[] lids = new int[256];
    private int[] edged = new int[256];
    private int[] coveredBy = new int[256];

    // The strips of this frame's graphics, worked out only once the comparison needs them, each in the frame stamped.
    private Strips[] strips = new Strips[256];
    private int[] stripsIn = new int[256];
    private int frame;
    private readonly Dictionary<Component, int> lastAt = [];
    private int nowCount;
    private int lastCount;
    private int count;
    private int lidCount;
    private long area;
    private float most;

    public void Begin()
    {
        nowCount = 0;
        frame++;
    }

    /// <summary>
    /// Notes a graphic drawn, or a smoothed mask about to cut its children: what <paramref name="drawn"/> covers of the rectangle
    /// <paramref name="area"/> under <paramref name="matrix"/> within the <paramref name="clip"/>, the rounded rectangle inside which
    /// it has no smoothed outline (none where it has none at all), and the rounded rectangle that it fills with opaque colour, if any.
    /// Its pixels are taken to stay as they were while <paramref name="look"/> stays, with its alpha, size and clip.
    /// </summary>
    public void Note(
        Component drawn, Matrix3x2 matrix, Matrix3x2 look, float alpha, SKRect area, SKRect extent,
        (SKRect Area, float Radius)? smoothed, SKRectI clip, (SKRect Area, float Radius)? solid = null)
    {
        if (nowCount == now.Length)
        {
            Array.Resize(ref now, nowCount * 2);
            Array.Resize(ref wasAt, nowCount * 2);
            Array.Resize(ref stays, nowCount * 2);
            Array.Resize(ref lids, nowCount * 2);
            Array.Resize(ref edged, nowCount * 2);
            Array.Resize(ref coveredBy, nowCount * 2);
            Array.Resize(ref strips, nowCount * 2);
            Array.Resize(ref stripsIn, nowCount * 2);
        }

        var bounds = Bounds(extent, matrix);
        bounds.Inflate(Fringe, Fringe);
        bounds.Intersect(clip);
        var noted = new Look(drawn.Owner.Changes, look, alpha, area.Size, clip);
        now[nowCount++] = new Drawn(drawn, noted, bounds, new Body(matrix, extent, smoothed, solid));
    }

    /// <summary>
    /// The rectangles of <paramref name="whole"/> that differ from the last frame noted, or all of it when the pixels do not hold
    /// that frame. From now on this frame is the last.
    /// </summary>
    public ReadOnlySpan<SKRectI> Compare(SKRectI whole, bool holdsLastFrame)
    {
        (count, area, most) = (0, 0, whole.Width * (long)whole.Height * MostOfTheWindow);
        if (holdsLastFrame && !Find())
            Add(whole);
        if (count > 0 && !IsMost)
            TakeInWholeOutlines();

        (now, last) = (last, now);
        lastCount = nowCount;
        if (!holdsLastFrame || IsMost)
            (rectangles[0], count) = (whole, 1);
        return rectangles.AsSpan(0, count);
    }

    /// <summary>
    /// Whether the rectangles so far cover most of the window. Each one added only grows their area, so from then on the whole
    /// frame is drawn, and the rest of the comparison is spared.
    /// </summary>
    private bool IsMost => area > most;

    /// <returns>False when the graphics that stay are drawn in another order.</returns>
    private bool Find()
    {
        if (isKept.Length < lastCount)
            isKept = new bool[last.Length];
        Array.Clear(isKept, 0, lastCount);

        var previous = -1;
        lidCount = 0;
        lastAt.Clear();
        for (var i = 0; i < nowCount; i++)
        {
            var at = WasAt(now[i].Source, previous + 1);
            if (at < 0)
            {
                (wasAt[i], stays[i]) = (-1, false);
                continue;
            }

            if (at < previous)
                return false;
            previous = at;
            isKept[at] = true;
            (wasAt[i], stays[i]) = (at, last[at].Look == now[i].Look);
            if (stays[i] && StripsOf(i).IsOpaque)
                lids[lidCount++] = i;
        }

        for (var i = 0; i < nowCount && !IsMost; i++)
        {
            if (wasAt[i] >= 0 && !stays[i])
                Reveal(last[wasAt[i]].Bounds, i + 1, wasAt[i], Splits);
            if (!stays[i])
                Reveal(now[i].Bounds, i + 1, wasAt[i], Splits);
        }

        for (var i = 0; i < lastCount && !IsMost; i++)
        {
            if (!isKept[i])
                Reveal(last[i].Bounds, 0, i, Splits);
        }

        return true;
    }

    /// <summary>Where the graphic was in the last frame, or -1. Most frames draw what the last drew, in the same order.</summary>
    private int WasAt(Component source, int guess)
    {
        if (guess < lastCount && last[guess].Source == source)
            return guess;

        if (lastAt.Count == 0)
        {
            for (var i = 0; i < lastCount; i++)
                lastAt[last[i].Source] = i;
        }

        return lastAt.GetValueOrDefault(source, -1);
    }

    /// <summary>
    /// Adds the rectangle where it shows: the parts that lie under an opaque graphic drawn later in both frames and the same in
    /// both are left out, since their pixels stay. Covers are looked for from <paramref name="from"/> on in this frame, among those
    /// drawn after <paramref name="lastIndex"/> in the last frame.
    /// </summary>
    private void Reveal(SKRectI rectangle, int from, int lastIndex, int splits)
    {
        // A cut along a cover's edge leaves nothing on that side.
        if (rectangle.Width <= 0 || rectangle.Height <= 0)
            return;

        var first = Array.BinarySearch(lids, 0, lidCount, from);
        for (var k = first < 0 ? ~first : first; k < lidCount && splits > 0; k++)
        {
            var j = lids[k];
            if (wasAt[j] <= lastIndex)
                continue;

            foreach (var cover in (ReadOnlySpan<SKRectI>)[strips[j].Wide, strips[j].Tall])
            {
                if (cover.Contains(rectangle))
                    return;

                var (spansRows, spansColumns) = (cover.Top <= rectangle.Top && cover.Bottom >= rectangle.Bottom,
                    cover.Left <= rectangle.Left && cover.Right >= rectangle.Right);
                var crosses = SKRectI.Intersect(cover, rectangle) is { Width: > 0, Height: > 0 };
                if (crosses && spansRows)
                {
                    Reveal(rectangle with { Right = cover.Left }, from, lastIndex, splits - 1);
                    Reveal(rectangle with { Left = cover.Right }, from, lastIndex, splits - 1);
                    return;
                }

                if (crosses && spansColumns)
                {
                    Reveal(rectangle with { Bottom = cover.Top }, from, lastIndex, splits - 1);
                    Reveal(rectangle with { Top = cover.Bottom }, from, lastIndex, splits - 1);
                    return;
                }
            }
        }

        Add(rectangle);
    }

    /// <summary>Widens the damage until it cuts across no smoothed outline that the frame shows.</summary>
    private void TakeInWholeOutlines()
    {
        var found = FindEdged();
        for (var grew = true; grew && !IsMost;)
        {
            grew = false;
            for (var k = 0; k < found && !grew; k++)
            {
                if (IsCutAcross(now[edged[k]].Bounds, strips[edged[k]], coveredBy[k]))
                {
                    Add(now[edged[k]].Bounds);
                    grew = true;
                }
            }
        }
    }

    /// <summary>
    /// Lists in drawing order the graphics with an outline that a cut would change, less those that an opaque one drawn after them
    /// hides whole, whose outlines therefore never show. The opaque bodies drawn after each are the first of the covers.
    /// </summary>
    /// <returns>How many there are.</returns>
    private int FindEdged()
    {
        covers.Clear();
        var found = 0;
        for (var i = nowCount - 1; i >= 0; i--)
        {
            var shape = StripsOf(i);
            if (shape.IsEdged(now[i].Bounds) && !IsCovered(now[i].Bounds, covers.Count))
                (edged[found], coveredBy[found++]) = (i, covers.Count);
            foreach (var cover in (ReadOnlySpan<SKRectI>)[shape.Wide, shape.Tall])
            {
                if (cover.Width > 0 && cover.Height > 0)
                    covers.Add(cover);
            }
        }

        Array.Reverse(edged, 0, found);
        Array.Reverse(coveredBy, 0, found);
        return found;
    }

    /// <summary>Whether one of the first <paramref name="first"/> covers hides the rectangle whole.</summary>
    private bool IsCovered(SKRectI rectangle, int first)
    {
        for (var i = 0; i < first; i++)
        {
            if (covers[i].Contains(rectangle))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the damage cuts across the outlines of a graphic, where they show: not where one of the first
    /// <paramref name="coveredBy"/> covers hides them.
    /// </summary>
    private bool IsCutAcross(SKRectI bounds, in Strips shape, int coveredBy)
    {
        var cut = false;
        for (var i = 0; i < count; i++)
        {
            var piece = SKRectI.Intersect(rectangles[i], bounds);
            if (piece.IsEmpty)
                continue;
            if (piece == bounds)
                return false;
            var inked = SKRectI.Intersect(piece, shape.Ink);
            cut |= !inked.IsEmpty && !shape.Across.Contains(inked) && !shape.Down.Contains(inked) && !IsCovered(inked, coveredBy);
        }

        return cut;
    }

    private ref readonly Strips StripsOf(int i)
    {
        if (stripsIn[i] != frame)
            (strips[i], stripsIn[i]) = (StripsOf(now[i]), frame);
        return ref strips[i];
    }

    private static Strips StripsOf(in Drawn drawn)
    {
        var (matrix, extent, smoothed, solid) = drawn.Body;
        var (bounds, clip) = (drawn.Bounds, drawn.Look.Clip);
        var isUpright = matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        var (across, down) = (SKRectI.Empty, SKRectI.Empty);
        if (isUpright)
        {
            // A cut that crosses no smoothed outline leaves it as drawn whole: one that lies well inside its rounded rectangle.
            (across, down) = smoothed is var (rim, bend)
                ? (Clear(rim with { Left = rim.Left + bend, Right = rim.Right - bend }, rim, matrix, clip),
                    Clear(rim with { Top = rim.Top + bend, Bottom = rim.Bottom - bend }, rim, matrix, clip))
                : (bounds, bounds);
        }

        // So does one that lies outside all that the graphic draws, within its fringe.
        var ink = SKRectI.Intersect(Reach(extent, matrix, isUpright), clip);

        var (wide, tall) = (SKRectI.Empty, SKRectI.Empty);
        if (solid is var (face, radius) && isUpright && drawn.Look.Alpha >= 1)
        {
            // The pixels wholly inside a rounded rectangle take its colour alone.
            (wide, tall) = (Inside(face.Left + radius, face.Right - radius, face.Top, face.Bottom, matrix),
                Inside(face.Left, face.Right, face.Top + radius, face.Bottom - radius, matrix));
            (wide, tall) = (SKRectI.Intersect(wide, clip), SKRectI.Intersect(tall, clip));
        }

        return new Strips(across, down, wide, tall, ink);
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
        if (rectangle.Width <= 0 || rectangle.Height <= 0)
            return;

        for (var i = 0; i < count; i++)
        {
            if (!Touches(rectangles[i], rectangle))
                continue;

            // The union may now reach others, so it goes in afresh; unless it is the one that held the rectangle already, which
            // touches no other.
            var (held, union) = (rectangles[i], SKRectI.Union(rectangles[i], rectangle));
            Remove(i);
            if (union == held)
                Keep(union);
            else
                Add(union);
            return;
        }

        if (count < Bands.MostPieces)
        {
            Keep(rectangle);
            return;
        }

        var cheapest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Growth(rectangles[i], rectangle) < Growth(rectangles[cheapest], rectangle))
                cheapest = i;
        }

        var joined = SKRectI.Union(rectangles[cheapest], rectangle);
        Remove(cheapest);
        Add(joined);
    }

    private void Keep(SKRectI rectangle)
    {
        rectangles[count++] = rectangle;
        area += AreaOf(rectangle);
    }

    private void Remove(int at)
    {
        area -= AreaOf(rectangles[at]);
        rectangles[at] = rectangles[--count];
    }

    private static long AreaOf(SKRectI rectangle) => rectangle.Width * (long)rectangle.Height;

    private static bool Touches(SKRectI one, SKRectI other) =>
        one.Left <= other.Right && other.Left <= one.Right && one.Top <= other.Bottom && other.Top <= one.Bottom;

    private static long Growth(SKRectI one, SKRectI other)
    {
        var union = SKRectI.Union(one, other);
        return AreaOf(union) - AreaOf(one);
    }

    /// <summary>The whole pixels inside the rectangle, less a pixel's fringe of smoothing on each side.</summary>
    private static SKRectI Inside(float left, float right, float top, float bottom, Matrix3x2 matrix)
    {
        if (right <= left || bottom <= top)
            return SKRectI.Empty;

        var (a, b) = (Corner(left, top, matrix), Corner(right, bottom, matrix));
        var inside = SKRectI.Floor(new SKRect(a.X, a.Y, b.X, b.Y), inwards: true);
        inside.Inflate(-Fringe, -Fringe);
        return inside is { Width: > 0, Height: > 0 } ? inside : SKRectI.Empty;
    }

    /// <summary>
    /// The whole pixels of a strip of a rounded rectangle that no smoothing of its outline reaches. A side of the rectangle that lies
    /// on the edge of a pixel is not smoothed at all, nor is one that the clip cuts off; other edges of the strip are kept a fringe
    /// away.
    /// </summary>
    private static SKRectI Clear(SKRect strip, SKRect rim, Matrix3x2 matrix, SKRectI clip)
    {
        if (strip.Right <= strip.Left || strip.Bottom <= strip.Top)
            return SKRectI.Empty;

        var (a, b) = (Corner(strip.Left, strip.Top, matrix), Corner(strip.Right, strip.Bottom, matrix));
        var clear = new SKRectI(
            Clear(a.X, strip.Left == rim.Left, clip.Left, 1), Clear(a.Y, strip.Top == rim.Top, clip.Top, 1),
            Clear(b.X, strip.Right == rim.Right, clip.Right, -1), Clear(b.Y, strip.Bottom == rim.Bottom, clip.Bottom, -1));
        return clear is { Width: > 0, Height: > 0 } ? clear : SKRectI.Empty;
    }

    /// <param name="inwards">1 for a left or top edge, -1 for a right or bottom one.</param>
    private static int Clear(float edge, bool isSide, int clipped, int inwards)
    {
        if (isSide && (edge - clipped) * inwards <= OnEdge)
            return clipped;
        if (isSide && IsOnPixelEdge(edge))
            return (int)MathF.Round(edge);
        return (int)(inwards > 0 ? MathF.Ceiling(edge) : MathF.Floor(edge)) + (inwards * Fringe);
    }

    /// <summary>The pixels that a graphic drawn on the rectangle may touch: smoothing reaches a pixel past an edge on part of one.</summary>
    private static SKRectI Reach(SKRect area, Matrix3x2 matrix, bool isUpright)
    {
        if (!isUpright)
            return SKRectI.Inflate(Bounds(area, matrix), 1, 1);

        var (a, b) = (Corner(area.Left, area.Top, matrix), Corner(area.Right, area.Bottom, matrix));
        return new SKRectI(Reach(a.X, -1), Reach(a.Y, -1), Reach(b.X, 1), Reach(b.Y, 1));
    }

    /// <param name="outwards">-1 for a left or top edge, 1 for a right or bottom one.</param>
    private static int Reach(float edge, int outwards) => IsOnPixelEdge(edge)
        ? (int)MathF.Round(edge)
        : (int)(outwards > 0 ? MathF.Ceiling(edge) : MathF.Floor(edge)) + outwards;

    private static bool IsOnPixelEdge(float edge) => Math.Abs(edge - MathF.Round(edge)) <= OnEdge;

    private static SKRectI Bounds(SKRect area, Matrix3x2 matrix)
    {
        var (a, b) = (Corner(area.Left, area.Top, matrix), Corner(area.Right, area.Top, matrix));
        var (c, d) = (Corner(area.Left, area.Bottom, matrix), Corner(area.Right, area.Bottom, matrix));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return SKRectI.Ceiling(new SKRect(min.X, min.Y, max.X, max.Y), outwards: true);
    }

    private static Vector2 Corner(float x, float y, Matrix3x2 matrix) => Vector2.Transform(new Vector2(x, y), matrix);

    /// <summary>One graphic in one frame: what decides its pixels, where it draws, and the shape that it draws there.</summary>
    private readonly record struct Drawn(Component Source, Look Look, SKRectI Bounds, Body Body);

    /// <summary>
    /// What a graphic draws on, the rounded rectangle inside which it has no smoothed outline, and the rounded rectangle it fills
    /// opaque.
    /// </summary>
    private readonly record struct Body(
        Matrix3x2 Matrix, SKRect Extent, (SKRect Area, float Radius)? Smoothed, (SKRect Area, float Radius)? Solid);

    /// <summary>
    /// The two strips of a graphic inside its outlines, which a cut leaves alike, the two of its opaque body, and the pixels that
    /// it may draw on.
    /// </summary>
    private readonly record struct Strips(SKRectI Across, SKRectI Down, SKRectI Wide, SKRectI Tall, SKRectI Ink)
    {
        public bool IsOpaque => Wide is { Width: > 0, Height: > 0 } || Tall is { Width: > 0, Height: > 0 };

        /// <summary>Whether some cut across it would change its pixels: none lies wholly in a strip that a cut leaves alike.</summary>
        public bool IsEdged(SKRectI bounds) => !Across.Contains(bounds) && !Down.Contains(bounds);
    }

    /// <summary>What decides the pixels of one graphic.</summary>
    private readonly record struct Look(int Changes, Matrix3x2 Matrix, float Alpha, SKSize Size, SKRectI Clip);
}
