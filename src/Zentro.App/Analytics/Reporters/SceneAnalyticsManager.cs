using Zentro.App.Analytics.Records;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Records the scenes that the current app user visits.</summary>
internal sealed class SceneAnalyticsManager
{
    private TaskCompletionSource<SceneClient>? nextScene;

    public FPSAnalyticsCounter? FpsAnalyticsCounter { get; set; }

    public List<SceneClient> Scenes { get; private set; } = [];

    /// <summary>A scene that is loaded again goes on in the record that it has.</summary>
    public void ReportSceneLoaded(string sceneName, string? parameter)
    {
        AnalyticsLog.Trace($"sceneName = {sceneName}, parameter = {parameter}");
        GetCurrentScene().End(FpsAnalyticsCounter?.FinishAndGetMeasure());
        FpsAnalyticsCounter?.CanMeasureFps = true;
        if (Scenes.LastOrDefault()?.Name == sceneName)
            return;

        Scenes.Add(new(sceneName, parameter));
        Interlocked.Exchange(ref nextScene, null)?.SetResult(Scenes[^1]);
    }

    /// <summary>Before the session's first scene this is a record that nothing keeps.</summary>
    public SceneClient GetCurrentScene() => Scenes.LastOrDefault() ?? new("error", "error");

    public Task<SceneClient> GetNextScene() => (nextScene ??= new()).Task;

    public void UpdateCurrentScene() => GetCurrentScene().End(FpsAnalyticsCounter?.GetMeasure());

    /// <summary>Leaves the scenes so far to the session that holds them, and begins a new list.</summary>
    public void ResetScenes()
    {
        UpdateCurrentScene();
        Scenes = [];
    }
}
