/*
 * Gives the shell tests their starting point and their ways of moving between scenes, so that a
 * test can check the result as soon as a helper returns.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Tests.Core.Shell;

/// <summary>The shell with bare scenes in place of the real screens, which have tests of their own.</summary>
internal static class ShellApp
{
    private static readonly string[] BareScenes =
        [SceneNames.Connect, SceneNames.ProfileCreation, SceneNames.Analog, SceneNames.Fight, "One", "Two", "Three"];

    public static ZentroSceneManager Navigation => ZentroSceneManager.Instance;

    public static void UseBareScenes(TestOptions options)
    {
        foreach (var name in BareScenes)
            options.Scenes[name] = () => SceneRoot.Build(name);
    }

    public static TestApp OnConnectScene(Action<TestOptions>? configure = null)
    {
        // The bare scenes are registered first, so a test's own options can replace one of them.
        // Adding a null delegate leaves the first one as it is.
        var app = TestApp.Empty(UseBareScenes + configure);
        Navigation.LoadSceneWithoutGlut(SceneNames.Connect);
        app.Step(2);
        return app;
    }

    public static void Go(this TestApp app, string scene, params string[] parameters)
    {
        Navigation.LoadScene(scene, parameters);
        app.Arrive();
    }

    /// <returns>The scene that going back led to.</returns>
    public static string Back(this TestApp app)
    {
        Navigation.ReturnToLastScene();
        app.Arrive();
        return app.SceneName;
    }

    /// <summary>
    /// A move is over only when one scene is left, the loader is idle and the curtain has gone.
    /// Checking the scene name alone would let a test run on in the middle of a move.
    /// </summary>
    public static void Arrive(this TestApp app) =>
        app.Until(() => Scenes.All.Count == 1 && !Navigation.IsLoaderActive && !app.IsShown("Curtain"));
}
