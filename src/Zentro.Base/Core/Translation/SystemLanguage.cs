/*
 * Translates the device's locale into a DeviceLanguage, using the language folders as codes and
 * some extra codes for variants.
 */
namespace Zentro.Base.Core.Translation;

/// <summary>The language that the user's computer is set to.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// Case is ignored, so the folder "DE" matches the locale piece "de".
    /// </summary>
    private static readonly Dictionary<string, DeviceLanguage> ByCode = new(
        LanguageDirectoryDictionary.GetDictionary().Select(row => KeyValuePair.Create(row.Value, row.Key)),
        StringComparer.OrdinalIgnoreCase)
    {
        ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian,
        ["hr"] = DeviceLanguage.SerboCroatian,
        ["bs"] = DeviceLanguage.SerboCroatian,
        ["zh"] = DeviceLanguage.Chinese,
        ["zh_Hans"] = DeviceLanguage.ChineseSimplified,
        ["zh_SG"] = DeviceLanguage.ChineseSimplified,
        ["zh_Hant"] = DeviceLanguage.ChineseTraditional,
        ["zh_HK"] = DeviceLanguage.ChineseTraditional,
        ["zh_MO"] = DeviceLanguage.ChineseTraditional,
    };

    public static DeviceLanguage Current => FromLocale(Device.Current.Locale);

    public static DeviceLanguage FromLocale(string locale)
    {
        // The first two pieces are tried together, then the first alone: "zh-Hant-TW" matches
        // zh_Hant, while "de_DE.UTF-8" finds no de_DE and falls back to de. A locale that matches
        // neither gives Unknown.
        var pieces = locale.Split('-', '_', '.');
        return ByCode.TryGetValue(string.Join('_', pieces.Take(2)), out var language)
            ? language
            : ByCode.GetValueOrDefault(pieces[0], DeviceLanguage.Unknown);
    }
}
