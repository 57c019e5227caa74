/*
 * Connects the usage recording to the life of the app. OnCreated starts the session and subscribes
 * to scene loads, sign-ins and pauses; OnStarted then runs two independent routines, one for
 * sending and one for the position, so a slow location service does not delay the upload.
 */
using Zentro.App.Accounts;
using Zentro.App.Core.Navigation;
using Zentro.Platform.Location;

namespace Zentro.App.Analytics;

/// <summary>Starts the run's recording, saves it at every scene change, pause and the end, and sends what earlier runs left.</summary>
internal sealed class AnalyticsSetup : Component
{
    private const float NetworkWaitSeconds = 30;

    public ILocationService Location { get; init; } = new NoLocationService();

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    protected override void OnCreated()
    {
        Analytics.SceneManager.FpsAnalyticsCounter = Owner.Attach(new FPSAnalyticsCounter());
        Analytics.EntryManager.StartSession(ApplicationType.ZentroSkirmo, isDevelopmentBuild: false);
        // The component has to outlive the first scene, as its routines and the final save in
        // OnDestroyed depend on it.
        Owner.KeepAcrossScenes();
        ZentroSceneManager.Instance.SceneLoaded += _ => Analytics.SaveData();
        AccountManager.Instance.SignedIn += Analytics.OnUserSignedIn;
        Application.PauseChanged += OnPauseChanged;
    }

    protected override void OnStarted()
    {
        Run(SendAnalytics());
        Run(new PositionReader(Location, Analytics.EntryManager).TrySetLocation());
    }

    protected override void OnDestroyed() => Analytics.SaveData();

    private static void OnPauseChanged(bool paused)
    {
        AnalyticsLog.Trace($"paused = {paused}");
        // Only entering the pause saves; the return from it is just traced.
        if (paused)
            Analytics.SaveData();
    }

    private static IEnumerable<Wait> SendAnalytics()
    {
        // The network is polled once a frame. If it is still unreachable after 30 seconds, this
        // routine ends without sending.
        var deadline = Clock.Time + NetworkWaitSeconds;
        while (!Device.Current.IsNetworkReachable)
        {
            yield return Wait.Frame;
            if (Clock.Time > deadline)
            {
                Log.Warning("[AnalyticsSetup | SendAnalytics] Timeout");
                yield break;
            }
        }

        Analytics.SendData();
    }
}
