using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Web;
using Zentro.StandIns.Http;

namespace Zentro.StandIns.Accounts;

/// <summary>
/// An OAuth provider with a Graph API, and a person at the browser. It issues the unsigned tokens that the emulator accepts.
/// </summary>
public sealed class ProviderStandIn : IDisposable
{
    private readonly ConcurrentDictionary<string, NameValueCollection> grants = new();
    private readonly HttpClient browser = new();
    private readonly LoopbackServer server;

    public ProviderStandIn() => server = new LoopbackServer(Answer);

    public string Address => server.Address;

    /// <summary>Who signs in at the browser. With none, the person declines.</summary>
    public string? Email { get; set; }

    public string Token =>
        $"{Part(new { alg = "none" })}.{Part(new { sub = Email, email = Email, email_verified = true, name = "Robin" })}.";

    /// <summary>Does what a browser does with the address that the application opened. Other links are ignored.</summary>
    public void Visit(Uri link)
    {
        if (!link.AbsoluteUri.StartsWith(Address, StringComparison.Ordinal))
            return;

        var asked = HttpUtility.ParseQueryString(link.Query);
        var code = Guid.NewGuid().ToString("N");
        grants[code] = asked;
        var answer = $"state={asked["state"]}&{(Email is null ? "error=access_denied" : $"code={code}")}";
        _ = asked["response_mode"] == "form_post"
            ? browser.PostAsync(asked["redirect_uri"], new StringContent($"{answer}&id_token={Token}"))
            : browser.GetAsync($"{asked["redirect_uri"]}?{answer}");
    }

    public void Dispose()
    {
        browser.Dispose();
        server.Dispose();
    }

    private static string Part(object claims) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims));

    private Reply Answer(ReceivedRequest request) => request.Path switch
    {
        "/token" when IsGranted(request.Form) => Reply.Json(new { id_token = Token, access_token = Token }),
        "/me" when request.Query["access_token"] == Token => Reply.Json(new { id = "1", email = Email }),
        _ => Reply.Json(new { error = "invalid_grant" }, 400),
    };

    private bool IsGranted(NameValueCollection form) => grants.TryRemove(form["code"] ?? "", out var asked)
        && (asked["redirect_uri"], asked["client_id"]) == (form["redirect_uri"], form["client_id"])
        && asked["code_challenge"] == Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(form["code_verifier"] ?? "")));
}
