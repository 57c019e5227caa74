/*
 * Holds one table of languages and derives two lookups from it: language to folder and language to
 * native name. The folder is more than a path: SystemLanguage matches it against locale codes, and
 * LanguageDictionary makes the font language from it. A new language therefore needs one row here,
 * with a folder name that works for all three uses.
 */
using static Zentro.Base.Core.Translation.DeviceLanguage;

namespace Zentro.Base.Core.Translation;

/// <summary>The supported languages, with the folder that holds each one's files and the name that it goes by in lists.</summary>
public static class LanguageDirectoryDictionary
{
    /// <summary>
    /// Must stay above the members built from it, because static initializers run from top to
    /// bottom. A language listed twice would make building the lookups throw, and the class could
    /// not be used.
    /// </summary>
    private static readonly (DeviceLanguage Language, string Folder, string NativeName)[] Rows =
    [
        (Afrikaans, "AF", "Afrikaans"),
        (Arabic, "AR", "عربى"),
        (Basque, "EU", "Euskal"),
        (Belarusian, "BE", "Беларускі"),
        (Bulgarian, "BG", "Български"),
        (Catalan, "CA", "Català"),
        (ChineseTraditional, "ZH_TW", "繁體中文"),
        (ChineseSimplified, "ZH_CN", "简体中文"),
        (Czech, "CS", "Čeština"),
        (Danish, "DA", "Dansk"),
        (Dutch, "NL", "Nederlands"),
        (English, "EN", "English"),
        (Estonian, "ET", "Eesti keel"),
        (Faroese, "FO", "Faroese"),
        (Finnish, "FI", "Suomi"),
        (French, "FR", "Français"),
        (German, "DE", "Deutsch"),
        (Greek, "EL", "Ελληνικά"),
        (Hebrew, "HE", "Hebrew"),
        (Hungarian, "HU", "Magyar"),
        (Icelandic, "IS", "Íslensku"),
        (Indonesian, "ID", "Indonesia"),
        (Italian, "IT", "Italiano"),
        (Japanese, "JA", "日本語"),
        (Korean, "KO", "한국어"),
        (Latvian, "LV", "Latviešu"),
        (Lithuanian, "LT", "Lietuviškai"),
        (Norwegian, "NO", "Norsk"),
        (Polish, "PL", "Polski"),
        (Portuguese, "PT", "Português"),
        (Romanian, "RO", "Română"),
        (Russian, "RU", "Русский"),
        (SerboCroatian, "SR", "SerboCroatian"),
        (Slovak, "SK", "Slovenský"),
        (Slovenian, "SL", "Slovenščina"),
        (Spanish, "ES", "Español"),
        (Swedish, "SV", "Svenska"),
        (Thai, "TH", "Thai"),
        (Turkish, "TR", "Türk"),
        (Ukrainian, "UK", "Українська"),
        (Vietnamese, "Vi", "Tiếng Việt"),
    ];

    /// <summary>
    /// Ordered so that the list of available languages follows the rows.
    /// </summary>
    private static readonly OrderedDictionary<DeviceLanguage, string> Folders =
        new(Rows.Select(row => KeyValuePair.Create(row.Language, row.Folder)));

    public static IReadOnlyDictionary<DeviceLanguage, string> LanguageNativeName { get; } =
        Rows.ToDictionary(row => row.Language, row => row.NativeName);

    /// <summary>
    /// Must have a row and a folder of its own, since GetFileName and SetLanguage both fall back to
    /// it.
    /// </summary>
    public static DeviceLanguage GetDefaultLanguage() => English;

    public static IReadOnlyDictionary<DeviceLanguage, string> GetDictionary() => Folders;

    /// <summary>
    /// Always returns a folder: a language without a row, such as Unknown, is logged and gives
    /// "EN".
    /// </summary>
    public static string GetFileName(DeviceLanguage language)
    {
        if (Folders.TryGetValue(language, out var folder))
            return folder;

        Log.Error($"There is no XML file for language: {language}");
        return Folders[GetDefaultLanguage()];
    }
}
