using System.Security.Cryptography;
using System.Text.Json;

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

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (JsonException)
        {
            var keptAs = $"{FilePath}.{Guid.NewGuid():N}.damaged";
            File.Move(FilePath, keptAs);
            Log.Error($"[CipherSettings | Read] The key file is damaged and was set aside as {keptAs}. Earlier files cannot be read.");
            return [];
        }
    }
}
