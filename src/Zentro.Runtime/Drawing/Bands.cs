using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>
/// Plays a recorded frame into horizontal bands of the pixels, each on a core of its own, so that a window drawn by the
/// processor is filled in a fraction of the time. Only Skia runs on the other threads: the scene itself is walked on the main
/// thread while the frame is recorded, and a recorded frame may be played on several threads at once.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>Bands start on a multiple of this, so that dithered gradients line up across their edges.</summary>
    private const int RowStep = 16;

    private const int MostBands = 4;

    /// <summary>As many rectangles as a frame drawn in part is cut into.</summary>
    internal const int MostPieces = 12;

    private readonly Band[] bands;
    private readonly Thread[] workers;
    private readonly Barrier barrier;
    private RecordedFrame frame;
    private volatile bool isClosing;

    public Bands(int count)
    {
        bands = [.. Enumerable.Range(0, Math.Max(count, 1)).Select(_ => new Band())];
        barrier = new Barrier(bands.Length);
        workers = [.. bands.Skip(1).Index().Select(pair => new Thread(() => Work(pair.Item))
        {
            IsBackground = true,
            Name = $"Drawing band {pair.Index + 2}",
        })];
        foreach (var worker in workers)
            worker.Start();
    }

    public int Count => bands.Length;

    /// <summary>One band for every two cores, up to four: the rest are left to the sound, the radio and the network.</summary>
    public static int ForThisMachine() => Math.Clamp(Environment.ProcessorCount / 2, 1, MostBands);

    /// <summary>A canvas on all of the pixels, for drawing a frame straight into them.</summary>
    public SKCanvas Whole(PixelBuffer pixels) => bands[0].On(pixels, 0);

    /// <summary>Plays the frame into the pixels: only within <paramref name="rectangles"/>, or into all of them without any.</summary>
    public void Play(RecordedFrame picture, PixelBuffer pixels, ReadOnlySpan<SKRectI> rectangles)
    {
        var rows = (pixels.Height + bands.Length - 1) / bands.Length;
        rows = (rows + RowStep - 1) / RowStep * RowStep;
        for (var i = 0; i < bands.Length; i++)
        {
            var top = Math.Min(i * rows, pixels.Height);
            bands[i].On(pixels.Rows(top, Math.Min(rows, pixels.Height - top)), top);
            bands[i].Keep(rectangles);
        }

        frame = picture;
        barrier.SignalAndWait();
        try
        {
            bands[0].Play(picture);
        }
        finally
        {
            // Every band must have finished with the frame before it is let go.
            barrier.SignalAndWait();
            frame = default;
        }
    }

    public void Dispose()
    {
        isClosing = true;
        if (workers.Length > 0)
            barrier.SignalAndWait();
        foreach (var worker in workers)
            worker.Join();
        barrier.Dispose();
        foreach (var band in bands)
            band.Dispose();
    }

    private void Work(Band band)
    {
        while (true)
        {
            barrier.SignalAndWait();
            if (isClosing)
                return;

            try
            {
                band.Play(frame);
            }
            catch (Exception failure)
            {
                // A band left unpainted is better than a window that waits for it for ever.
                Log.Exception(failure);
            }

            barrier.SignalAndWait();
        }
    }

    private sealed class Band : IDisposable
    {
        // Each rectangle is played on its own: Skia smooths a little differently within a clip of several rectangles.
        private readonly SKRectI[] kept = new SKRectI[MostPieces];
        private SKSurface? surface;
        private PixelBuffer wrapped;
        private int top;
        private int pieces;
        private bool isWhole;

        public SKCanvas On(PixelBuffer pixels, int firstRow)
        {
            top = firstRow;
            if (surface is null || wrapped != pixels)
            {
                surface?.Dispose();
                wrapped = pixels;
                surface = pixels.Height > 0 ? SKSurface.Create(pixels.Info, pixels.Address, pixels.RowBytes) : null;
            }

            return surface?.Canvas!;
        }

        /// <summary>Limits the next play to the rectangles of the whole picture, or to none when there are none.</summary>
        public void Keep(ReadOnlySpan<SKRectI> rectangles)
        {
            (isWhole, pieces) = (rectangles.IsEmpty, 0);
            var rows = SKRectI.Create(0, top, wrapped.Width, wrapped.Height);
            foreach (var rectangle in rectangles)
            {
                var inside = SKRectI.Intersect(rectangle, rows);
                if (!inside.IsEmpty && pieces < MostPieces)
                    kept[pieces++] = SKRectI.Create(inside.Left, inside.Top - top, inside.Width, inside.Height);
            }
        }

        public void Play(RecordedFrame picture)
        {
            if (surface is null)
                return;

            if (isWhole)
                Play(picture, null);
            for (var i = 0; i < pieces && !isWhole; i++)
                Play(picture, kept[i]);
        }

        public void Dispose() => surface?.Dispose();

        private void Play(RecordedFrame picture, SKRectI? piece)
        {
            var canvas = surface!.Canvas;
            var saved = canvas.Save();
            if (piece is { } only)
                canvas.ClipRect(SKRect.Create(only.Left, only.Top, only.Width, only.Height));
            canvas.Translate(0, -top);
            picture.PlayOn(canvas);
            canvas.RestoreToCount(saved);
        }
    }
}
