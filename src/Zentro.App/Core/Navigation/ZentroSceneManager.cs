using Zentro.Base.Core.Navigation;

namespace Zentro.App.Core.Navigation;

/// <summary>Moves from screen to screen and keeps the way back on a stack. A scene that is not in the scene list is refused.</summary>
internal sealed partial class ZentroSceneManager : GlobalSingleton<ZentroSceneManager>
{
    private readonly Stack<ZentroScene> sceneList = new([new ZentroScene(SceneNames.Connect)]);
    private ZentroScene? flowOverrideNextScene;
    private Func<bool>? checkIfCanOverrideFlow;

    /// <summary>While it is set, requests to navigate are ignored.</summary>
    public bool IsLoaderActive { get; set; }

    public string GetCurrentSceneName() => sceneList.Peek().SceneName;

    public ZentroSceneInfo GetCurrentSceneInfo() =>
        new(GetCurrentSceneName(), sceneList.Peek().GetAllParams() is { } parameters ? string.Join(", ", parameters) : null);

    public bool IsSceneListEmpty() => sceneList.Count == 0;

    /// <summary>The current scene's next parameter. They come last first.</summary>
    public string? GetParam()
    {
        if (sceneList.TryPeek(out var current))
            return current.Pop();

        Log.Warning("[ZentroSceneManager.GetParam()] - sceneList is invalid");
        return null;
    }

    /// <summary>The next step back asks once; false cancels the detour that is pending.</summary>
    public void AddCheckIfCanOverrideFlow(Func<bool> check) => checkIfCanOverrideFlow = check;

    public void LoadScene(string destinationScene, params string[] param)
    {
        if (!CanGoTo(destinationScene))
            return;

        if (destinationScene == SceneNames.Connect && Scenes.Active.Name == SceneNames.Fight && IsOnStack(destinationScene))
        {
            LeaveFight();
            return;
        }

        Enter(new ZentroScene(destinationScene, param));
        Navigate();
    }

    /// <summary>Loads without the curtain. <see cref="SceneLoaded"/> is raised at once, before the new scene exists.</summary>
    public void LoadSceneWithoutGlut(string destinationScene, params string[] param)
    {
        if (!CanGoTo(destinationScene))
            return;

        Enter(new ZentroScene(destinationScene, param));
        BeginPlainLoad();
    }

    /// <summary>
    /// A detour. With true the special scene comes first and going back leads on to the destination; with false it is the other way round.
    /// </summary>
    public void LoadScene(string specialScene, string destinationScene, bool beforeOrAfterGoToSpecialScene, params string[] param) =>
        Detour(new ZentroScene(specialScene), new ZentroScene(destinationScene, param), beforeOrAfterGoToSpecialScene);

    /// <inheritdoc cref="LoadScene(string, string, bool, string[])"/>
    public void LoadScene(
        string specialScene, string specialSceneParam, string destinationScene, bool beforeOrAfterGoToSpecialScene,
        params string[] param) =>
        Detour(new ZentroScene(specialScene, [specialSceneParam]), new ZentroScene(destinationScene, param), beforeOrAfterGoToSpecialScene);

    public void ReturnToLastScene(bool resetParameterStos = false)
    {
        if (IsLoaderActive)
            return;

        if (checkIfCanOverrideFlow?.Invoke() == false)
            flowOverrideNextScene = null;
        checkIfCanOverrideFlow = null;

        if (IsSceneListEmpty())
            throw new InvalidOperationException("Can't return to the previous scene. Scene list empty or not initialized");
        if (sceneList.Count == 1 && flowOverrideNextScene is null)
        {
            Log.Warning($"[ZentroSceneManager | ReturnToLastScene] There is no scene to return to from {GetCurrentSceneName()}.");
            return;
        }

        sceneList.Pop();
        if (flowOverrideNextScene is not null)
            Push(flowOverrideNextScene);
        flowOverrideNextScene = null;
        Navigate(resetParameterStos);
    }

    public void ReturnToTargetScene(string destinationSceneName, bool resetParameterStos = false)
    {
        if (IsLoaderActive)
            return;
        if (!IsOnStack(destinationSceneName))
            throw new InvalidOperationException("The list does not contain specified scene.");

        PopDownTo(destinationSceneName);
        Navigate(resetParameterStos);
    }

    /// <summary>Loads the current scene afresh: at once, or after the load that is under way.</summary>
    public void ReloadScene()
    {
        sceneList.Peek().ResetIndex();
        BeginCurtainedLoad();
    }

    /// <summary>Makes this the only entry of the stack. Nothing is loaded.</summary>
    public void Reset(string setFirstScene) => Restack(setFirstScene);

    public void ResetSceneStackToAnalogNormalState() => Restack(SceneNames.Connect, SceneNames.ProfileList, SceneNames.Analog);

    private static bool Exists(string scene)
    {
        if (Scenes.Exists(scene))
            return true;

        Log.Error($"[ZentroSceneManager] There is no scene named \"{scene}\".");
        return false;
    }

    private bool CanGoTo(string scene) => !IsLoaderActive && Exists(scene);

    private bool IsOnStack(string scene) => sceneList.Contains(new ZentroScene(scene));

    private void Detour(ZentroScene special, ZentroScene destination, bool specialComesFirst)
    {
        if (!CanGoTo(special.SceneName) || !CanGoTo(destination.SceneName))
            return;

        Push(specialComesFirst ? special : destination);
        flowOverrideNextScene = specialComesFirst ? destination : special;
        Navigate();
    }

    private void Navigate(bool rewindParameters = false)
    {
        IsLoaderActive = true;
        if (rewindParameters)
            sceneList.Peek().ResetIndex();
        BeginCurtainedLoad();
    }

    private void Restack(params string[] scenes)
    {
        if (!scenes.All(Exists))
            return;

        sceneList.Clear();
        foreach (var scene in scenes)
            Push(new ZentroScene(scene));
    }

    /// <summary>A scene that is already on the stack takes its old place, and everything above it is dropped.</summary>
    private void Enter(ZentroScene entry)
    {
        if (!IsOnStack(entry.SceneName))
        {
            Push(entry);
            return;
        }

        PopDownTo(entry.SceneName);
        sceneList.Pop();
        sceneList.Push(entry);
    }

    private void PopDownTo(string scene)
    {
        while (GetCurrentSceneName() != scene)
            sceneList.Pop();
    }

    private void Push(ZentroScene entry)
    {
        var passing = ZentroSceneFlowExceptions.ScenesNotAllowedInSceneStack;
        if (sceneList.TryPeek(out var top) && passing.Any(name => name.Contains(top.SceneName, StringComparison.OrdinalIgnoreCase)))
            sceneList.Pop();
        sceneList.Push(entry);
    }
}
