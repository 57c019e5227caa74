using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Zentro.Runtime;

/// <summary>Remembers which typeface a style means. Asking the system takes far longer than shaping the text.</summary>
internal sealed class FontCache : FontMapper
{
    private readonly ConcurrentDictionary<(string Family, int Weight), SKTypeface> typefaces = [];

    // The shaper asks one matcher for every letter that a style's font lacks.
    static FontCache() => FontFallback.CharacterMatcher = new LanguageMatcher();

    public static FontCache Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        typefaces.GetOrAdd((style.FontFamily, style.FontWeight), _ => base.TypefaceFromStyle(style, ignoreFontVariants));

    private sealed class LanguageMatcher : ICharacterMatcher
    {
        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[]? bcp47, int character) =>
            SKFontManager.Default.MatchCharacter(
                familyName, weight, width, slant, FallbackFonts.Language is { } language ? [language, .. bcp47 ?? []] : bcp47, character);
    }
}

/// <summary>The language of the texts on screen, which decides the font for letters that the styles' own fonts lack.</summary>
public static class FallbackFonts
{
    private static readonly PerRun<string?> Current = new();

    /// <summary>
    /// A language tag such as "zh-TW". Chinese, Japanese and Korean share most of their characters but draw many of them differently,
    /// and without a tag the system draws them all as one of the four does.
    /// </summary>
    public static string? Language
    {
        get => Current.Value;
        set => Current.Value = value;
    }
}
