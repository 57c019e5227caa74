using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>Pixels in memory that a frame is drawn into: 32 bits each, blue first, alpha premultiplied.</summary>
public readonly record struct PixelBuffer(nint Address, int Width, int Height, int RowBytes)
{
    internal SKImageInfo Info => new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>The rows from <paramref name="top"/> down, as a buffer of their own.</summary>
    internal PixelBuffer Rows(int top, int count) => this with { Address = Address + (top * RowBytes), Height = count };
}
