namespace Zentro.Platform.Identity.Browser;

/// <summary>The application's registration with one provider.</summary>
public sealed class OAuthClient
{
    public required string ClientId { get; init; }
    public required string AuthorizeUrl { get; init; }
    public string? TokenUrl { get; init; }
    public string? ClientSecret { get; init; }

    /// <summary>Zero takes any free port.</summary>
    public int RedirectPort { get; init; }

    /// <summary>For a provider that refuses loopback addresses: a page of the deployment that passes the answer on to the port.</summary>
    public string? RedirectUrl { get; init; }

    /// <exception cref="BrowserSignInException">The provider is not configured.</exception>
    public static OAuthClient FromSettings(string provider) => new()
    {
        ClientId = Required($"{provider}:ClientId"),
        AuthorizeUrl = Required($"{provider}:AuthorizeUrl"),
        TokenUrl = Settings.Get($"{provider}:TokenUrl"),
        ClientSecret = Settings.Get($"{provider}:ClientSecret"),
        RedirectPort = Settings.GetInt($"{provider}:RedirectPort", 0),
        RedirectUrl = Settings.Get($"{provider}:RedirectUrl"),
    };

    private static string Required(string key) =>
        Settings.Get(key) ?? throw new BrowserSignInException(SignInStatus.DeveloperError, $"The setting {key} is missing.");
}

public enum SignInStatus { Canceled = 2, DeveloperError = 6, InternalError = 7, NetworkError = 8, Error = 9 }

public sealed class BrowserSignInException(SignInStatus status, string message, Exception? inner = null) : Exception(message, inner)
{
    public SignInStatus Status => status;
}
