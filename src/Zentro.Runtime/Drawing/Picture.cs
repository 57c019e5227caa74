/*
 * Fits a sprite into its object's rectangle in one of five ways. Draw settles the size in units,
 * has the sprite rasterised for it at the painter's resolution, then places the raster once, as a
 * nine-patch or as tiles. The clip and scale it leaves on the canvas are undone by the Renderer,
 * which restores the canvas after each graphic.
 */
using SkiaSharp;

namespace Zentro.Runtime;

public enum PictureMode
{
    /// <summary>As large as fits, in proportion.</summary>
    Contain,

    /// <summary>Fills the rectangle in proportion, cutting off the rest.</summary>
    Cover,
    Stretch,

    /// <summary>Keeps the corners at their own size and stretches between them.</summary>
    Sliced,
    Tiled,
}

/// <summary>Shows a sprite, multiplied by the colour: draw in white what is to be tinted.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    public PictureMode Mode { get; set => Repaint(ref field, value); }

    /// <summary>The size of the corners of a sliced picture.</summary>
    public float Border { get; set => Repaint(ref field, value); }

    /// <summary>
    /// Cover and Tiled also show a clip edge, and Sliced stretches its raster, so moving them by
    /// part of a pixel can change what shows.
    /// </summary>
    internal override bool ShowsOnlyItsCopy => Mode is PictureMode.Contain or PictureMode.Stretch;

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;

        var room = new Vector2(area.Width, area.Height);
        var ratio = room / sprite.Size;
        // A 100 by 50 sprite in a 200 by 200 room has ratios 2 and 4: Contain gives 200 by 100,
        // Cover 400 by 200, which then starts at x = -100 and is clipped.
        var size = Mode switch
        {
            PictureMode.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            PictureMode.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            PictureMode.Stretch => room,
            _ => sprite.Size,
        };
        var image = sprite.Rasterise(size * painter.Resolution);
        if (Mode is PictureMode.Cover or PictureMode.Tiled)
            painter.Canvas.ClipRect(area);

        if (Mode == PictureMode.Sliced)
            DrawSliced(painter, image, area);
        else if (Mode == PictureMode.Tiled)
            DrawTiled(painter, image, area, size);
        else
            painter.DrawImage(image, SKRect.Create((room.X - size.X) / 2, (room.Y - size.Y) / 2, size.X, size.Y), Color);
    }

    private void DrawSliced(Painter painter, SKImage image, SKRect area)
    {
        var resolution = painter.Resolution;
        // In raster pixels, capped so that the middle keeps at least one to stretch: a raster 9
        // pixels wide allows 4, leaving column 4.
        var border = Math.Min((int)(Border * resolution), (Math.Min(image.Width, image.Height) - 1) / 2);
        var middle = new SKRectI(border, border, image.Width - border, image.Height - border);
        // One unit now equals one raster pixel, so the corners come out Border units wide unless
        // capped.
        painter.Canvas.Scale(1 / resolution);
        painter.Canvas.DrawImageNinePatch(
            image, middle, SKRect.Create(area.Width * resolution, area.Height * resolution), SKFilterMode.Linear,
            painter.ImagePaint(Color));
    }

    private void DrawTiled(Painter painter, SKImage image, SKRect area, Vector2 tile)
    {
        // Steps by the raster's whole pixels, as tile times resolution may be fractional and
        // copies would then gape or overlap. The last row and column may overrun the area, where
        // Draw's clip cuts them.
        var step = new Vector2(image.Width, image.Height) / painter.Resolution;
        for (var y = 0f; y < area.Height; y += step.Y)
        {
            for (var x = 0f; x < area.Width; x += step.X)
                painter.DrawImage(image, SKRect.Create(x, y, tile.X, tile.Y), Color);
        }
    }
}
