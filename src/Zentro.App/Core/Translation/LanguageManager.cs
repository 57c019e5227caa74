/*
 * Makes the translation table on first use, in the stored language or else the system's, and
 * reports the language to analytics.
 */
using Zentro.App.Analytics;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Translation;

/// <summary>Owns the run's translation table.</summary>
internal static class LanguageManager
{
    private static readonly PerRun<LanguageDictionary> Loaded = new(LoadDictionary);

    public static LanguageDictionary Dictionary => Loaded.Value;

    private static LanguageDictionary LoadDictionary()
    {
        var stored = Preferences.GetString(LanguageDictionary.PreferenceKey);
        // The name must match exactly, since Enum.Parse alone would also take a number such as
        // "10". Anything else falls back to the system's language.
        var language = Enum.GetNames<DeviceLanguage>().Contains(stored) ? Enum.Parse<DeviceLanguage>(stored) : SystemLanguage.Current;
        var dictionary = new LanguageDictionary();
        // Plain Chinese becomes ChineseTraditional, whether it was stored or came from the system.
        dictionary.SetLanguage(language == DeviceLanguage.Chinese ? DeviceLanguage.ChineseTraditional : language);
        AnalyticsManager.Instance.EntryManager.SetAppLanguage(dictionary.GetLanguage());
        return dictionary;
    }
}
