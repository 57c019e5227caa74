using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Zentro.Base.Core.Ciphers;

/// <summary>
/// The secrets of the ciphers. One that the settings do not give is drawn at random when first needed and kept in an owner-only
/// file beside the synchronised "Data" folder, never in it.
/// </summary>
public static class CipherSettings
{
    public const string FileName = "cipher.json";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly PerRun<Dictionary<string, string>> Drawn = new(Read);

    public static string PassPhrase => Get(nameof(PassPhrase), () => RandomNumberGenerator.GetString(Alphabet, 32));

    /// <summary>Eight bytes in hexadecimal.</summary>
    public static string Salt => Get(nameof(Salt), () => RandomNumberGenerator.GetHexString(16));

    public static string ShortKey => Get(nameof(ShortKey), () => RandomNumberGenerator.GetString(Alphabet, 16));

    public static string LongKey => Get(nameof(LongKey), () => RandomNumberGenerator.GetString(Alphabet, 32));

    private static readonly (string Name, Func<string, bool> IsSound, string Rule)[] Rules =
    [
        (nameof(Salt), salt => salt.Length % 2 == 0 && salt.All(char.IsAsciiHexDigit), "hexadecimal, two digits for each byte"),
        (nameof(ShortKey), key => Encoding.UTF8.GetByteCount(key) == 16, "16 bytes long, for a 128-bit key"),
        (nameof(LongKey), key => Encoding.UTF8.GetByteCount(key) == 32, "32 bytes long, for a 256-bit key"),
    ];

    // Profiles travel through the cloud to other computers, which can read them only with the same secrets.
    private static readonly string[] SharedThroughCloud = [nameof(PassPhrase), nameof(Salt)];

    /// <summary>What is wrong with the secrets that the settings give, or fail to give. The secret itself is not shown.</summary>
    public static string? FaultIn(IConfiguration settings) => Rules
        .Where(rule => settings[$"Cipher:{rule.Name}"] is { } given && !rule.IsSound(given))
        .Select(rule => $"The setting Cipher:{rule.Name} must be {rule.Rule}.")
        .FirstOrDefault() ?? MissingForCloud(settings);

    private static string? MissingForCloud(IConfiguration settings) =>
        !string.IsNullOrWhiteSpace(settings["Cloud:ApiPath"])
        && SharedThroughCloud.Where(name => string.IsNullOrWhiteSpace(settings[$"Cipher:{name}"])).ToList() is [_, ..] missing
            ? $"With Cloud:ApiPath set, {string.Join(" and ", missing.Select(name => $"Cipher:{name}"))} must be given as well, "
                + "the same on every computer, or no other computer can read the profiles that this one synchronises."
            : null;

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    private static string Get(string name, Func<string> draw)
    {
        if (Settings.Get($"Cipher:{name}") is { } given)
            return given;

        var drawn = Drawn.Value;
        lock (drawn)
        {
            if (drawn.GetValueOrDefault(name) is { } known)
                return known;

            // Stored before its first use: what is enciphered with a secret that was never kept is lost.
            var secret = draw();
            var all = new Dictionary<string, string>(drawn) { [name] = secret };
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(all), ownerOnly: true);
            return drawn[name] = secret;
        }
    }

    /// <exception cref="IOException">The file is there but cannot be opened. It is left as it is: its secrets may be the only
    /// ones that read this computer's files.</exception>
    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath))
            return [];

        var stored = Parse(File.ReadAllText(FilePath));

        // A value that a launch would refuse cannot have enciphered anything, so it is drawn again; the others stay in use.
        var sound = (stored ?? [])
            .Where(entry => entry.Value is { } value && Rules.All(rule => rule.Name != entry.Key || rule.IsSound(value)))
            .ToDictionary(entry => entry.Key, entry => entry.Value!);
        if (stored is null || sound.Count < stored.Count)
        {
            var keptAs = AtomicFile.SetAside(FilePath);
            if (sound.Count > 0)
                AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(sound), ownerOnly: true);
            Log.Error($"[CipherSettings | Read] The key file is damaged and was set aside as {keptAs}. "
                + (sound.Count > 0 ? $"Kept from it: {string.Join(", ", sound.Keys)}." : "Earlier files cannot be read."));
        }

        return sound;
    }

    private static Dictionary<string, string?>? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(text) ?? [];
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
