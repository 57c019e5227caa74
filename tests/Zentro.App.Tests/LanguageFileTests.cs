/*
 * Compares the texts of each language with the English ones and checks that the installed fonts
 * can draw them. `Folders` feeds the theories with every folder but the English one, and `Read`
 * merges the XML files of a folder into one sorted dictionary. `Markers` and `HighlightsClose`
 * then judge the markup inside a text.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Zentro.App.Core.Translation;
using Zentro.App.Theme;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Tests;

public sealed partial class LanguageFileTests
{
    public static TheoryData<string> Folders => [.. LanguageDirectoryDictionary.GetDictionary().Values.Where(folder => folder != "EN")];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_language_has_every_English_key_with_the_same_markers(string folder)
    {
        var (english, texts) = (Read("EN"), Read(folder));

        // Both dictionaries are sorted, so a missing key and a surplus one both break the
        // equality.
        Assert.Equal(english.Keys, texts.Keys);
        Assert.DoesNotContain(texts, text => string.IsNullOrWhiteSpace(text.Value));
        Assert.Empty(english.Keys.Where(key => !Markers(english[key]).SequenceEqual(Markers(texts[key]))).ToList());
        Assert.Empty(texts.Keys.Where(key => !HighlightsClose(texts[key])).ToList());
        // Names and short words may be the same in both languages. With 500 texts, up to 99 may
        // match.
        Assert.True(english.Count(text => texts[text.Key] == text.Value) < english.Count / 5, "Too many texts are still English.");
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_installed_fonts_can_draw_a_language(string folder)
    {
        using var stage = TestStage.Start();

        // Proves that the check can fail at all; otherwise the next line would pass even if
        // missing glyphs went unnoticed.
        Assert.True(LacksGlyphs("\u0378"), "An unassigned character must be noticed.");
        Assert.DoesNotContain(Read(folder).Values, LacksGlyphs);

        static bool LacksGlyphs(string text) => new[] { Fonts.Heading, Fonts.Body }.Any(font => Ui.Text(font, text).Wide(5000).LacksGlyphs);
    }

    [Theory]
    [InlineData(DeviceLanguage.ChineseSimplified, "Noto Sans CJK SC")]
    [InlineData(DeviceLanguage.ChineseTraditional, "Noto Sans CJK TC")]
    [InlineData(DeviceLanguage.Japanese, "Noto Sans CJK JP")]
    [InlineData(DeviceLanguage.Korean, "Noto Sans CJK KR")]
    public void Han_characters_take_the_shapes_of_the_language_on_screen(DeviceLanguage language, string font)
    {
        using var stage = TestStage.Start();

        LanguageManager.Dictionary.SetLanguage(language);

        // Chinese, Japanese and Korean share this code point but draw it differently, so only the
        // font tells which shape appears.
        Assert.Equal([font], Ui.Text(Fonts.Body, "直").FontFamilies);
    }

    /// <summary>
    /// An id used twice within a folder throws here, even if the two texts are in different files.
    /// </summary>
    private static SortedDictionary<string, string> Read(string folder) => new(Assets.ReadTexts($"Language/{folder}")
        .SelectMany(file => XDocument.Parse(file).Descendants("Text"))
        .ToDictionary(text => text.Attribute("id")!.Value, text => text.Value));

    /// <summary>Every highlight opens before it closes, or the markup comes out inside out.</summary>
    private static bool HighlightsClose(string text)
    {
        var depth = 0;
        foreach (var letter in text.Where(letter => letter is '{' or '}'))
        {
            depth += letter == '{' ? 1 : -1;
            // A closing brace too early fails at once: "}a{" has as many of each and would end at
            // zero.
            if (depth < 0)
                return false;
        }

        return depth == 0;
    }

    /// <summary>
    /// Sorted, because a translation may reorder its markers but not drop or add one. "{0}" counts
    /// as one marker, while "{b}" gives "{" and "}".
    /// </summary>
    private static IEnumerable<string> Markers(string text) => Marker().Matches(text).Select(marker => marker.Value).Order();

    /// <summary>References, placeholders and highlight braces.</summary>
    [GeneratedRegex(@"\$[^$]*\$|\{\d+\}|\[\w+\]|%\w|[{}$]")]
    private static partial Regex Marker();
}
