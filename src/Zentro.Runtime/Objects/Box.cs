/*
 * Supplies value types for upright rectangles, for points given as fractions of a rectangle from
 * its lower left corner, and for margins per side.
 */
namespace Zentro.Runtime;

/// <summary>An upright rectangle. Y points up, so <see cref="Min"/> is the lower left corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    /// <summary>
    /// Edges count as inside. A point that is not a number fails the comparisons, so an object
    /// scaled to nothing contains no point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    internal Box Transformed(Matrix3x2 matrix)
    {
        // Adds the absolute extents of both transformed sides, so turning 4 by 2 through 90
        // degrees gives 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return new Box(Vector2.Transform(Center, matrix) - (size / 2), size);
    }
}

/// <summary>Points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>
    /// Lets Fill(8) take 16 off both width and height.
    /// </summary>
    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Of(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
}
