/*
 * Obtains a Google credential from a kept token or from a new browser sign-in. A new ID token
 * passes the terms check before it becomes a credential.
 */
using Zentro.App.Accounts.Cloud;
using Zentro.Platform.Identity;
using Zentro.Platform.Identity.Browser;

namespace Zentro.App.Accounts.SignIn;

internal sealed class GoogleAccount(ProviderHelper providers) : IAccountProvider
{
    public async Task<Credential> SignIn(string[] info)
    {
        Log.Info("[GoogleAccount] Before login");
        if (info is [var keptToken])
        {
            Log.Info("[GoogleAccount] Successful login after checking ");
            return Credential.ForGoogle(keptToken);
        }

        var idToken = await AskGoogle();
        // The address is read out of the ID token itself, so no further request is needed, unlike
        // with Facebook.
        await TermsAndConditionsService.Check(new ExternalUserLoginInfo(ProviderType.Google, BrowserSignIn.EmailIn(idToken), idToken));
        Log.Info("[GoogleAccount] Successful login");
        return Credential.ForGoogle(idToken);
    }

    private async Task<string> AskGoogle()
    {
        try
        {
            return await providers.Ask(ProviderType.Google, browser => browser.GetTokenAsync("openid email profile", "id_token"));
        }
        catch (BrowserSignInException failure)
        {
            Log.Warning($"[GoogleAccount | SignIn] Auth error: {failure.Status}");
            // Error counts as a cancellation here as well, whereas FacebookAccount reports it as a
            // failure. Other statuses are rethrown unchanged.
            if (failure.Status is SignInStatus.Canceled or SignInStatus.Error)
                throw new SignInCancelledException(null, failure);
            throw;
        }
    }
}
