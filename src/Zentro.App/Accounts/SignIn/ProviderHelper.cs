/*
 * Runs one browser sign-in at a time and holds its cancellation source while the answer is
 * awaited, so that GiveUp can end the wait from elsewhere. Google and Facebook use Ask for a
 * token, while Apple's whole sign-in, including the Firebase step, happens here.
 */
using Zentro.App.Core.Translation;
using Zentro.Platform.Identity;
using Zentro.Platform.Identity.Browser;

namespace Zentro.App.Accounts.SignIn;

/// <summary>Sends the user to a provider's page in the browser, and lets them give up while the answer is awaited.</summary>
internal sealed class ProviderHelper
{
    private CancellationTokenSource? waiting;

    public bool IsWaiting => waiting is not null;

    public void GiveUp() => waiting?.Cancel();

    public async Task<T> Ask<T>(ProviderType provider, Func<BrowserSignIn, Task<T>> flow)
    {
        using var wait = waiting = new CancellationTokenSource();
        try
        {
            return await flow(new BrowserSignIn(OAuthClient.FromSettings($"{provider}"), Texts.Get("Sync1"), wait.Token));
        }
        finally
        {
            // Runs on success and failure alike, and before the using disposes the source, so
            // GiveUp does not reach a disposed one.
            waiting = null;
        }
    }

    public async Task<FirebaseUser> SignInWithAppleProvider(FirebaseAuth auth)
    {
        try
        {
            // The nonce belongs to this very token and must travel with it, because Firebase
            // compares the two.
            var (idToken, nonce) = await Ask(ProviderType.Apple, browser => browser.GetPostedIdTokenAsync("email name"));
            return await auth.SignInAsync(Credential.ForApple(idToken, nonce));
        }
        catch (BrowserSignInException failure) when (failure.Status == SignInStatus.Canceled)
        {
            throw new SignInCancelledException(null, failure);
        }
    }
}
