using Zentro.Platform.Identity;

namespace Zentro.App.Accounts;

internal sealed partial class AccountManager
{
    /// <summary>A user handed over by the companion product is not the one whom Firebase may still remember.</summary>
    private FirebaseUser CurrentFirebaseUser => Auth.CurrentUser is { } user && user.UserId == CurrentUser?.UserId
        ? user
        : throw new FirebaseException(AuthError.UserMismatch, "The current user is not signed in to Firebase.");

    public async Task DeleteAsync()
    {
        await Synchronizer.DeleteAccountAsync(RequiredUser);
        await SignOutAsync(canUploadData: false, reloadScene: true, forceSignOut: false);
        FirebaseAnalyticsReporter.LogEvent(FirebaseAnalyticsPropsEvents.EventUserDeletedAccount);
    }

    public async Task DeleteWithPasswordConfirmationAsync(string password)
    {
        await LoginManager.ReauthenticateWithPasswordAsync(CurrentFirebaseUser, password);
        await DeleteAsync();
    }

    public Task ResetPasswordAsync(string email) => LoginManager.ResetPassword(email);

    public async Task ChangePasswordAsync(string oldPassword, string newPassword) =>
        await LoginManager.ChangePassword(CurrentFirebaseUser, oldPassword, newPassword);

    /// <param name="isFirstSet">The sign-in stopped for this choice, and goes on now. It may stop again at its next question.</param>
    public async Task SetAccountTypeAsync(AccountType accountType, bool isFirstSet)
    {
        var user = RequiredUser;
        await Synchronizer.SetAccountType(user, await user.GetTokenAsync(forceRefresh: true), accountType);
        if (!isFirstSet)
            return;

        var sceneShowsFiles = await Synchronizer.HoldsAnyFiles();
        await DownloadAtSignIn(user);
        if (sceneShowsFiles)
            await AccountSceneService.MoveUserBackToBeginningScene();
    }
}
