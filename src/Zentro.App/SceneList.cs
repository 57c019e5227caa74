namespace Zentro.App;

/// <summary>Every scene and template of the application, by the name that loads it.</summary>
public static class SceneList
{
    public const string First = "IntroScene";

    public static IReadOnlyDictionary<string, Func<SceneObject>> Scenes { get; } = new Dictionary<string, Func<SceneObject>>
    {
    };

    public static IReadOnlyDictionary<string, Func<SceneObject>> Templates { get; } = new Dictionary<string, Func<SceneObject>>
    {
    };
}
