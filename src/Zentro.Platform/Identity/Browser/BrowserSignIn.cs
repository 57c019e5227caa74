using System.Buffers.Text;
using System.Collections.Specialized;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zentro.Platform.Identity.Browser;

/// <summary>Signs in with a provider in the system's browser, the way RFC 8252 lays down for native applications.</summary>
/// <param name="closingWords">What the browser shows once it has delivered the answer.</param>
/// <param name="givenUp">Ends the sign-in as if the user had declined.</param>
public sealed class BrowserSignIn(OAuthClient client, string closingWords, CancellationToken givenUp)
{
    // Nothing tells us that the user closed the tab, so silence counts as cancelling.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The authorisation-code flow with PKCE.</summary>
    /// <param name="tokenName">The member of the token answer that is wanted: "id_token" or "access_token".</param>
    public async Task<string> GetTokenAsync(string scope, string tokenName)
    {
        var tokenUrl = client.TokenUrl ?? throw new BrowserSignInException(SignInStatus.DeveloperError, "The provider has no TokenUrl.");
        var verifier = NewSecret();
        var (answer, redirect) = await Authorize(
            ("response_type", "code"), ("scope", scope),
            ("code_challenge", Base64Url.EncodeToString(Hash(verifier))), ("code_challenge_method", "S256"));

        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        try
        {
            using var reply = await http.PostAsync(tokenUrl, WebForm.Content(
                ("grant_type", "authorization_code"), ("code", answer["code"]), ("code_verifier", verifier), ("redirect_uri", redirect),
                ("client_id", client.ClientId), ("client_secret", client.ClientSecret)), givenUp);
            var tokens = await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Dictionary<string, object?>>(givenUp);
            return tokens?.GetValueOrDefault(tokenName)?.ToString() ?? throw NoToken();
        }
        catch (OperationCanceledException) when (givenUp.IsCancellationRequested)
        {
            throw GivenUp();
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or JsonException)
        {
            throw new BrowserSignInException(SignInStatus.NetworkError, "The provider did not exchange the code for a token.", failure);
        }
    }

    /// <summary>For a provider without PKCE: the browser posts an ID token, which the nonce ties to this attempt.</summary>
    public async Task<(string IdToken, string Nonce)> GetPostedIdTokenAsync(string scope)
    {
        var nonce = NewSecret();
        var (answer, _) = await Authorize(
            ("response_type", "code id_token"), ("response_mode", "form_post"), ("scope", scope),
            ("nonce", Convert.ToHexStringLower(Hash(nonce))));
        return (answer["id_token"] ?? throw NoToken(), nonce);
    }

    /// <summary>Reads the address without checking the signature: the sign-in service does that when it is given the token.</summary>
    public static string? EmailIn(string idToken)
    {
        try
        {
            var claims = idToken.Split('.') is [_, var payload, _] ? Base64Url.DecodeFromChars(payload) : throw NoToken();
            return JsonSerializer.Deserialize<Dictionary<string, object?>>(claims)?.GetValueOrDefault("email")?.ToString();
        }
        catch (Exception failure) when (failure is FormatException or JsonException)
        {
            throw NoToken();
        }
    }

    private static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.ASCII.GetBytes(text));

    private static BrowserSignInException GivenUp() => new(SignInStatus.Canceled, "The user gave up.");

    private static BrowserSignInException NoToken() => new(SignInStatus.InternalError, "The provider's answer holds no usable token.");

    private async Task<(NameValueCollection Answer, string Redirect)> Authorize(params (string, string?)[] request)
    {
        var state = NewSecret();
        try
        {
            using var listener = new LoopbackRedirect(client.RedirectPort, state, closingWords);
            var redirect = client.RedirectUrl ?? listener.Address;
            var query = WebForm.Encode([("client_id", client.ClientId), ("redirect_uri", redirect), ("state", state), .. request]);
            if (!Application.OpenLink($"{client.AuthorizeUrl}{(client.AuthorizeUrl.Contains('?') ? '&' : '?')}{query}"))
                throw new BrowserSignInException(SignInStatus.InternalError, "The browser could not be opened.");

            var answer = await listener.Answer.WaitAsync(Patience, Clock.Provider, givenUp);
            return answer["error"] switch
            {
                null => (answer, redirect),
                "access_denied" or "user_cancelled_authorize" =>
                    throw new BrowserSignInException(SignInStatus.Canceled, "The user declined."),
                var error => throw new BrowserSignInException(SignInStatus.Error, $"The provider answered {error}."),
            };
        }
        catch (OperationCanceledException) when (givenUp.IsCancellationRequested)
        {
            throw GivenUp();
        }
        catch (TimeoutException)
        {
            throw new BrowserSignInException(SignInStatus.Canceled, "The browser brought no answer.");
        }
        catch (SocketException failure)
        {
            throw new BrowserSignInException(SignInStatus.InternalError, "The redirect port could not be opened.", failure);
        }
    }
}
