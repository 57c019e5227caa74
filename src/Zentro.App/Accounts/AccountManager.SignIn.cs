using Zentro.App.Accounts.Cloud;
using Zentro.App.Accounts.SignIn;
using Zentro.Base.Core.Ciphers;
using Zentro.Platform.Identity;
using Zentro.Platform.Messaging;

namespace Zentro.App.Accounts;

internal sealed partial class AccountManager
{
    private readonly ProviderHelper providers = new();

    public bool IsWaitingForBrowser => providers.IsWaiting;

    /// <summary>The sign-in that waits for the browser then ends with <see cref="SignInCancelledException"/>.</summary>
    public void CancelBrowserSignIn() => providers.GiveUp();

    /// <summary>
    /// After <see cref="AccountTypeNotSetException"/>, <see cref="ExistingDataFoundException"/> and <see cref="CloudConflictException"/>
    /// the user is signed in, and the screen that asks the question finishes the sign-in.
    /// </summary>
    /// <param name="info">For e-mail, the address and the password.</param>
    public async Task SignInAsync(ProviderType providerType, params string[] info)
    {
        await ContinueSignInAsync(await LoginManager.SignIn(providerType, info), providerType);
        FirebaseAnalyticsReporter.LogEvent(EventReports.EventLogin, "provider", $"{providerType}");
    }

    /// <summary>Goes on with a first Google or Facebook sign-in once the terms have been accepted.</summary>
    public async Task ContinueLoginExternalUserAsync(string token, ProviderType providerType, bool receiveNewsletter)
    {
        var firebaseUser = await LoginManager.SignIn(providerType, [token]);
        try
        {
            await TermsAndConditionsService.SetForEmail(firebaseUser.Email);
        }
        catch
        {
            // Or the next start would find a user signed in who was told that the sign-in had failed.
            Auth.SignOut();
            throw;
        }

        try
        {
            await ContinueSignInAsync(firebaseUser, providerType);
        }
        catch (Exception) when (CurrentUser is not null)
        {
            // A new user always stops here to choose an account type, and is not asked about the newsletter again.
            await SendNewsletterChoice(receiveNewsletter)
                .LogFailure("[AccountManager | ContinueLoginExternalUserAsync] Newsletter choice: ");
            throw;
        }

        await SendNewsletterChoice(receiveNewsletter);
    }

    /// <summary>Leaves nobody signed in: the user confirms the address first.</summary>
    public async Task SignUpWithEmailAsync(string email, string password, bool receiveNewsletter)
    {
        // A sign-in whose download failed leaves its user signed in behind the sign-in screen.
        if (CurrentUser is not null)
            await SignOutAsync(canUploadData: false, reloadScene: false, forceSignOut: false);

        try
        {
            var created = await LoginManager.SignUpWithEMail(email, password);
            FirebaseAnalyticsReporter.LogEvent(EventReports.EventSignUp);
            await TermsAndConditionsService.SetForEmail(created.Email);
            await NewsletterService.SetForUser(AesExtended.Encrypt(await Auth.GetIdTokenAsync(created), false), receiveNewsletter);
        }
        finally
        {
            Auth.SignOut();
        }
    }

    /// <param name="reloadScene">Returns to the first scene even if the files in use were the guest's all along.</param>
    /// <param name="forceSignOut">For a sign-in that was given up before it reached Firebase, which is then left alone.</param>
    /// <exception cref="CloudConflictException">The upload was refused, and the user is still signed in.</exception>
    public async Task SignOutAsync(bool canUploadData, bool reloadScene, bool forceSignOut)
    {
        Log.Info("[AccountManager | SignOutAsync] Trying to sign out");
        if (canUploadData)
            await UploadDataToCloud(canRemoveLocalData: true);

        // The files go first, so that whatever fails, the guest never plays with a user's.
        var filesChanged = await Synchronizer.MoveGuestDataToResourcesDir();
        if (!forceSignOut || CurrentUser is not null)
            LoginManager.SignOut();

        StopTimer();
        CurrentUser = null;
        await Synchronizer.SaveUserInfoToFile(null).LogFailure("[AccountManager | SignOutAsync] ");
        Guard.Raise(SignedOut);
        if (reloadScene || filesChanged)
            await AccountSceneService.MoveUserBackToBeginningScene();
    }

    private async Task ContinueSignInAsync(FirebaseUser firebaseUser, ProviderType providerType)
    {
        var user = await UpdateUserInfoFromFirebase(firebaseUser, wasSignedIn: false, providerType);
        if (!user.IsEmailVerified)
        {
            await SignOutAsync(canUploadData: false, reloadScene: false, forceSignOut: false);
            throw new EmailNotVerifiedException();
        }

        await DownloadAtSignIn(user);
        Log.Info("[AccountManager | SignIn] Successfully signed in to Firebase.");
        await AccountSceneService.MoveUserBackToBeginningScene();
        Guard.Raise(SignedIn);
    }

    private async Task DownloadAtSignIn(User user)
    {
        try
        {
            await DetermineWayToDownloadData();
            StartTimer();
        }
        catch (CloudConflictException)
        {
            await MarkConflict(user);
            throw;
        }
        catch (CloudConnectionException)
        {
            // The folder may have changed hands before the failure. Then it needs the timer, and the scene shows the wrong files.
            if (await Synchronizer.HoldsFilesOf(user))
            {
                StartTimer();
                AccountSceneService.MoveUserBackToBeginningScene().Forget();
            }

            throw;
        }
    }

    private async Task SendNewsletterChoice(bool receiveNewsletter)
    {
        var user = RequiredUser;
        await NewsletterService.SetForUser(await user.GetTokenAsync(forceRefresh: true), receiveNewsletter);
        user.ReceiveNewsletter = receiveNewsletter;
    }
}
