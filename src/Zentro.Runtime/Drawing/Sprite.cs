using System.Diagnostics.CodeAnalysis;
using SkiaSharp;
using Svg.Skia;

namespace Zentro.Runtime;

/// <summary>A drawing from the assets, or a decoded photograph. It is rasterised once for each size at which it is shown.</summary>
public sealed class Sprite
{
    /// <summary>The bytes that the rasters of all sprites share, beyond those drawn in the frame at hand.</summary>
    internal const long RasterBudget = 16_000_000;

    private const int MostSizesEach = 12;
    private const int LongestSide = 4096;
    private const long MostPhotoPixels = 64_000_000;

    // By file rather than by name: a drawing is read when first shown, and the assets' folder may have moved since it was asked for.
    private static readonly Dictionary<string, Sprite> Loaded = [];

    private static readonly RasterCache Rasters = new(RasterBudget, MostSizesEach);

    private readonly Lazy<SKPicture> drawing;

    private Sprite(string name, Func<SKPicture> read) => (Name, drawing) = (name, new Lazy<SKPicture>(read));

    public string Name { get; }

    /// <summary>The size that the drawing gives itself.</summary>
    public Vector2 Size => new(drawing.Value.CullRect.Width, drawing.Value.CullRect.Height);

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name is null ? null : Load(name);

    public static bool Exists(string name) => Loaded.ContainsKey(PathOf(name)) || File.Exists(PathOf(name));

    /// <summary>The drawing "Pictures/NAME.svg". A missing one is reported and draws nothing.</summary>
    public static Sprite Load(string name)
    {
        var path = PathOf(name);
        if (Loaded.TryGetValue(path, out var sprite))
            return sprite;

        if (File.Exists(path))
            return Loaded[path] =
                new Sprite(name, () => new SKSvg().Load(path) ?? throw new InvalidDataException($"{path} is not a drawing."));

        Log.Exception(new FileNotFoundException($"There is no picture named \"{name}\".", path));
        return new Sprite(name, () => Record(1, 1, _ => { }));
    }

    /// <summary>Decodes a PNG or JPEG file. Null when the bytes are neither.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes, string name = "Photo")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.IsEmpty ? null : SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPhotoPixels)
            return null;

        var image = SKImage.FromEncodedData(data);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return image is null
            ? null
            : new Sprite(name, () => Record(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, sampling)));
    }

    /// <summary>The sprite at a size in pixels. The image belongs to the sprite: draw it at once and do not keep it.</summary>
    public SKImage Rasterise(Vector2 pixels)
    {
        var width = Math.Clamp((int)MathF.Round(pixels.X), 1, LongestSide);
        var height = Math.Clamp((int)MathF.Round(pixels.Y), 1, LongestSide);
        var frame = Stage.Running?.Clock.Frame ?? 0;
        if (Rasters.Find(this, width, height, frame) is { } known)
            return known;

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(drawing.Value);
        return Rasters.Keep(this, width, height, frame, surface.Snapshot());
    }

    public override string ToString() => Name;

    private static string PathOf(string name) => Assets.PathOf($"Pictures/{name}.svg");

    private static SKPicture Record(int width, int height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height)));
        return recorder.EndRecording();
    }
}
