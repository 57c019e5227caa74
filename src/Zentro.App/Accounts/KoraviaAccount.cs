using System.Text.Json.Nodes;
using Zentro.App.Accounts.Store;

namespace Zentro.App.Accounts;

/// <summary>The account that the companion product hands over. A missing key or a value that does not parse is a failure.</summary>
internal sealed class KoraviaAccount(string? json)
{
    private readonly JsonObject data = JsonNode.Parse(json ?? "null") as JsonObject
        ?? throw new FormatException("The account is not a JSON object.");

    public string Id => PathHelper.CheckedUserId(Text("id"));

    public User ApplyTo(User? stored)
    {
        var user = stored ?? new User { UserId = Id, Email = Text("email") };
        user.DisplayName = Text("displayName");
        user.PhotoUrl = Text("photoURL");
        user.AccountType = Enum.Parse<AccountType>(Text("accountType"));
        user.Provider = Enum.Parse<ProviderType>(Text("provider"));
        user.IsEmailVerified = bool.Parse(Text("emailVerified"));
        return user;
    }

    private string Text(string key) =>
        data.TryGetPropertyValue(key, out var value) ? value?.ToString() ?? "" : throw new FormatException($"The account lacks \"{key}\".");
}
