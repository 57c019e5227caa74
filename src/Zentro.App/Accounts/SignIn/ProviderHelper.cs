using Zentro.App.Core.Translation;
using Zentro.Platform.Identity;
using Zentro.Platform.Identity.Browser;

namespace Zentro.App.Accounts.SignIn;

internal static class ProviderHelper
{
    public static BrowserSignIn Browser(ProviderType provider) => new(OAuthClient.FromSettings($"{provider}"), Texts.Get("Sync1"));

    public static async Task<FirebaseUser> SignInWithAppleProvider(FirebaseAuth auth)
    {
        try
        {
            var (idToken, nonce) = await Browser(ProviderType.Apple).GetPostedIdTokenAsync("email name");
            return await auth.SignInAsync(Credential.ForApple(idToken, nonce));
        }
        catch (BrowserSignInException failure) when (failure.Status == SignInStatus.Canceled)
        {
            throw new SignInCancelledException(null, failure);
        }
    }
}
