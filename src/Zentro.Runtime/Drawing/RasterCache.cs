using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>
/// The sprites as rasterised at each size, within a budget of bytes that all of them share. A window that keeps changing size
/// leaves every picture behind at a new size at every step, so the sizes unused longest go first; those drawn in the frame at
/// hand stay even over the budget, so that a screen fuller than it never rasterises its pictures again in every frame.
/// </summary>
internal sealed class RasterCache(long budget, int mostSizesEach)
{
    private const int BytesAPixel = 4;

    private readonly LinkedList<Entry> byUse = [];
    private readonly Dictionary<(Sprite Sprite, int Width, int Height), LinkedListNode<Entry>> entries = [];
    private readonly Dictionary<Sprite, int> sizesOf = [];

    // The pixels of every raster kept.
    private long bytes;

    /// <summary>The raster of the sprite at this size, if one is kept, which now counts as drawn in this frame.</summary>
    public SKImage? Find(Sprite sprite, int width, int height, long frame)
    {
        if (!entries.TryGetValue((sprite, width, height), out var known))
            return null;

        byUse.Remove(known);
        byUse.AddLast(known);
        known.Value.Frame = frame;
        return known.Value.Image;
    }

    /// <summary>Takes a new raster of the sprite, and makes room for it.</summary>
    public SKImage Keep(Sprite sprite, int width, int height, long frame, SKImage image)
    {
        if (sizesOf.GetValueOrDefault(sprite) >= mostSizesEach)
            Drop(OldestOf(sprite));

        var entry = new Entry((sprite, width, height), image, frame);
        entries[entry.Key] = byUse.AddLast(entry);
        sizesOf[sprite] = sizesOf.GetValueOrDefault(sprite) + 1;
        bytes += entry.Bytes;
        while (bytes > budget && byUse.First is { } oldest && oldest.Value.Frame != frame)
            Drop(oldest);
        return entry.Image;
    }

    private LinkedListNode<Entry> OldestOf(Sprite sprite)
    {
        var node = byUse.First!;
        while (node.Value.Key.Sprite != sprite)
            node = node.Next!;
        return node;
    }

    private void Drop(LinkedListNode<Entry> node)
    {
        var entry = node.Value;
        byUse.Remove(node);
        entries.Remove(entry.Key);
        if ((sizesOf[entry.Key.Sprite] -= 1) == 0)
            sizesOf.Remove(entry.Key.Sprite);
        bytes -= entry.Bytes;
        entry.Image.Dispose();
    }

    private sealed class Entry((Sprite Sprite, int Width, int Height) key, SKImage image, long frame)
    {
        public (Sprite Sprite, int Width, int Height) Key => key;

        public SKImage Image => image;

        public long Bytes { get; } = (long)image.Width * image.Height * BytesAPixel;

        public long Frame { get; set; } = frame;
    }
}
