using Zentro.App.Core.Navigation;

namespace Zentro.App.Accounts;

internal static class AccountSceneService
{
    private static readonly TimeSpan LoaderPoll = TimeSpan.FromMilliseconds(50);

    public static async Task MoveUserBackToBeginningScene()
    {
        // A request is ignored while a load is under way, and that scene would go on showing the last user's files.
        var scenes = ZentroSceneManager.Instance;
        while (scenes.IsLoaderActive)
            await Clock.Delay(LoaderPoll);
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
