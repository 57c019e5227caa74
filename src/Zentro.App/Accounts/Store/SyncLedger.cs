using System.Security.Cryptography;
using System.Text.Json;

namespace Zentro.App.Accounts.Store;

/// <summary>
/// What each of a user's files held when this device and the cloud last agreed on it. Times alone cannot tell a file that was
/// never uploaded from one that another device deleted, nor see a second save within the same second.
/// </summary>
internal sealed class SyncLedger
{
    private readonly string? path;
    private readonly Dictionary<string, string> digests = [];

    /// <param name="path">None for the guest, whose ledger lasts only for the run.</param>
    public SyncLedger(string? path)
    {
        this.path = path;
        try
        {
            if (path is not null && Folder.ReadIfPresent(path) is { } stored)
                digests = JsonSerializer.Deserialize<Dictionary<string, string>>(stored) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"[SyncLedger] {path} is damaged, so every file counts as not yet uploaded.");
        }
    }

    public bool Knows(string file) => digests.ContainsKey(file);

    public bool Holds(string file, byte[] content) => digests.GetValueOrDefault(file) == Digest(content);

    public void Record(string file, byte[] content) => digests[file] = Digest(content);

    public void Remove(string file) => digests.Remove(file);

    public void Clear()
    {
        digests.Clear();
        Save();
    }

    public void Save()
    {
        if (path is not null)
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(digests));
    }

    private static string Digest(byte[] content) => Convert.ToHexString(SHA256.HashData(content));
}
