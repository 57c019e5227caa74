using Zentro.Platform.Identity;

namespace Zentro.App.Accounts.SignIn;

internal interface IAccountProvider
{
    /// <param name="info">For e-mail, the address and the password. Otherwise nothing, or the token kept from an earlier attempt.</param>
    Task<Credential> SignIn(string[] info);
}

internal sealed class EmailAccount(FirebaseAuth auth) : IAccountProvider
{
    public static Credential GetCredential(string? email, string password) => Credential.ForEmail(email, password);

    public Task<Credential> SignIn(string[] info) => Task.FromResult(GetCredential(info[0], info[1]));

    public async Task<FirebaseUser> CreateUserWithEmailAndPassword(string email, string password)
    {
        var user = await auth.CreateUserAsync(email, password);
        await auth.SendEmailVerificationAsync(user);
        return user;
    }

    public Task ResetPassword(string email) => auth.SendPasswordResetEmailAsync(email);
}
