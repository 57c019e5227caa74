/*
 * Posts requests to the sign-in service and turns the answers into tokens or a user. Account
 * operations go through Call, which writes JSON for the identity address, while Refresh sends a
 * form to the token address. Both end in Post, which adds the key, reads the answer and translates
 * failures. The callers then check the fields they need, since well-formed JSON may still lack
 * them.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentro.Platform.Identity;

/// <summary>The requests of Firebase Authentication's REST API. Whatever goes wrong becomes a <see cref="FirebaseException"/>.</summary>
internal sealed class FirebaseRestApi(FirebaseOptions options) : IDisposable
{
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public async Task<Tokens> SignIn(string operation, object request, CancellationToken cancellation)
    {
        var answer = await Call<SignInAnswer>(operation, request, cancellation);
        // An answer with this flag and no tokens would otherwise be reported as unreadable, so the
        // flag is checked first. A missing flag reads as false.
        if (answer.NeedConfirmation)
            throw new FirebaseException(AuthError.AccountExistsWithDifferentCredentials, "The address signs in with another provider.");

        return answer is { IdToken: { } idToken, RefreshToken: { } refreshToken } ? new Tokens(idToken, refreshToken) : throw Unreadable();
    }

    public async Task<Tokens> Refresh(string refreshToken)
    {
        var form = WebForm.Content(("grant_type", "refresh_token"), ("refresh_token", refreshToken));
        var answer = await Post<RefreshAnswer>($"{options.TokenUrl}/token", form, CancellationToken.None);
        // An answer without a new refresh token leaves the old one in use, while a missing id
        // token is an error.
        return new Tokens(answer.IdToken ?? throw Unreadable(), answer.RefreshToken ?? refreshToken);
    }

    /// <summary>
    /// Takes the first account and ignores the rest; no accounts, or a first one without an id,
    /// counts as unreadable. A missing provider list becomes an empty one.
    /// </summary>
    public async Task<FirebaseUser> LookUp(string idToken, CancellationToken cancellation) =>
        await Call<LookUpAnswer>("lookup", new { idToken }, cancellation) is { Users: [{ LocalId: { } id } user, ..] }
            ? new(id, user.Email, user.DisplayName, user.PhotoUrl, user.EmailVerified,
                [.. (user.ProviderUserInfo ?? []).Select(p => p.ProviderId)])
            : throw Unreadable();

    public Task SendEmail(object request) => Call<object>("sendOobCode", request, CancellationToken.None);

    public void Dispose() => http.Dispose();

    private static FirebaseException Unreadable(Exception? inner = null) =>
        new(AuthError.Failure, "The answer of the sign-in service could not be read.", inner);

    private Task<T> Call<T>(string operation, object request, CancellationToken cancellation) => Post<T>(
        $"{options.IdentityUrl}/accounts:{operation}",
        new StringContent(JsonSerializer.Serialize(request), null, "application/json"),
        cancellation);

    private async Task<T> Post<T>(string address, HttpContent content, CancellationToken cancellation)
    {
        try
        {
            using var answer = await http.PostAsync($"{address}?key={Uri.EscapeDataString(options.ApiKey)}", content, cancellation);
            if (answer.IsSuccessStatusCode)
                return await answer.Content.ReadFromJsonAsync<T>(cancellation) ?? throw Unreadable();

            var refusal = await answer.Content.ReadFromJsonAsync<ErrorAnswer>(cancellation);
            // A body without a message falls back to the status name, such as BadRequest, which is
            // not among the known codes and so becomes Failure.
            throw FirebaseException.Refused(refusal?.Error?.Message ?? answer.StatusCode.ToString());
        }
        catch (JsonException failure)
        {
            throw Unreadable(failure);
        }
        catch (Exception failure)
            when (failure is HttpRequestException or OperationCanceledException && !cancellation.IsCancellationRequested)
        {
            // HttpClient reports its 30-second timeout as a cancellation too, so the filter asks
            // the caller's token: a timeout ends here, while a cancellation by the caller passes
            // through unchanged.
            throw new FirebaseException(AuthError.NetworkRequestFailed, $"Network error: {FirebaseException.UnreachableHost}.", failure);
        }
    }

    internal sealed record Tokens(string IdToken, string RefreshToken);

    private sealed record SignInAnswer(string? IdToken, string? RefreshToken, bool NeedConfirmation);

    /// <summary>
    /// The names are spelled out because the JSON reader's web defaults match idToken to IdToken,
    /// but not id_token.
    /// </summary>
    private sealed record RefreshAnswer(
        [property: JsonPropertyName("id_token")] string? IdToken, [property: JsonPropertyName("refresh_token")] string? RefreshToken);

    private sealed record LookUpAnswer(Account[]? Users);

    private sealed record Account(
        string? LocalId, string? Email, string? DisplayName, string? PhotoUrl, bool EmailVerified, Provider[]? ProviderUserInfo);

    private sealed record Provider(string ProviderId);

    private sealed record ErrorAnswer(ErrorDetail? Error);

    private sealed record ErrorDetail(string? Message);
}
