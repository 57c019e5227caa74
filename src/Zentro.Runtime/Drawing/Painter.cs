using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>What a <see cref="Graphic"/> draws with. It reuses its Skia objects, so that a frame allocates nothing.</summary>
public sealed class Painter : IDisposable
{
    private const int MostTints = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint imagePaint = new();
    private readonly SKRoundRect roundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private Matrix3x2 matrix;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The fade of the object and its ancestors. The painter's own operations apply it.</summary>
    public float Alpha { get; internal set; }

    /// <summary>Pixels a unit for cached pictures. It moves in coarse steps, so that a growing object is not redrawn every frame.</summary>
    public float Resolution
    {
        get
        {
            var scale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22)) / PixelsPerUnit;
            return PixelsPerUnit * (scale <= 1.15f ? 1 : Math.Min(MathF.Ceiling(scale), 4));
        }
    }

    internal float PixelsPerUnit { get; set; }

    /// <summary>The draws since <see cref="Watch"/>, and the corner of the last picture among them copied onto whole pixels.</summary>
    internal (int Draws, int Copies, SKPointI Corner) Watched { get; private set; }

    public SKPaint Fill(Color color)
    {
        Watched = Watched with { Draws = Watched.Draws + 1 };
        (shapePaint.Color, shapePaint.Style) = (color.ToSkia(Alpha), SKPaintStyle.Fill);
        return shapePaint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Watched = Watched with { Draws = Watched.Draws + 1 };
        (shapePaint.Color, shapePaint.Style, shapePaint.StrokeWidth) = (color.ToSkia(Alpha), SKPaintStyle.Stroke, width);
        return shapePaint;
    }

    /// <summary>A round rectangle that is valid until the next call.</summary>
    public SKRoundRect Rounded(SKRect area, float radius)
    {
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        roundRect.SetRect(area, radius, radius);
        return roundRect;
    }

    public void DrawImage(SKImage image, SKRect area, Color tint)
    {
        var paint = ImagePaint(tint);
        var isPixelForPixel = matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
            && Math.Abs((area.Width * matrix.M11) - image.Width) < 1.01f
            && Math.Abs((area.Height * matrix.M22) - image.Height) < 1.01f;
        if (!isPixelForPixel)
        {
            Canvas.DrawImage(image, area, Smooth, paint);
            return;
        }

        // On whole pixels the picture stays sharp and is copied several times faster.
        var corner = Vector2.Transform(new Vector2(area.Left, area.Top), matrix);
        var pixel = new SKPointI((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
        Watched = Watched with { Copies = Watched.Copies + 1, Corner = pixel };
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, pixel.X, pixel.Y, SKSamplingOptions.Default, paint);
        SetMatrix(matrix);
    }

    public void Dispose()
    {
        shapePaint.Dispose();
        imagePaint.Dispose();
        roundRect.Dispose();
        ForgetTints();
    }

    internal SKPaint ImagePaint(Color tint)
    {
        Watched = Watched with { Draws = Watched.Draws + 1 };
        imagePaint.Color = SKColors.White.WithAlpha(tint.ToSkia(Alpha).Alpha);
        imagePaint.ColorFilter = FilterFor(tint.WithAlpha(1).ToSkia());
        return imagePaint;
    }

    internal void Watch() => Watched = default;

    internal void SetMatrix(Matrix3x2 value)
    {
        matrix = value;
        Canvas.SetMatrix(new SKMatrix(value.M11, value.M21, value.M31, value.M12, value.M22, value.M32, 0, 0, 1));
    }

    private SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count >= MostTints)
            ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
