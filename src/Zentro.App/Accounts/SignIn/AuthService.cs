/*
 * Supplies the shared FirebaseAuth, built from the settings, and gives it a file in the data
 * folder through which it recalls, remembers and forgets the sign-in as enciphered text.
 */
using Zentro.Base.Core.Ciphers;
using Zentro.Platform.Identity;

namespace Zentro.App.Accounts.SignIn;

internal static class AuthService
{
    private static readonly PerRun<FirebaseAuth?> Current = new(() =>
        FirebaseOptions.FromSettings() is { } options
            ? new FirebaseAuth(options, new SignInFile(Path.Combine(Application.DataFolder, "SignIn.lop")))
            : null);

    /// <summary>None when no sign-in service is configured.</summary>
    public static FirebaseAuth? Default => Current.Value;

    private sealed class SignInFile(string path) : ISignInMemory
    {
        public string? Recall() => File.Exists(path) ? AesExtended.Decrypt(File.ReadAllText(path), false) : null;

        /// <summary>
        /// The text is enciphered before the write begins, so a failure there leaves the earlier
        /// file as it was. Recall must pass the same flag to Decrypt.
        /// </summary>
        public void Remember(string text) => AtomicFile.WriteAllText(
            path, AesExtended.Encrypt(text, false) ?? throw new IOException("The sign-in could not be enciphered."), ownerOnly: true);

        public void Forget() => File.Delete(path);
    }
}
