using Zentro.App.Core.Sounds;

namespace Zentro.App.Core.Navigation;

internal static class SceneRoot
{
    /// <summary>The root of a screen: its content on the backdrop, with the aspect limit and the source of its interface sounds.</summary>
    public static SceneObject Build(string name, params IEnumerable<INode?> content) =>
        Ui.Group(name, [Backdrop.Build(), .. content]).With(new MaxCameraAspectRatio(), new SoundPlayer(), new SoundGetAudioSource());

    /// <summary>It draws nothing: the old screen must stay in view until the curtain has covered it.</summary>
    public static SceneObject BuildLoadingScene() => Ui.Group(SceneNames.Loading).With(new MaxCameraAspectRatio());
}
