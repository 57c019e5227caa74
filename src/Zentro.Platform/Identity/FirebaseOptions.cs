/*
 * Holds the key and the two base addresses of the sign-in service, which end without a slash
 * because callers append paths that begin with one.
 */
namespace Zentro.Platform.Identity;

public sealed record FirebaseOptions(string ApiKey, string IdentityUrl, string TokenUrl)
{
    /// <summary>Null when the deployment has no sign-in service.</summary>
    public static FirebaseOptions? FromSettings()
    {
        if (Settings.Get("Firebase:ApiKey") is not { } apiKey)
            return null;
        // An emulator host takes precedence over the configured addresses, yet the key above is
        // needed even then.
        if (Settings.Get("Firebase:EmulatorHost") is { } host)
            return ForEmulator(host, apiKey);
        if (Settings.Get("Firebase:IdentityUrl") is { } identityUrl && Settings.Get("Firebase:TokenUrl") is { } tokenUrl)
            return new(apiKey, identityUrl.TrimEnd('/'), tokenUrl.TrimEnd('/'));

        Log.Warning("[FirebaseOptions] Firebase:ApiKey is set, but Firebase:IdentityUrl or Firebase:TokenUrl is missing.");
        return null;
    }

    public static FirebaseOptions ForEmulator(string host, string apiKey) =>
        new(apiKey, $"http://{host}/identitytoolkit.googleapis.com/v1", $"http://{host}/securetoken.googleapis.com/v1");
}
