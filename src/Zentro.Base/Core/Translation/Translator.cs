/*
 * Looks up a key and prepares its text for display. GetTranslation turns written line breaks into
 * real ones, adapts Arabic, then replaces braces with colour tags or removes them.
 * GetTranslationWithNoChecking only looks up, which suits references inside texts: the text around
 * them goes through the other steps later.
 */
using System.Text.RegularExpressions;

namespace Zentro.Base.Core.Translation;

/// <summary>Turns a stored text into the one that is shown.</summary>
public static partial class Translator
{
    private const char EasternZero = '٠';

    public static string GetTranslation(
        DeviceLanguage language, string key, IReadOnlyDictionary<string, string> dictionary, bool replaceRichText, string hexColor,
        bool withArabicFix)
    {
        if (Find(key, dictionary) is not { } text)
            return key;

        // The files write a line break as a backslash and an n.
        text = text.Replace(@"\n", "\n");
        // Runs before the braces are replaced, so the digits of the colour are not there to be
        // converted.
        if (language == DeviceLanguage.Arabic && withArabicFix)
            text = PrepareArabic(text);
        return CheckIfReturnRichText(replaceRichText, text, hexColor);
    }

    public static string GetTranslationWithNoChecking(string key, IReadOnlyDictionary<string, string> dictionary) =>
        Find(key, dictionary) ?? key;

    /// <summary>
    /// Returns null for a missing key after logging it, and both callers then show the key itself.
    /// </summary>
    private static string? Find(string key, IReadOnlyDictionary<string, string> dictionary)
    {
        if (!dictionary.TryGetValue(key.ToLowerInvariant(), out var text))
            Log.Error($"There is no translation for ID: {key}");
        return text;
    }

    /// <summary>
    /// Without rich text the braces just disappear: "Hi {Bo}" becomes "Hi Bo".
    /// </summary>
    private static string CheckIfReturnRichText(bool replaceRichText, string text, string hexColor)
    {
        if (!text.Contains('{'))
            return text;

        var (open, close) = replaceRichText ? ($"<color=#{hexColor}><b>", "</b></color>") : ("", "");
        return text.Replace("{", open).Replace("}", close);
    }

    // Labels shape and order the letters as they draw, so the text stays in reading order.
    private static string PrepareArabic(string text) => TagOrDigit().Replace(
        Diacritic().Replace(text, ""),
        match => match.Length > 1 ? match.Value : ((char)(EasternZero + match.Value[0] - '0')).ToString());

    [GeneratedRegex(@"[\u064B-\u0653\u0670]")]
    private static partial Regex Diacritic();

    /// <summary>
    /// Tags are matched first and put back whole, so digits inside them survive. A match of length
    /// one is a digit and moves to the Eastern Arabic range: 5 becomes ٥.
    /// </summary>
    [GeneratedRegex(@"<\w+=[^<>]*>|[0-9]")]
    private static partial Regex TagOrDigit();
}
