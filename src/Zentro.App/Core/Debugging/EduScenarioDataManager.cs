/*
 * Writes scenarios to files and reads them back. SaveCsv and SaveJson build their content around
 * the same Header and share Save; GetScenarios runs Read on the files in the folder and drops the
 * nulls. There is no index besides the files themselves, so Header and the checks in Read must
 * change together, or stored scenarios drop out of the list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zentro.App.Analytics;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Debugging;

/// <summary>
/// The title comes from the header inside the file; the file's own name is random and says nothing
/// about it.
/// </summary>
internal sealed record EduScenario(string Title, ProgrammingEngine Engine, string FilePath)
{
    public string FileName => Path.GetFileName(FilePath);
}

/// <summary>
/// Keeps the scenarios of the secret-code screens. A file begins with a title line and an engine line; a JSON file, a list of
/// objects, holds the two lines in its first object's "Editor".
/// </summary>
internal static class EduScenarioDataManager
{
    private const string TitleTag = "[Title] ";
    private const string EngineTag = "[Engine] ";
    private const string HeaderKey = "Editor";

    private static string Folder => Path.Combine(Application.DataFolder, "Data", "Resources", "Scenarios");

    public static EduScenario SaveCsv(string title, ProgrammingEngine engine, string rows) =>
        Save(title, engine, ".csv", $"{Header(title, engine)}\n{rows}");

    public static EduScenario SaveJson(string title, ProgrammingEngine engine, IEnumerable<JsonNode> objects)
    {
        // The nodes are cloned because a JsonNode can have only one parent, and adding one that
        // already belongs to another tree throws.
        JsonArray content = [new JsonObject { [HeaderKey] = Header(title, engine) }, .. objects.Select(item => item.DeepClone())];
        return Save(title, engine, ".json", content.ToJsonString());
    }

    /// <summary>A file that is no scenario is left out.</summary>
    public static List<EduScenario> GetScenarios() =>
        Directory.Exists(Folder) ? [.. Directory.EnumerateFiles(Folder).Select(Read).OfType<EduScenario>()] : [];

    /// <summary>
    /// A line break in the title would push the engine off the second line, where Read expects it,
    /// so it becomes a blank.
    /// </summary>
    private static string Header(string title, ProgrammingEngine engine) =>
        $"{TitleTag}{title.ReplaceLineEndings(" ")}\n{EngineTag}{engine}";

    private static EduScenario Save(string title, ProgrammingEngine engine, string extension, string content)
    {
        // The random name brings an extension of its own, which is replaced by .csv or .json.
        // Scenarios with the same title thus get separate files.
        var path = Path.Combine(Folder, Path.ChangeExtension(Path.GetRandomFileName(), extension));
        AtomicFile.WriteAllText(path, content);
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.CreatedScenario, $"Name: {title}; Engine: {engine}");
        return new EduScenario(title, engine, path);
    }

    private static EduScenario? Read(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            // Text without the title tag in front is tried as JSON. An array that does not start
            // with an object gives an empty text, which fails the checks below; text that is no
            // JSON throws and is caught.
            if (!text.StartsWith(TitleTag, StringComparison.Ordinal))
                text = JsonNode.Parse(text) is JsonArray and [JsonObject first, ..] ? $"{first[HeaderKey]}" : "";

            // At most three parts, so the rows stay in one piece and the JSON header, which has
            // only two lines, fits as well. After a Windows line break the title needs its \r
            // trimmed; the engine does not, since TryParse ignores white space around the name.
            return text.Split('\n', 3) is [var title, var engine, ..]
                && title.StartsWith(TitleTag, StringComparison.Ordinal)
                && engine.StartsWith(EngineTag, StringComparison.Ordinal)
                && Enum.TryParse<ProgrammingEngine>(engine[EngineTag.Length..], out var kind)
                ? new EduScenario(title[TitleTag.Length..].TrimEnd('\r'), kind, path)
                : throw new FormatException("It does not begin with a title and an engine.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Warning($"[EduScenarioDataManager] {Path.GetFileName(path)} is no scenario: {failure.Message}");
            return null;
        }
    }
}
