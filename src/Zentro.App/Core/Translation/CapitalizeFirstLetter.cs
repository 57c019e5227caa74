/*
 * Puts a text into title case by the rules of a device language, whose number is the index of a
 * culture code in a table.
 */
using System.Globalization;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Translation;

internal static class CapitalizeFirstLetter
{
    /// <summary>In the order of <see cref="DeviceLanguage"/>.</summary>
    private static readonly string[] CultureCodes =
    [
        "af-ZA", "ar-AE", "eu-ES", "be-BY", "bg-BG", "ca-ES", "zh-CN", "cs-CZ", "da-DK", "nl-NL",
        "en-US", "et-EE", "fo-FO", "fi-FI", "fr-FR", "de-DE", "el-GR", "he-IL", "hu-HU", "is-IS",
        "id-ID", "it-IT", "ja-JP", "ko-KR", "lv-LV", "lt-LT", "nb-NO", "pl-PL", "pt-PT", "ro-RO",
        "ru-RU", "en-US", "sk-SK", "sl-SI", "es-ES", "sv-SE", "th-TH", "tr-TR", "uk-UA", "vi-VN",
        "zh-CN", "zh-CN",
    ];

    /// <summary>
    /// Lowered first because ToTitleCase leaves words written wholly in capitals alone: "HELLO
    /// WORLD" becomes "hello world" and then "Hello World".
    /// </summary>
    public static string CapitalizeFirstLetterByCulture(DeviceLanguage language, string text) =>
        CultureInfo.GetCultureInfo(GetCultureCode(language)).TextInfo.ToTitleCase(text.ToLower(CultureInfo.CurrentCulture));

    /// <summary>
    /// The table has 42 entries, so a value below 0 or above 41 gives "en-US".
    /// </summary>
    public static string GetCultureCode(DeviceLanguage language) => CultureCodes.ElementAtOrDefault((int)language) ?? "en-US";
}
