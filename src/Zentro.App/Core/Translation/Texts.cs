namespace Zentro.App.Core.Translation;

/// <summary>The text of a key in the current language.</summary>
internal static class Texts
{
    /// <summary>Without highlights, for <see cref="Label.Text"/>.</summary>
    public static string Get(string key) => LanguageManager.Dictionary.Translate(key, getWithRichText: false);

    /// <summary>With highlights, for <see cref="Label.Markup"/>.</summary>
    public static string Rich(string key) => LanguageManager.Dictionary.Translate(key, getWithRichText: true);
}
