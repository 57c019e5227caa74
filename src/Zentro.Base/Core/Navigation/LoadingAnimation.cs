/*
 * Chooses the loading animation for a scene by looking for known fragments in the scene's name,
 * ignoring case, and falls back to Main when none occurs.
 */
namespace Zentro.Base.Core.Navigation;

public enum LoadingAnimation { Main = 1, Map, Programming, Minigame }

public static class LoadingAnimationScenes
{
    /// <summary>
    /// Row order matters, because the first match wins: a name with both "world" and "minigame"
    /// gives Map.
    /// </summary>
    private static readonly (LoadingAnimation Kind, string[] Fragments)[] Curtains =
    [
        (LoadingAnimation.Map, ["world", "mapselectscene"]),
        (LoadingAnimation.Minigame, ["minigame", "lineflow", "colormixing"]),
        (LoadingAnimation.Programming, ["zentroblocks", "commandprogramming", "fingerdrawing", "zentrocode"]),
    ];

    public static LoadingAnimation GetLoadingAnimation(string destinationScene) => Curtains
        .Where(curtain => curtain.Fragments.Any(fragment => destinationScene.Contains(fragment, StringComparison.OrdinalIgnoreCase)))
        .Select(curtain => curtain.Kind)
        .FirstOrDefault(LoadingAnimation.Main);
}
