using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;

namespace Zentro.App.AccountUi.AccountTab;

/// <summary>A toast goes away with its scene, and many account operations change the scene, so these wait for the new one.</summary>
internal static class AccountToasts
{
    private static readonly TimeSpan LoaderPoll = TimeSpan.FromMilliseconds(50);

    public static void Info(string key, float seconds = 4) => Show(key, NotificationType.Info, seconds).Forget();

    public static void Success(string key, float seconds = 4) => Show(key, NotificationType.Success, seconds).Forget();

    private static async Task Show(string key, NotificationType type, float seconds)
    {
        while (ZentroSceneManager.Instance.IsLoaderActive)
            await Clock.Delay(LoaderPoll);
        ModalHub.Instance.ShowNotification(key, type, seconds);
    }
}
