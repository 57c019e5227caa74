/*
 * Reduces the failures of signing in to one exception whose ErrorCode tells callers what went
 * wrong. Refused takes the text the service sent, looks up its first word in Refusals and keeps
 * the whole text in the message. Where there is no such text, as with an unreadable answer or a
 * lost network, the constructor is given the code directly.
 */
namespace Zentro.Platform.Identity;

/// <summary>
/// Each number is written out, so members can be moved or added without changing the value of
/// another.
/// </summary>
public enum AuthError
{
    Failure = 1,
    InvalidCredential = 4,
    UserDisabled = 5,
    AccountExistsWithDifferentCredentials = 6,
    OperationNotAllowed = 7,
    EmailAlreadyInUse = 8,
    RequiresRecentLogin = 9,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,
    NetworkRequestFailed = 19,
    UserTokenExpired = 20,
    UserMismatch = 22,
    WeakPassword = 23,
    MissingEmail = 37,
    MissingPassword = 38,
}

public sealed class FirebaseException(AuthError errorCode, string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>Part of the message whenever the service could not be reached at all.</summary>
    public const string UnreachableHost = "unreachable host";

    /// <summary>
    /// The match is exact and case-sensitive: "WEAK_PASSWORD : Too short" is cut at the first space
    /// and found as WEAK_PASSWORD. A code that is not listed becomes Failure.
    /// </summary>
    private static readonly Dictionary<string, AuthError> Refusals = new()
    {
        ["CREDENTIAL_TOO_OLD_LOGIN_AGAIN"] = AuthError.RequiresRecentLogin,
        ["EMAIL_EXISTS"] = AuthError.EmailAlreadyInUse,
        ["EMAIL_NOT_FOUND"] = AuthError.UserNotFound,
        ["INVALID_EMAIL"] = AuthError.InvalidEmail,
        ["INVALID_ID_TOKEN"] = AuthError.UserTokenExpired,
        ["INVALID_IDP_RESPONSE"] = AuthError.InvalidCredential,
        ["INVALID_LOGIN_CREDENTIALS"] = AuthError.WrongPassword,
        ["INVALID_PASSWORD"] = AuthError.WrongPassword,
        ["INVALID_REFRESH_TOKEN"] = AuthError.UserTokenExpired,
        ["MISSING_EMAIL"] = AuthError.MissingEmail,
        ["MISSING_PASSWORD"] = AuthError.MissingPassword,
        ["OPERATION_NOT_ALLOWED"] = AuthError.OperationNotAllowed,
        ["TOKEN_EXPIRED"] = AuthError.UserTokenExpired,
        ["TOO_MANY_ATTEMPTS_TRY_LATER"] = AuthError.TooManyRequests,
        ["USER_DISABLED"] = AuthError.UserDisabled,
        ["USER_NOT_FOUND"] = AuthError.UserNotFound,
        ["WEAK_PASSWORD"] = AuthError.WeakPassword,
    };

    public AuthError ErrorCode => errorCode;

    /// <param name="reason">The service's code, which may be followed by an explanation: "WEAK_PASSWORD : Too short".</param>
    internal static FirebaseException Refused(string reason) =>
        new(Refusals.GetValueOrDefault(reason.Split(' ')[0], AuthError.Failure), $"The sign-in service refused the request: {reason}");
}
