using SkiaSharp;

namespace Zentro.Testing;

/// <summary>
/// Draws every frame that changed as a raster window does, into pixels kept from the frame before, and holds each against the same
/// frame drawn whole. The first pixel that differs fails the test, with the graphic drawn last over it.
/// </summary>
public sealed class DrawingCheck : IDisposable
{
    private readonly Renderer whole = new(Bands.ForThisMachine());
    private SKBitmap? kept;
    private SKBitmap? fresh;
    private int frame;

    /// <summary>
    /// Frames that drew some of the window again, and frames drawn whole: after a resize, or with most of the window changed.
    /// </summary>
    public (int InPart, int Whole) Frames { get; private set; }

    /// <summary>The pixels drawn again, frame by frame, as a share of the window.</summary>
    public List<double> Shares { get; } = [];

    /// <summary>Each case at each window size, as the rows of a theory that takes the case, the width and the height.</summary>
    public static IEnumerable<object[]> AtSizes(IEnumerable<string> cases, params (int Width, int Height)[] sizes) =>
        cases.SelectMany(name => sizes.Select(size => new object[] { name, size.Width, size.Height }));

    public void AfterFrame(Stage stage)
    {
        frame++;
        if (!stage.NeedsDraw)
            return;

        var (width, height) = (Screen.PixelWidth, Screen.PixelHeight);
        if (kept is null || (kept.Width, kept.Height) != (width, height))
        {
            kept?.Dispose();
            fresh?.Dispose();
            (kept, fresh) = (Pixels(width, height), Pixels(width, height));
        }

        var changed = stage.Draw(BufferOf(kept), holdsLastFrame: true);
        var share = changed.ToArray().Sum(rectangle => (double)rectangle.Width * rectangle.Height) / (width * height);
        Frames = share switch
        {
            0 => Frames,
            < 1 => Frames with { InPart = Frames.InPart + 1 },
            _ => Frames with { Whole = Frames.Whole + 1 },
        };
        Shares.Add(share);

        whole.Draw(BufferOf(fresh!), stage.Viewport, holdsLastFrame: false);
        var at = First(kept, fresh!);
        if (at < 0)
            return;

        var pixel = new SKPointI(at % width, at / width);
        var graphic = stage.Renderer.TopmostAt(pixel);
        throw new TestFailure($"In frame {frame} the pixel at {pixel.X}, {pixel.Y} is {kept.GetPixel(pixel.X, pixel.Y)} where the whole "
            + $"frame has {fresh!.GetPixel(pixel.X, pixel.Y)}; drawn last there: {graphic?.GetType().Name} on {graphic?.Owner}.");
    }

    public void Dispose()
    {
        whole.Dispose();
        kept?.Dispose();
        fresh?.Dispose();
    }

    private static int First(SKBitmap drawn, SKBitmap expected)
    {
        var one = drawn.GetPixelSpan();
        var length = one.CommonPrefixLength(expected.GetPixelSpan());
        return length == one.Length ? -1 : length / 4;
    }

    private static SKBitmap Pixels(int width, int height) => new(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    private static PixelBuffer BufferOf(SKBitmap bitmap) => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);
}
