using System.Text.Json.Nodes;
using Zentro.App.Analytics;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.Base.Core.Http;

namespace Zentro.App.Core.StartUp;

/// <summary>Asks the store once for its version, and offers the update when the intro is over.</summary>
internal sealed class ApplicationVersionChecker : Component
{
    public string CurrentVersion { get; init; } = AppVersionManager.Version;

    /// <summary>Positive when the store is ahead. Parts compare as numbers, and a store part that is none counts as 0.</summary>
    public static int Compare(string storeVersion, string currentVersion)
    {
        var (store, current) = (storeVersion.Split('.'), currentVersion.Split('.'));
        return store.Zip(current, (theirs, ours) => (int.TryParse(theirs, out var number) ? number : 0).CompareTo(int.Parse(ours)))
            .FirstOrDefault(order => order != 0, store.Length.CompareTo(current.Length));
    }

    protected override void OnStarted()
    {
        Owner.KeepAcrossScenes();
        if (Settings.Get("StoreVersion:Url") is { Length: > 0 } address)
            CheckAsync(address).Forget();
    }

    private static async Task<string> GetAppVersionFromStore(string address)
    {
        var answer = await HttpClientHelper.GetAsStringAsync($"{address}?device=android&app={AppInfo.Name}", CancellationToken.None);
        return JsonNode.Parse(answer)?["version"]?.ToString() ?? throw new InvalidDataException("The store's answer names no version.");
    }

    private async Task CheckAsync(string address)
    {
        try
        {
            var storeVersion = await GetAppVersionFromStore(address);
            AnalyticsManager.Instance.EntryManager.SetTargetAppVersion(storeVersion);
            var order = Compare(storeVersion, CurrentVersion);
            if (order > 0)
                Run(ShowUpdateInfo(storeVersion));
            else if (order < 0)
                Log.Info("[ApplicationVersionChecker] No app update needed.");
        }
        catch (Exception failure)
        {
            Log.Info($"[ApplicationVersionChecker] Exception occured: {failure.Message}");
        }
    }

    private IEnumerable<Wait> ShowUpdateInfo(string storeVersion)
    {
        Log.Info("[ApplicationVersionChecker] Update needed!");
        Log.Info($"[ApplicationVersionChecker] Current app version: {CurrentVersion} store version: {storeVersion}");

        // A dialog goes with its scene, so one opened during a scene change would never be seen.
        yield return Wait.Until(() => Scenes.Active.Name != SceneNames.Intro && !ZentroSceneManager.Instance.IsLoaderActive);
        ModalHub.Instance.NewAppVersionAvaiable();
        Owner.Destroy();
    }
}
