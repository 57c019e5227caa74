/*
 * Builds the key-to-text table of a language from all XML files in its folder. FillDictionary
 * reads the Text elements inside Group elements, then replaces references of the form $key$ with
 * the texts they name. References wait until every file is read, so a text may refer to a key that
 * appears later or in another file.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zentro.Base.Core.Translation;

/// <summary>Reads the XML files of a language into one table. A faulty text is logged and reading goes on.</summary>
public static partial class LanguageFileHandler
{
    public static bool HasFiles(DeviceLanguage language) => Assets.Files(FolderOf(language)).Count > 0;

    /// <exception cref="System.Xml.XmlException">A file is not well-formed.</exception>
    public static Dictionary<string, string> FillDictionary(DeviceLanguage language)
    {
        var table = new Dictionary<string, string>();
        var keysWithReferences = new List<string>();
        var files = Assets.ReadTexts(FolderOf(language));
        foreach (var element in files.SelectMany(file => XElement.Parse(file).Elements("Group").Elements("Text")))
        {
            var text = element.Value;
            // Keys are stored in lower case because Translator lowers the key before it looks it
            // up. An absent or empty id skips the text.
            if (element.Attribute("id")?.Value.ToLowerInvariant() is not { Length: > 0 } key)
            {
                Log.Error($"There is no ID for node: {text} Language: {language}");
                continue;
            }

            if (text.AsSpan().Count('{') != text.AsSpan().Count('}'))
                Log.Error($"Multi language: Error parsing RichText {{text}}. Language: {language} in ID: {key}");

            // The first text of a key is kept, and a repeated one is only logged.
            if (!table.TryAdd(key, text))
                Log.Error($"Multi language: Error reading xml. Language: {language} ID: {key}\nThe key is used more than once.");
            else if (text.Contains('$'))
                keysWithReferences.Add(key);
        }

        CheckTextForInsideIds(language, table, keysWithReferences);
        return table;
    }

    private static string FolderOf(DeviceLanguage language) => $"Language/{LanguageDirectoryDictionary.GetFileName(language)}";

    private static void CheckTextForInsideIds(DeviceLanguage language, Dictionary<string, string> table, List<string> keys)
    {
        foreach (var key in keys)
        {
            // An odd number of dollar signs leaves one without a partner, so the text stays as
            // written. Otherwise, with "name" stored as "Bo", "Hi $name$" becomes "Hi Bo".
            if (table[key].AsSpan().Count('$') % 2 == 0)
                table[key] = Reference().Replace(table[key], Resolve);
            else
                Log.Error($"Multi language: Error parsing $text$. Language: {language} in ID: {key}");
        }

        // Spaces around the key are ignored. An unknown key is logged and appears without its
        // dollar signs.
        string Resolve(Match reference) => Translator.GetTranslationWithNoChecking(reference.Groups[1].Value.Trim(), table);
    }

    [GeneratedRegex(@"\$([^$]*)\$")]
    private static partial Regex Reference();
}
