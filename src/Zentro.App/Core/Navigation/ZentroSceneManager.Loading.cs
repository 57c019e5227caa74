using Zentro.App.Analytics;
using Zentro.App.Core.Logging;
using Zentro.App.Core.Modals;
using Zentro.Base.Core.Navigation;

namespace Zentro.App.Core.Navigation;

// Every event is raised under guard: a subscriber that failed would otherwise leave the curtain up for good.
internal sealed partial class ZentroSceneManager
{
    private const float CoverMargin = 0.05f;
    private const float RevealDelay = 0.1f;

    private Routine? curtainedLoad;
    private Routine? returnFromFight;
    private bool loadsAgain;

    /// <summary>The curtain covers the screen, and the old scene is still there.</summary>
    public event Action? OnSceneUnloadCompleted;

    /// <summary>The old scene is gone. Its name is in lower case.</summary>
    public event Action<string>? SceneUnloaded;

    /// <summary>The new scene is in place behind the curtain.</summary>
    public event Action? OnSceneLoadCompleted;

    /// <summary>After every load, with or without the curtain.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The user wants to leave the fight for the connect screen. The fight must end itself first.</summary>
    public event Action? ReturnToConnectScene;

    public void SceneLoadCompleted() => Guard.Raise(OnSceneLoadCompleted);

    public void SceneUnloadCompleted() => Guard.Raise(OnSceneUnloadCompleted);

    /// <summary>The scene is active before its components start, so that what they open belongs to it.</summary>
    private static Wait AddActiveScene(string name, out Scene scene)
    {
        var (added, hasArrived) = (scene = Scenes.Load(name, LoadMode.Additive), false);
        Scenes.Loaded += Activate;
        return Wait.Until(() => hasArrived);

        void Activate(Scene loaded, LoadMode mode)
        {
            if (loaded != added)
                return;

            Scenes.Loaded -= Activate;
            (hasArrived, Scenes.Active) = (true, added);
        }
    }

    private static void Report(ZentroScene entry)
    {
        AnalyticsManager.Instance.SceneManager.ReportSceneLoaded(entry.SceneName, entry.ParametersText);
        RegisterCallback.Instance.ReportSceneLoaded(entry.SceneName, entry.ParametersText);
    }

    private void BeginPlainLoad()
    {
        if (curtainedLoad is { IsRunning: true })
        {
            Navigate();
            return;
        }

        var destination = sceneList.Peek();
        Scenes.Load(destination.SceneName);
        Guard.Raise(SceneLoaded, destination.SceneName);
        Guard.Run(Report, destination);
    }

    private void BeginCurtainedLoad()
    {
        loadsAgain = curtainedLoad is { IsRunning: true };
        if (!loadsAgain)
            curtainedLoad = Run(LoadUntilCurrent());
    }

    private IEnumerable<Wait> LoadUntilCurrent()
    {
        try
        {
            while (true)
            {
                LogStack();
                foreach (var wait in LoadBehindCurtain(sceneList.Peek()))
                    yield return wait;
                if (!loadsAgain)
                    yield break;

                loadsAgain = false;
                sceneList.Peek().ResetIndex();
            }
        }
        finally
        {
            IsLoaderActive = false;
        }
    }

    private IEnumerable<Wait> LoadBehindCurtain(ZentroScene destination)
    {
        var leftName = Scenes.Active.Name;
        yield return AddActiveScene(SceneNames.Loading, out var loading);
        var kind = LoadingAnimationScenes.GetLoadingAnimation(destination.SceneName);
        yield return Wait.Seconds(ModalHub.Instance.ShowLoadingScreen(kind) + CoverMargin);
        SceneUnloadCompleted();

        // The fight loads scenes by itself, so the one that was active at the start may have been replaced by now.
        var left = Scenes.All.Where(scene => scene != loading).ToList();
        left.ForEach(Scenes.Unload);
        yield return Wait.Until(() => !left.Exists(scene => scene.IsLoaded));
        Guard.Raise(SceneUnloaded, leftName.ToLowerInvariant());

        yield return AddActiveScene(destination.SceneName, out _);
        Guard.Run(Report, destination);
        SceneLoadCompleted();
        Guard.Raise(SceneLoaded, destination.SceneName);

        yield return Wait.Seconds(RevealDelay);
        ModalHub.Instance.HideLoadingScreen();
        Scenes.Unload(loading);
    }

    private void LeaveFight()
    {
        if (returnFromFight is { IsRunning: true })
            return;

        returnFromFight = Run(ConnectOnceFightIsGone());
        Guard.Raise(ReturnToConnectScene);
    }

    private IEnumerable<Wait> ConnectOnceFightIsGone()
    {
        yield return Wait.Until(() => Scenes.Active.Name != SceneNames.Fight && !IsLoaderActive);
        LoadScene(SceneNames.Connect);
    }

    private void LogStack()
    {
        if (!Application.IsDevelopment)
            return;

        foreach (var (depth, entry) in sceneList.Index().Reverse())
            Log.Info($"GO TO SCENE  =  {depth}    {entry.SceneName}");
        Log.Info(new string('-', 37));
    }
}
