using System.Text.Json.Serialization;
using Zentro.App.Accounts.SignIn;
using Zentro.App.Accounts.Store;
using Zentro.Base.Core;
using Zentro.Base.Core.Ciphers;
using Zentro.Platform.Identity;

namespace Zentro.App.Accounts;

/// <summary>One person's account. The properties, in this order, are also the format of the account file.</summary>
internal sealed class User
{
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(60);
    private static readonly TimeSpan TokenTimeout = TimeSpan.FromSeconds(10);

    private Sprite? photo;
    private bool hasReadPhoto;
    private string? token;
    private DateTime tokenReceived;

    public string UserId { get; init; } = "";
    public string? Email { get; set; }
    public string? DisplayName { get; set; }
    public string? PhotoUrl { get; set; }
    public bool HasRejectedOfflineData { get; set; }
    public bool WasSignedInBeforeAppLaunch { get; set; }

    /// <summary>A backup was restored and the cloud has not received it yet.</summary>
    public bool RestoredBackupWhileOffline { get; set; }

    public bool HasSynchronizationConflict { get; set; }
    public bool HasUnresolvedExistingLocalData { get; set; }
    public bool ReceiveNewsletter { get; set; }

    /// <summary>The newest modification time that has been uploaded, in Unix seconds.</summary>
    public long CloudUploadStateUtcDateTime { get; set; }

    public bool CreatedDataWhileOffline { get; set; }

    /// <summary>Deleted on this device and not yet in the cloud.</summary>
    public IReadOnlyList<string> DeletedFiles { get; set => field = value ?? []; } = [];

    [JsonConverter(typeof(JsonStringEnumConverter))]
    public AccountType AccountType { get; set; }

    public ProviderType Provider { get; set; }

    public string? NameToShow => string.IsNullOrEmpty(DisplayName) ? Email : DisplayName;

    [JsonIgnore]
    public Sprite? Photo
    {
        get
        {
            if (!hasReadPhoto && Folder.ReadIfPresent(PhotoPath) is { } bytes)
                (photo, hasReadPhoto) = (Sprite.Decode(bytes), true);
            return photo;
        }
    }

    public bool IsEmailVerified { get => field || Provider == ProviderType.Facebook; set; }

    private string PhotoPath =>
        PathHelper.CombinePath(Application.DataFolder, "Data", "UserPictures", PathHelper.CheckedUserId(UserId), ".png");

    public void SetUserImage(byte[]? imageBytes)
    {
        if (imageBytes is not null)
            AtomicFile.WriteAllBytes(PhotoPath, imageBytes);
        (photo, hasReadPhoto) = (null, false);
    }

    /// <summary>The identity token, enciphered as the cloud API takes it. None unless this very user is signed in to Firebase.</summary>
    public async Task<string?> GetTokenAsync(bool forceRefresh)
    {
        if (AuthService.Default is not { CurrentUser: { } signedIn } auth || signedIn.UserId != UserId)
        {
            Log.Info("[User | GetToken] User is null, returning null token");
            return null;
        }

        if (!forceRefresh && !string.IsNullOrEmpty(token) && Clock.UtcNow - tokenReceived < TokenLifetime)
            return token;

        var plain = await auth.GetIdTokenAsync(signedIn).TimeoutAfter(TokenTimeout);
        tokenReceived = Clock.UtcNow;
        return token = AesExtended.Encrypt(plain, false);
    }

    public async Task RefreshToken()
    {
        Log.Info("[User] Refreshing token after elapsed time.");
        try
        {
            await GetTokenAsync(forceRefresh: true);
        }
        catch (Exception failure) when (failure is FirebaseException or TimeoutException)
        {
            Log.Warning($"[User | RefreshToken] {failure.Message}");
        }
    }

    /// <summary>A copy for a worker to read while the main thread goes on changing this one.</summary>
    public User Snapshot() => (User)MemberwiseClone();
}
