namespace Zentro.Platform.Identity;

/// <summary>Proof of who someone is. Deliberately not a record: its text form must never show the secret.</summary>
public sealed class Credential
{
    private Credential(string operation, object request) => (Operation, Request) = (operation, request);

    internal string Operation { get; }

    internal object Request { get; }

    public static Credential ForEmail(string? email, string password) =>
        new("signInWithPassword", new { email = email ?? "", password, returnSecureToken = true });

    public static Credential ForGoogle(string idToken) => Federated("google.com", ("id_token", idToken));

    public static Credential ForFacebook(string accessToken) => Federated("facebook.com", ("access_token", accessToken));

    public static Credential ForApple(string idToken, string nonce) => Federated("apple.com", ("id_token", idToken), ("nonce", nonce));

    // The service insists on a request address even though a token, unlike a code, is not tied to one.
    private static Credential Federated(string providerId, params (string, string)[] proof) => new("signInWithIdp", new
    {
        postBody = WebForm.Encode([.. proof, ("providerId", providerId)]),
        requestUri = "http://localhost",
        returnSecureToken = true,
    });
}
