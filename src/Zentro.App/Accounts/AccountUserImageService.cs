using Zentro.Base.Core;
using Zentro.Base.Core.Http;

namespace Zentro.App.Accounts;

internal static class AccountUserImageService
{
    // The splash waits for the picture of a remembered user.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Never fails: without a new picture the user keeps the old one.</summary>
    public static async Task LoadImageAsync(User user)
    {
        Log.Info($"[AccountUserImageService | LoadImageAsync] User provider {user.Provider}");
        if (string.IsNullOrEmpty(user.PhotoUrl))
            return;

        try
        {
            var address = LargerPicture(user.Provider, user.PhotoUrl);

            // A provider may sign the address with a token in its query.
            Log.Info($"[AccountUserImageService | LoadImageAsync] URL: {address.Split('?')[0]}");
            user.SetUserImage(await HttpClientHelper.GetAsync(address, CancellationToken.None).TimeoutAfter(Timeout));
        }
        catch (Exception failure)
        {
            Log.Warning($"[AccountUserImageService | LoadImageAsync] Unhandled exception {failure.Message}");
        }
    }

    public static string LargerPicture(ProviderType provider, string address) => provider switch
    {
        ProviderType.Email or ProviderType.Google when address.EndsWith("s96-c", StringComparison.Ordinal) =>
            address.Replace("s96-c", "s400-c"),
        ProviderType.Email or ProviderType.Google => address.Replace("s96-c/photo.jpg", "s400-c/photo.jpg"),
        ProviderType.Facebook => $"{address}{(address.Contains('?') ? '&' : '?')}height=256",
        _ => address,
    };
}
