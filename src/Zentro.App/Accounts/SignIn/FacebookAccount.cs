/*
 * Obtains a Facebook credential, either from a token kept earlier or by asking in the browser. A
 * new token is first used to look up the e-mail address, then goes through the terms check, and
 * only then becomes a credential.
 */
using System.Text.Json;
using Zentro.App.Accounts.Cloud;
using Zentro.Base.Core.Http;
using Zentro.Platform.Identity;
using Zentro.Platform.Identity.Browser;

namespace Zentro.App.Accounts.SignIn;

internal sealed class FacebookAccount(ProviderHelper providers) : IAccountProvider
{
    private const string Permissions = "public_profile,email";

    public async Task<Credential> SignIn(string[] info)
    {
        // Matches exactly one element: ["abc"] is used as the token without browser or terms
        // check, while an empty array goes on to the browser.
        if (info is [var keptToken])
            return Credential.ForFacebook(keptToken);

        var token = await AskFacebook();
        // Awaited before the credential is made, so an exception from the check ends the sign-in.
        await TermsAndConditionsService.Check(new ExternalUserLoginInfo(ProviderType.Facebook, await GetEmailAsync(token), token));
        return Credential.ForFacebook(token);
    }

    private async Task<string> AskFacebook()
    {
        try
        {
            return await providers.Ask(ProviderType.Facebook, browser => browser.GetTokenAsync(Permissions, "access_token"));
        }
        catch (BrowserSignInException failure)
        {
            Log.Info($"[FacebookAccount | AuthCallback] User is not signed in or cancelled: {failure.Message}");
            // A cancellation gets its own type; other failures keep their status and gain a
            // message that names Facebook.
            throw failure.Status == SignInStatus.Canceled
                ? new SignInCancelledException(null, failure)
                : new BrowserSignInException(failure.Status, $"Error while logging into Facebook account {failure.Message}", failure);
        }
    }

    private static async Task<string?> GetEmailAsync(string token)
    {
        var graph = Settings.Get("Facebook:GraphUrl") ?? throw new HttpRequestException("The setting Facebook:GraphUrl is missing.");
        var reply = await HttpClientHelper.GetAsStringAsync(
            $"{graph.TrimEnd('/')}/me?fields=email&access_token={Uri.EscapeDataString(token)}", CancellationToken.None);
        // The Web options match the lower-case "email" of the reply to Email. A reply without it
        // gives null, which is passed on to the terms check.
        return JsonSerializer.Deserialize<FacebookUserInfo>(reply, JsonSerializerOptions.Web)?.Email;
    }

    private sealed record FacebookUserInfo(string? Id, string? Email);
}
