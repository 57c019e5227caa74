using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Zentro.Runtime;

/// <summary>Remembers which typeface a style means. Asking the system takes far longer than shaping the text.</summary>
internal sealed class FontCache : FontMapper
{
    private readonly ConcurrentDictionary<(string Family, int Weight), SKTypeface> typefaces = [];

    public static FontCache Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        typefaces.GetOrAdd((style.FontFamily, style.FontWeight), _ => base.TypefaceFromStyle(style, ignoreFontVariants));
}
