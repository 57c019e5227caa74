/*
 * Holds at most one session, a user with a refresh token, and mirrors it as JSON in the sign-in
 * memory, from which the constructor restores it. Signing in and creating an account both run
 * through Open, which fetches tokens, looks up the user and keeps the session. ID tokens are not
 * stored but requested when an operation needs one. Operations on a user first or finally pass
 * SessionOf, which rejects anyone but the signed-in user.
 */
using System.Text.Json;

namespace Zentro.Platform.Identity;

/// <summary>Who is signed in to Firebase Authentication. The sign-in outlasts the run, and recalling it needs no network.</summary>
public sealed class FirebaseAuth : IDisposable
{
    private readonly FirebaseRestApi api;
    private readonly ISignInMemory memory;
    private Session? session;

    public FirebaseAuth(FirebaseOptions options, ISignInMemory memory)
    {
        api = new FirebaseRestApi(options);
        this.memory = memory;
        session = Recall();
    }

    public FirebaseUser? CurrentUser => session?.User;

    /// <summary>A cancelled sign-in signs nobody in, however late its answer comes.</summary>
    public Task<FirebaseUser> SignInAsync(Credential credential, CancellationToken cancellation = default) =>
        Open(credential.Operation, credential.Request, cancellation);

    public Task<FirebaseUser> CreateUserAsync(string email, string password) =>
        Open("signUp", new { email, password, returnSecureToken = true }, CancellationToken.None);

    /// <summary>Always asks the service for a fresh token.</summary>
    public async Task<string> GetIdTokenAsync(FirebaseUser user) => (await api.Refresh(SessionOf(user).RefreshToken)).IdToken;

    public async Task SendEmailVerificationAsync(FirebaseUser user) =>
        await api.SendEmail(new { requestType = "VERIFY_EMAIL", idToken = await GetIdTokenAsync(user) });

    public Task SendPasswordResetEmailAsync(string email) => api.SendEmail(new { requestType = "PASSWORD_RESET", email });

    public async Task ReauthenticateAsync(FirebaseUser user, Credential credential)
    {
        var tokens = await api.SignIn(credential.Operation, credential.Request, CancellationToken.None);
        // Checks both the credential's owner and the given user, so a credential for another
        // account throws before anything is kept.
        Keep(SessionOf(await api.LookUp(tokens.IdToken, CancellationToken.None), user) with { RefreshToken = tokens.RefreshToken });
    }

    public async Task UpdatePasswordAsync(FirebaseUser user, string password)
    {
        var request = new { idToken = await GetIdTokenAsync(user), password, returnSecureToken = true };
        var tokens = await api.SignIn("update", request, CancellationToken.None);
        // Looks at the session again because it may have changed during the requests; after a
        // sign-out this throws and stores nothing.
        Keep(SessionOf(user) with { RefreshToken = tokens.RefreshToken });
    }

    public void SignOut()
    {
        // Cleared first, so nobody is signed in for this run even if forgetting fails.
        session = null;
        memory.Forget();
    }

    public void Dispose() => api.Dispose();

    private async Task<FirebaseUser> Open(string operation, object request, CancellationToken cancellation)
    {
        var tokens = await api.SignIn(operation, request, cancellation);
        var user = await api.LookUp(tokens.IdToken, cancellation);
        // Catches a cancellation that comes after the last answer; past this point the session is
        // kept.
        cancellation.ThrowIfCancellationRequested();
        Keep(new Session(user, tokens.RefreshToken));
        return user;
    }

    /// <summary>
    /// Compares by UserId, so a different object for the same user passes. With nobody signed in it
    /// throws too.
    /// </summary>
    private Session SessionOf(params FirebaseUser[] users) => session is { } open && users.All(user => user.UserId == open.User.UserId)
        ? open
        : throw new FirebaseException(AuthError.UserMismatch, "That user is not the one who is signed in.");

    private void Keep(Session opened)
    {
        // Stored before it takes effect: if this throws, the earlier session stays current.
        memory.Remember(JsonSerializer.Serialize(opened));
        session = opened;
    }

    private Session? Recall()
    {
        try
        {
            // With nothing remembered, the text "null" deserializes to null, which means signed
            // out and logs no warning.
            var known = JsonSerializer.Deserialize<Session>(memory.Recall() ?? "null");
            // JSON can leave members null whatever their declared type: "{}" gives a session
            // without a user, which counts as none.
            return known is { User.UserId: not null, User.ProviderIds: not null } ? known : null;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[FirebaseAuth] The remembered sign-in could not be read ({failure.GetType().Name}).");
            return null;
        }
    }

    /// <summary>
    /// Its property names are the stored format; after renaming User, remembered sign-ins would be
    /// dropped.
    /// </summary>
    private sealed record Session(FirebaseUser User, string RefreshToken);
}
