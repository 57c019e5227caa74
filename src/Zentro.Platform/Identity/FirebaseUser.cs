namespace Zentro.Platform.Identity;

public sealed record FirebaseUser(
    string UserId, string? Email, string? DisplayName, string? PhotoUrl, bool IsEmailVerified, IReadOnlyList<string> ProviderIds);

/// <summary>Where a sign-in is kept between runs. The text holds a secret.</summary>
public interface ISignInMemory
{
    string? Recall();

    void Remember(string text);

    void Forget();
}
