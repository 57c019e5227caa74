/*
 * Paints a radial glow under a rotated, repeating pattern and keeps the result as an image. Draw
 * looks the image up by rotation and calls Paint when there is none or its pixel size no longer
 * fits.
 */
using SkiaSharp;

namespace Zentro.App.Theme;

/// <summary>The blue glow with its faint pattern of sparks. It is painted once for each window size.</summary>
internal sealed class Backdrop : Graphic
{
    private const float TileSide = 96;

    /// <summary>
    /// Owns the images, keyed by PatternRotation; Draw disposes of one when it replaces it.
    /// </summary>
    private static readonly PerRun<Dictionary<float, SKImage>> Painted = new(() => []);

    /// <summary>Degrees, anticlockwise.</summary>
    public float PatternRotation { get; set => Repaint(ref field, value); } = 12;

    public static Backdrop Build() => new SceneObject("Backdrop").Attach(new Backdrop());

    protected override void Draw(Painter painter, SKRect area)
    {
        var resolution = painter.Resolution;
        // In pixels: an area of 1280 x 720 at resolution 1.5 needs an image of 1920 x 1080.
        var size = new SKSizeI((int)MathF.Round(area.Width * resolution), (int)MathF.Round(area.Height * resolution));
        if (!Painted.Value.TryGetValue(PatternRotation, out var image) || (image.Width, image.Height) != (size.Width, size.Height))
        {
            image?.Dispose();
            Painted.Value[PatternRotation] = image = Paint(size, resolution);
        }

        // Color is applied here and not in the image, so changing it needs no new painting.
        painter.DrawImage(image, area, Color);
    }

    private SKImage Paint(SKSizeI size, float resolution)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        // Defined on a unit square and stretched to the image: at 1920 x 1080 the centre is at
        // (960, 378) and the glow is an ellipse.
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(0.5f, 0.35f), 0.8f, [new SKColor(0xFF41699F), Palette.Navy.ToSkia()], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(size.Width, size.Height));

        // So faint a pattern needs no smoothing, which would hold up the first frame and every resize.
        using var sparks = Sprite.Load("Brand/Pattern").Rasterise(new Vector2(TileSide * resolution))
            .ToShader(
                SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Nearest),
                SKMatrix.CreateRotationDegrees(-PatternRotation));
        using var paint = new SKPaint { Shader = glow, IsDither = true };
        // The glow goes first, as it fills the surface; the sparks are then laid over it.
        surface.Canvas.DrawPaint(paint);
        paint.Shader = sparks;
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
