using System.Text.Json;

namespace Zentro.Runtime;

/// <summary>
/// The user's small choices, kept in one file. A change is written at the end of its frame, so that a crash soon after
/// keeps it; the file is written again on pause and on quit if it still lags behind.
/// </summary>
public static class Preferences
{
    private static readonly PerRun<Store> Current = new(() => new Store(Path.Combine(Application.DataFolder, "preferences.json")));

    public static bool Has(string key) => Current.Value.Get(key) is not null;

    public static string GetString(string key, string fallback = "") =>
        Current.Value.Get(key) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Current.Value.Get(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Current.Value.Get(key) is { ValueKind: JsonValueKind.Number } value ? value.GetSingle() : fallback;

    public static void SetString(string key, string value) => Current.Value.Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetInt(string key, int value) => Current.Value.Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetFloat(string key, float value) => Current.Value.Set(key, JsonSerializer.SerializeToElement(value));

    public static void Remove(string key) => Current.Value.Set(key, null);

    public static void Save() => Current.Value.Save(onlyNewChanges: false);

    /// <summary>Writes the changes made since the last attempt. The stage calls it at the end of every frame.</summary>
    internal static void SaveChanges() => Current.Value.Save(onlyNewChanges: true);

    private sealed class Store
    {
        private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

        private readonly string path;
        private readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);

        // A file that is there but cannot be opened still holds the user's choices: it is not written over while it is there.
        private readonly bool isUnreadable;
        private bool isChanged;

        // A folder that cannot be written is tried again after the next change, not in every frame.
        private bool isNewlyChanged;
        private bool hasFailed;

        public Store(string path)
        {
            this.path = path;
            isUnreadable = !TryRead(path, values);
        }

        public JsonElement? Get(string key)
        {
            lock (values)
                return values.TryGetValue(key, out var value) ? value : null;
        }

        public void Set(string key, JsonElement? value)
        {
            lock (values)
            {
                (isChanged, isNewlyChanged) = (true, true);
                if (value is { } given)
                    values[key] = given;
                else
                    values.Remove(key);
            }
        }

        public void Save(bool onlyNewChanges)
        {
            lock (values)
            {
                if (!(onlyNewChanges ? isNewlyChanged : isChanged))
                    return;

                isNewlyChanged = false;
                if (isUnreadable && File.Exists(path))
                    return;

                try
                {
                    AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values, Indented));
                    (isChanged, hasFailed) = (false, false);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    if (!hasFailed)
                        Log.Error($"[Preferences | Save] The preferences could not be saved: {failure.Message}");
                    hasFailed = true;
                }
            }
        }

        /// <summary>False when the file is there but cannot be opened; a file that opens but holds no choices is set aside.</summary>
        private static bool TryRead(string path, SortedDictionary<string, JsonElement> values)
        {
            if (!File.Exists(path))
                return true;

            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[Preferences] The preference file cannot be opened, so this run keeps to the defaults "
                    + $"and leaves the file as it is: {failure.Message}");
                return false;
            }

            try
            {
                using var document = JsonDocument.Parse(text);
                foreach (var entry in document.RootElement.EnumerateObject())
                    values[entry.Name] = entry.Value.Clone();
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException)
            {
                Guard.Run(() => Log.Warning("[Preferences] The preference file is damaged and was set aside as "
                    + $"{Path.GetFileName(AtomicFile.SetAside(path))}: {failure.Message}"));
            }

            return true;
        }
    }
}
