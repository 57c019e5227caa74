/*
 * Converts between window pixels and canvas units, whose origin is the middle of the drawn area,
 * with y upwards. A new size or Area goes through Rescale, which derives the scale and invalidates
 * the layout.
 */
using SkiaSharp;

namespace Zentro.Runtime;

internal sealed class Viewport
{
    public event Action? Resized;

    public int Width { get; private set; } = (int)Screen.ReferenceSize.X;

    public int Height { get; private set; } = (int)Screen.ReferenceSize.Y;

    public Box Area
    {
        get;
        set
        {
            if (Property.Change(ref field, value))
                Rescale();
        }
    } = new(Vector2.Zero, Vector2.One);

    public float PixelsPerUnit { get; private set; } = 1;

    public Vector2 CanvasSize { get; private set; } = Screen.ReferenceSize;

    /// <summary>
    /// Area counts y from the bottom but pixels count from the top, hence the flip.
    /// </summary>
    public SKRect Pixels => new(
        MathF.Round(Area.Min.X * Width), MathF.Round((1 - Area.Max.Y) * Height),
        MathF.Round(Area.Max.X * Width), MathF.Round((1 - Area.Min.Y) * Height));

    public Matrix3x2 ToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Pixels.MidX, Pixels.MidY);

    public Vector2 ToWorld(Vector2 pixel) => new Vector2(pixel.X - Pixels.MidX, Pixels.MidY - pixel.Y) / PixelsPerUnit;

    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Rescale();
        // Comes after Rescale, so that subscribers read the new scale.
        Guard.Raise(Resized);
    }

    private void Rescale()
    {
        // At least one pixel each way keeps the scale, a divisor, above zero.
        var pixels = Vector2.Max(new Vector2(Pixels.Width, Pixels.Height), Vector2.One);
        // The smaller ratio wins: 1366 by 1536 pixels give min(1, 2) = 1, so the canvas grows to
        // 1366 by 1536.
        PixelsPerUnit = Math.Min(pixels.X / Screen.ReferenceSize.X, pixels.Y / Screen.ReferenceSize.Y);
        CanvasSize = pixels / PixelsPerUnit;
        Stage.Current.Layout.Invalidate();
    }
}
