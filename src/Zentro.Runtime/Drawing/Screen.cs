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
