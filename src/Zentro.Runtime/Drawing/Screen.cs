using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>The window, and the canvas of units that is scaled onto it.</summary>
public static class Screen
{
    /// <summary>The canvas is never smaller than this; it grows in one direction to fill the viewport.</summary>
    public static Vector2 ReferenceSize => new(1366, 768);

    public static event Action Resized
    {
        add => Stage.Current.Viewport.Resized += value;
        remove => Stage.Current.Viewport.Resized -= value;
    }

    public static int PixelWidth => Stage.Current.Viewport.Width;

    public static int PixelHeight => Stage.Current.Viewport.Height;

    public static Vector2 CanvasSize => Stage.Current.Viewport.CanvasSize;

    public static float PixelsPerUnit => Stage.Current.Viewport.PixelsPerUnit;

    /// <summary>The part of the window that is drawn on, in fractions of it. The rest is black.</summary>
    public static Box Viewport
    {
        get => Stage.Current.Viewport.Area;
        set => Stage.Current.Viewport.Area = value;
    }

    /// <summary>A canvas point in window pixels, counted from the top left.</summary>
    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, Stage.Current.Viewport.ToPixels);

    /// <summary>Draws the window afresh as a PNG picture.</summary>
    public static byte[] Capture(int magnification = 1)
    {
        var stage = Stage.Current;
        using var surface = SKSurface.Create(new SKImageInfo(PixelWidth * magnification, PixelHeight * magnification));
        stage.Layout.Run(stage.World);
        stage.Renderer.Draw(surface.Canvas, stage.Viewport, magnification);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}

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
        Guard.Raise(Resized);
    }

    private void Rescale()
    {
        var pixels = Vector2.Max(new Vector2(Pixels.Width, Pixels.Height), Vector2.One);
        PixelsPerUnit = Math.Min(pixels.X / Screen.ReferenceSize.X, pixels.Y / Screen.ReferenceSize.Y);
        CanvasSize = pixels / PixelsPerUnit;
        Stage.Current.Layout.Invalidate();
    }
}
