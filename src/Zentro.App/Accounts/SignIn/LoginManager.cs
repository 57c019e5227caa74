/*
 * Chooses the account class for a provider, lets it produce a credential and exchanges that for a
 * Firebase user. Password changes and resets go straight to Firebase. Which error codes become
 * which exception depends on the operation, so each path has its own mapping, built on the two
 * shared predicates. Codes without a mapping reach the caller as FirebaseException, except in
 * ResetPassword, which logs them and returns.
 */
using Zentro.Base.Core;
using Zentro.Platform.Identity;

namespace Zentro.App.Accounts.SignIn;

/// <summary>Signs in to Firebase Authentication and turns its error codes into the failures that the screens know.</summary>
internal sealed class LoginManager(FirebaseAuth auth, ProviderHelper providers)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly EmailAccount emailAccount = new(auth);
    private readonly FacebookAccount facebookAccount = new(providers);
    private readonly GoogleAccount googleAccount = new(providers);

    /// <summary>
    /// For e-mail, info must hold the address and the password in that order; for Google and
    /// Facebook it is empty or holds one kept token. Apple ignores it and runs through
    /// ProviderHelper, outside the time limit and the error mapping of SignInWithCredential.
    /// </summary>
    public Task<FirebaseUser> SignIn(ProviderType providerType, string[] info) => providerType switch
    {
        ProviderType.Email => SignInWithCredential(emailAccount, info),
        ProviderType.Google => SignInWithCredential(googleAccount, info),
        ProviderType.Facebook => SignInWithCredential(facebookAccount, info),
        ProviderType.Apple => providers.SignInWithAppleProvider(auth),
        _ => throw new ArgumentOutOfRangeException(nameof(providerType), providerType, null),
    };

    /// <summary>The providers need no sign-out: their sessions live in the browser, and no token of theirs is kept here.</summary>
    public void SignOut()
    {
        // Signing out without a user is harmless: it leaves a warning and returns.
        if (auth.CurrentUser is not { } user)
        {
            Log.Warning("Firebase user is not logged in");
            return;
        }

        Log.Info($"[LoginManager | SignOut] Trying to sign out user {user.Email}");
        foreach (var provider in user.ProviderIds)
            Log.Info($"[LoginManager | SignOut] Detected provider {provider}");
        auth.SignOut();
    }

    public Task<FirebaseUser> SignUpWithEMail(string email, string password) =>
        emailAccount.CreateUserWithEmailAndPassword(email, password);

    /// <summary>An unknown address counts as sent, so that nobody can find out here who has an account.</summary>
    public async Task ResetPassword(string email)
    {
        try
        {
            await emailAccount.ResetPassword(email).TimeoutAfter(Timeout);
        }
        catch (TimeoutException failure)
        {
            throw new CloudConnectionException(null, failure);
        }
        catch (FirebaseException failure)
        {
            Log.Warning($"[LoginManager | ResetPassword] Auth error: {failure.ErrorCode}");
            if (IsConnectionFailure(failure))
                throw new CloudConnectionException(null, failure);
            // A code that matches neither test ends in the log and the method returns normally,
            // which is how UserNotFound comes to count as sent.
            if (failure.ErrorCode is AuthError.InvalidEmail or AuthError.MissingEmail)
                throw new InvalidEmailException(null, failure);
        }
    }

    /// <summary>
    /// The address is taken from the signed-in user, so the caller supplies just the password. A
    /// rejected address is still reported as wrong credentials.
    /// </summary>
    public Task ReauthenticateWithPasswordAsync(FirebaseUser currentUser, string password) =>
        CheckingPassword(auth.ReauthenticateAsync(currentUser, EmailAccount.GetCredential(currentUser.Email, password)), IsWrongEntry);

    /// <summary>
    /// Reauthentication comes first, because Firebase accepts a new password only after a recent
    /// sign-in. A wrong old password throws there, before the update is attempted, and leaves the
    /// password unchanged.
    /// </summary>
    public async Task ChangePassword(FirebaseUser currentUser, string oldPassword, string newPassword)
    {
        Log.Info("[LoginManager | ChangePassword] Trying to reauthenticate user");
        await ReauthenticateWithPasswordAsync(currentUser, oldPassword);
        Log.Info("[LoginManager | ChangePassword] Trying to update password");
        // Narrower than IsWrongEntry: a code such as MissingPassword passes through here as
        // FirebaseException.
        await CheckingPassword(auth.UpdatePasswordAsync(currentUser, newPassword), code => code == AuthError.WrongPassword);
    }

    private static bool IsConnectionFailure(FirebaseException failure) =>
        failure.ErrorCode is AuthError.Failure or AuthError.NetworkRequestFailed;

    private static bool IsWrongEntry(AuthError code) =>
        code is AuthError.InvalidEmail or AuthError.WrongPassword or AuthError.MissingEmail or AuthError.MissingPassword;

    /// <summary>
    /// Awaits a request that is already under way and translates its failure. The filters are tried
    /// in order, connection first, and an exception that matches neither passes through untouched.
    /// </summary>
    private static async Task CheckingPassword(Task request, Func<AuthError, bool> meansWrongCredentials)
    {
        try
        {
            await request;
        }
        catch (FirebaseException failure) when (IsConnectionFailure(failure))
        {
            throw new CloudConnectionException(null, failure);
        }
        catch (FirebaseException failure) when (meansWrongCredentials(failure.ErrorCode))
        {
            throw new WrongCredentialsException(null, failure);
        }
    }

    private async Task<FirebaseUser> SignInWithCredential(IAccountProvider provider, string[] info)
    {
        // Awaited before the time limit starts, since the user may be busy in the browser: after
        // 40 seconds there, Firebase still gets its full 10. Exceptions from the provider also
        // bypass the handlers below.
        var credential = await provider.SignIn(info);

        // Cancelled rather than abandoned: a late answer would sign the user in behind the error message.
        using var limit = new CancellationTokenSource(Timeout, Clock.Provider);
        try
        {
            return await auth.SignInAsync(credential, limit.Token);
        }
        catch (OperationCanceledException)
        {
            // No token of the caller is involved, so a cancellation is taken to mean that the
            // limit ran out. It surfaces as TimeoutException, whereas ResetPassword turns a
            // timeout into CloudConnectionException.
            var timeout = new TimeoutException();
            Log.Warning($"[LoginManager | SignIn] Unknown overall exception {timeout.Message}");
            throw timeout;
        }
        catch (FirebaseException failure)
        {
            Log.Warning($"[LoginManager | SignIn] Auth error: {failure.ErrorCode}");
            if (failure.ErrorCode == AuthError.Failure)
                throw new CloudConnectionException(null, failure);
            // An unknown user and a wrong password give the same exception type, so a screen that
            // goes by the type shows no difference.
            if (IsWrongEntry(failure.ErrorCode) || failure.ErrorCode == AuthError.UserNotFound)
                throw new WrongCredentialsException(null, failure);

            Log.Warning($"[LoginManager | SignIn] Unhandled firebase exception {failure.ErrorCode}");
            Log.Warning($"[LoginManager | SignIn] {failure.Message}");
            throw;
        }
    }
}
