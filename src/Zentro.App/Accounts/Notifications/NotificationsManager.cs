/*
 * Prepares each incoming push message and queues it if it has slides. The first SceneLoaded after
 * creation starts a chain that takes one message at a time from the queue. The static download
 * state lets other code follow the pictures without an instance, while the queue belongs to the
 * component.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.Platform.Messaging;

namespace Zentro.App.Accounts.Notifications;

/// <summary>Collects the push messages that arrive during start-up and shows them one after another on the first scene.</summary>
internal sealed class NotificationsManager : Component
{
    private const double PauseBeforeDialog = 0.5;

    private static readonly PerRun<int> Downloads = new();
    private static readonly PerRun<TaskCompletionSource> FirstDownload = new(() => new());

    private readonly Queue<CloudNotificationData> notifications = new();

    public static bool DownloadingImages => Downloads.Value > 0;

    /// <summary>Completes when the pictures of the run's first message are ready.</summary>
    public static Task ImageDownloadCompletion => FirstDownload.Value.Task;

    protected override void OnCreated() => ZentroSceneManager.Instance.SceneLoaded += OnSceneLoaded;

    protected override void OnStarted()
    {
        PushMessages.Service?.MessageReceived += OnNotificationReceived;
        PushMessages.Service?.TokenReceived += OnTokenReceived;
    }

    protected override void OnDestroyed()
    {
        PushMessages.Service?.MessageReceived -= OnNotificationReceived;
        PushMessages.Service?.TokenReceived -= OnTokenReceived;
    }

    private static void OnTokenReceived(string token) => Log.Info("[NotificationsManager] Received a registration token");

    private void OnNotificationReceived(IReadOnlyDictionary<string, string> message) =>
        Receive(new CloudNotificationData(message)).Forget();

    private async Task Receive(CloudNotificationData notification)
    {
        Log.Info($"[NotificationsManager] Received notification, type: {notification.Type}");
        // A count rather than a flag, since messages can overlap: with two in progress, finishing
        // one leaves 1 and DownloadingImages stays true. Prepare handles download failures itself,
        // so they do not keep the count up.
        Downloads.Value++;
        await notification.Prepare();
        Downloads.Value--;
        if (notification.Slides.Count > 0)
            notifications.Enqueue(notification);
        // Set after the queueing, so the message is already queued when a waiter continues. Later
        // messages get here too, and TrySetResult ignores the repeat where SetResult would throw.
        FirstDownload.Value.TrySetResult();
    }

    private void OnSceneLoaded(string sceneName)
    {
        ZentroSceneManager.Instance.SceneLoaded -= OnSceneLoaded;
        TryShowModal();
    }

    /// <summary>
    /// Handed to the dialog as its callback, which fetches the next message; an empty queue ends
    /// the chain.
    /// </summary>
    private void TryShowModal()
    {
        if (notifications.TryDequeue(out var notification))
            After(PauseBeforeDialog, () => ModalHub.Instance.ShowCloudNotification(notification, TryShowModal));
    }
}
