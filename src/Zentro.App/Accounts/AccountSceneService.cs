using Zentro.App.Core.Navigation;

namespace Zentro.App.Accounts;

internal static class AccountSceneService
{
    /// <summary>Completes with the next scene load, which is that of another scene if one was already under way.</summary>
    public static async Task MoveUserBackToBeginningScene()
    {
        var scenes = ZentroSceneManager.Instance;
        if (scenes.GetCurrentSceneName() is SceneNames.Intro or SceneNames.Connect)
            return;

        var loaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        scenes.SceneLoaded += OnSceneLoaded;
        try
        {
            scenes.ReturnToTargetScene(SceneNames.Connect, resetParameterStos: true);
            await loaded.Task;
        }
        finally
        {
            scenes.SceneLoaded -= OnSceneLoaded;
        }

        void OnSceneLoaded(string sceneName) => loaded.TrySetResult();
    }
}
