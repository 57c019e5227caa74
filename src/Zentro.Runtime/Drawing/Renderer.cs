using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>Draws the layers of the running scenes, in <paramref name="bandCount"/> bands when the frame goes into memory.</summary>
internal sealed class Renderer(int bandCount) : IDisposable
{
    private const float Invisible = 0.002f;
    private const float Overhang = 24;

    private readonly SKPictureRecorder recorder = new();
    private readonly Damage damage = new();
    private Painter? painter;
    private Bands? bands;
    private Damage? noting;
    private (PixelBuffer Pixels, SKRect Viewport, float PixelsPerUnit) drawn;

    /// <summary>
    /// Draws into pixels in memory, in bands side by side where the machine has the cores for it. Where the pixels still hold the
    /// frame that was drawn into them last, only what changed since is drawn again.
    /// </summary>
    /// <returns>The rectangles of pixels drawn: none when nothing changed.</returns>
    public ReadOnlySpan<SKRectI> Draw(PixelBuffer pixels, Viewport viewport, bool holdsLastFrame)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return [];

        bands ??= new Bands(bandCount);
        var now = (pixels, viewport.Pixels, viewport.PixelsPerUnit);
        holdsLastFrame &= drawn == now;
        drawn = now;
        var whole = SKRectI.Create(pixels.Width, pixels.Height);
        damage.Begin();
        noting = damage;
        try
        {
            if (bands.Count == 1 && !holdsLastFrame)
            {
                Draw(bands.Whole(pixels), viewport, magnification: 1);
                return damage.Compare(whole, holdsLastFrame: false);
            }

            Draw(recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height)), viewport, magnification: 1);
            using var frame = RecordedFrame.End(recorder);
            var changed = damage.Compare(whole, holdsLastFrame);
            if (changed.Length > 0)
                bands.Play(frame, pixels, changed is [var all] && all == whole ? [] : changed);
            return changed;
        }
        finally
        {
            noting = null;
        }
    }

    /// <inheritdoc cref="Damage.TopmostAt"/>
    internal Component? TopmostAt(SKPointI pixel) => damage.TopmostAt(pixel);

    public void Draw(SKCanvas canvas, Viewport viewport, int magnification)
    {
        painter ??= new Painter();
        (painter.Canvas, painter.PixelsPerUnit) = (canvas, viewport.PixelsPerUnit * magnification);
        canvas.Clear(SKColors.Black);
        var saved = canvas.Save();
        canvas.Scale(magnification);
        canvas.ClipRect(viewport.Pixels);

        var toPixels = viewport.ToPixels * Matrix3x2.CreateScale(magnification);
        var clip = ClipOf(canvas);
        foreach (var layer in Stage.Current.Layout.Layers)
            Draw(layer, (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels, layer.Parent?.WorldAlpha ?? 1, clip);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        painter?.Dispose();
        bands?.Dispose();
        recorder.Dispose();
    }

    /// <param name="clip">The clip in force, while the frame is noted: it changes only with a mask, and asking Skia costs.</param>
    private void Draw(SceneObject item, Matrix3x2 parentMatrix, float alpha, Clip clip)
    {
        alpha *= item.Alpha;
        if (!item.IsShown || alpha < Invisible || item.Scale.X * item.Scale.Y == 0)
            return;

        var matrix = item.LocalMatrix * parentMatrix;
        var bounds = item.Bounds;
        var area = SKRect.Create(bounds.Size.X, bounds.Size.Y);
        var fromTopLeft = new Matrix3x2(1, 0, 0, -1, bounds.Min.X, bounds.Max.Y) * matrix;
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Graphic { Enabled: true, FillAmount: > 0 } graphic)
            {
                painter!.Alpha = alpha;
                painter.SetMatrix(fromTopLeft);
                Draw(graphic, area, fromTopLeft, clip);
            }
        }

        var saved = painter!.Canvas.SaveCount;
        if (item.Get<Mask>() is { Enabled: true } mask)
        {
            painter.Canvas.Save();
            painter.SetMatrix(fromTopLeft);
            if (mask.Radius > 0)
                noting?.Note(mask, fromTopLeft, fromTopLeft, alpha, area, area, (area, mask.Radius), clip.Bounds);
            painter.Canvas.ClipRoundRect(painter.Rounded(area, mask.Radius), antialias: mask.Radius > 0);
            clip = ClipOf(painter.Canvas);
        }

        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].SortOrder is null)
                Draw(item.Children[i], matrix, alpha, clip);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    private void Draw(Graphic graphic, SKRect area, Matrix3x2 matrix, Clip clip)
    {
        var painter = this.painter!;
        if (area.Width <= 0 || area.Height <= 0 || painter.Canvas.QuickReject(SKRect.Inflate(area, Overhang, Overhang)))
            return;

        var saved = painter.Canvas.Save();
        var wedge = SKRect.Empty;
        painter.Watch();
        try
        {
            if (graphic.FillAmount < 1)
                wedge = ClipToFill(painter.Canvas, area, graphic.FillMode, graphic.FillAmount);
            graphic.Draw(painter, area);
        }
        catch (Exception failure)
        {
            // Left enabled, it would fail again in every frame.
            graphic.Enabled = false;
            Log.Exception(failure);
        }

        painter.Canvas.RestoreToCount(saved);
        if (noting is null)
            return;

        var isCopy = graphic is { ShowsOnlyItsCopy: true, FillAmount: 1 } && painter.Watched is { Draws: 1, Copies: 1 };
        var look = isCopy ? matrix with { M31 = painter.Watched.Corner.X, M32 = painter.Watched.Corner.Y } : matrix;
        var (smoothed, solid) = graphic.FillAmount < 1
            ? (Graphic.SmoothedThroughout, null)
            : (graphic.Smoothed(area), clip.IsRect ? graphic.Solid(area) : null);

        // Skia smooths a wedge's edges a little differently wherever the frame cuts across the wedge, which reaches far past the
        // graphic: a frame drawn in part must take in all of it.
        var extent = wedge.IsEmpty ? graphic.Extent(area) : SKRect.Union(graphic.Extent(area), wedge);
        noting.Note(graphic, matrix, look, painter.Alpha, area, extent, smoothed, clip.Bounds, solid);
    }

    private Clip ClipOf(SKCanvas canvas) => noting is null ? default : new Clip(canvas.DeviceClipBounds, canvas.IsClipRect);

    /// <summary>The bounds of a canvas's clip in pixels, and whether it is those bounds alone.</summary>
    private readonly record struct Clip(SKRectI Bounds, bool IsRect);

    /// <returns>The bounds of the smoothed wedge that the round modes clip to; none for the others, which clip to whole pixels.</returns>
    private static SKRect ClipToFill(SKCanvas canvas, SKRect area, FillMode mode, float amount)
    {
        if (mode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, amount * (mode == FillMode.Clockwise ? 360 : -360), false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return path.Bounds;
        }

        var (width, height) = (area.Width * amount, area.Height * amount);
        canvas.ClipRect(mode switch
        {
            FillMode.FromLeft => area with { Right = width },
            FillMode.FromRight => area with { Left = area.Right - width },
            FillMode.FromTop => area with { Bottom = height },
            _ => area with { Top = area.Bottom - height },
        });
        return SKRect.Empty;
    }
}
