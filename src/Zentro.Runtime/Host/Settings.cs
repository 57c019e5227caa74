using Microsoft.Extensions.Configuration;

namespace Zentro.Runtime;

/// <summary>What a deployment configures: addresses, keys and folders.</summary>
public static class Settings
{
    /// <summary>The value of a setting such as "Cloud:ApiPath", or null when it is missing or blank.</summary>
    public static string? Get(string key) =>
        Stage.Running?.Options.Settings[key] is { } value && !string.IsNullOrWhiteSpace(value) ? value : null;

    public static int GetInt(string key, int fallback)
    {
        if (Get(key) is not { } text)
            return fallback;
        if (int.TryParse(text, out var number))
            return number;

        Log.Warning($"[Settings] {key} is not a whole number; using {fallback}.");
        return fallback;
    }

    /// <summary>Reads the data folder's settings file and the environment.</summary>
    /// <exception cref="InvalidDataException">The file is not valid JSON.</exception>
    public static IConfiguration Load(string dataFolder) => new ConfigurationBuilder()
        .AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "appsettings.json")), optional: true)
        .AddEnvironmentVariables("ZENTRO_")
        .Build();
}
