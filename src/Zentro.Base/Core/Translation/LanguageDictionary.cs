/*
 * Keeps the loaded texts of the current language, looks keys up in them and switches languages.
 * SetLanguage reads the files through LanguageFileHandler, replaces the table, stores the choice
 * and then calls back; the Translate methods pass the table to Translator. Until a language is set
 * the table is empty and keys come back untranslated, so SetLanguage, GetLanguage or
 * SetUpLanguageIfNeeded has to run first. A second table serves lookups in another language
 * without touching the current one.
 */
using System.Xml;

namespace Zentro.Base.Core.Translation;

/// <summary>The texts of the current language, and on demand those of one other. A missing key is shown as it stands.</summary>
public sealed class LanguageDictionary
{
    public const string PreferenceKey = "Language";
    public const string DefaultHexColor = "FDBB11FF";

    /// <summary>
    /// An empty table means that no language is set, even though the language already reads as the
    /// default.
    /// </summary>
    private (DeviceLanguage Language, Dictionary<string, string> Texts) current = (LanguageDirectoryDictionary.GetDefaultLanguage(), []);
    private (DeviceLanguage Language, Dictionary<string, string> Texts) other = (DeviceLanguage.Unknown, []);

    /// <summary>
    /// Determined once, at construction, in the row order of LanguageDirectoryDictionary.
    /// </summary>
    public IReadOnlyList<DeviceLanguage> AvailableLanguages { get; } =
        [.. LanguageDirectoryDictionary.GetDictionary().Keys.Where(LanguageFileHandler.HasFiles)];

    public string Translate(string text, bool getWithRichText) =>
        Translator.GetTranslation(current.Language, text, current.Texts, getWithRichText, DefaultHexColor, withArabicFix: true);

    public string Translate(string text, string hexColor) =>
        Translator.GetTranslation(current.Language, text, current.Texts, replaceRichText: true, hexColor, withArabicFix: true);

    /// <summary>For a speech engine, which needs the vowel marks that the screen leaves out.</summary>
    public string TranslateWithoutArabicFix(string text) =>
        Translator.GetTranslation(current.Language, text, current.Texts, replaceRichText: false, DefaultHexColor, withArabicFix: false);

    public string GetTranslationByLanguage(DeviceLanguage language, string translationKey, bool getWithRichText)
    {
        // Only one other language is kept, so alternating between two reads files at every switch.
        // A failed read leaves an empty table, which shows the key and makes the next call read
        // again.
        if (other.Texts.Count == 0 || other.Language != language)
            other = (language, Read(language) ?? []);
        return Translator.GetTranslation(language, translationKey, other.Texts, getWithRichText, DefaultHexColor, withArabicFix: true);
    }

    /// <summary>A language without files gives English. One whose files cannot be read leaves everything as it was.</summary>
    public void SetLanguage(DeviceLanguage language, Action? onLanguageChanged = null)
    {
        // The table has to be checked too: at the start the language is already English, and
        // comparing languages alone would keep English from ever loading.
        if (IsDefaultLanguageSet() && language == current.Language)
            return;

        var fallback = LanguageDirectoryDictionary.GetDefaultLanguage();
        if (!AvailableLanguages.Contains(language))
            language = fallback;

        if (Read(language) is { } texts)
        {
            // Everything is updated before the callback, so components that translate again there
            // get the new texts.
            current = (language, texts);
            Preferences.SetString(PreferenceKey, language.ToString());
            // Turns the folder name into a language tag, for example ZH_TW into zh-tw.
            FallbackFonts.Language = LanguageDirectoryDictionary.GetFileName(language).Replace('_', '-').ToLowerInvariant();
            onLanguageChanged?.Invoke();
        }
        else if (!IsDefaultLanguageSet() && language != fallback)
        {
            // Reached only while no texts are loaded. The fallback is not tried after itself, so
            // this recursion goes one level deep.
            SetLanguage(fallback, onLanguageChanged);
        }
    }

    /// <summary>
    /// Not a plain getter: the first call may load the system's language and store it in the
    /// preferences.
    /// </summary>
    public DeviceLanguage GetLanguage()
    {
        if (!IsDefaultLanguageSet())
            SetLanguage(SystemLanguage.Current);
        return current.Language;
    }

    /// <summary>The texts of the current language. The argument counts only while no language is set.</summary>
    public List<string> GetAllValues(DeviceLanguage language)
    {
        SetUpLanguageIfNeeded(language);
        return [.. current.Texts.Values];
    }

    public bool IsDefaultLanguageSet() => current.Texts.Count > 0;

    public void SetUpLanguageIfNeeded(DeviceLanguage language)
    {
        if (!IsDefaultLanguageSet())
            SetLanguage(language);
    }

    /// <summary>
    /// Turns the expected file and XML failures into null, which callers take as "keep what you
    /// have". Other exceptions pass through.
    /// </summary>
    private static Dictionary<string, string>? Read(DeviceLanguage language)
    {
        try
        {
            return LanguageFileHandler.FillDictionary(language);
        }
        catch (Exception failure) when (failure is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Multi language: Error reading xml. Language: {language}\n{failure.Message}");
            return null;
        }
    }
}
