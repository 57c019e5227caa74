namespace Zentro.Runtime;

public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while an additive load is still on its way, and again once the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => Stage.Current.World.Roots.FindAll(root => root.Scene == this);
}

public enum LoadMode { Single, Additive }

/// <summary>Loads scenes by name and searches them. Loads and unloads happen at the end of the frame, in the order asked for.</summary>
public static class Scenes
{
    /// <summary>Raised when the scene's components have been created and before they start.</summary>
    public static event Action<Scene, LoadMode> Loaded
    {
        add => World.SceneLoaded += value;
        remove => World.SceneLoaded -= value;
    }

    public static IEnumerable<string> Names => Stage.Current.Options.Scenes.Keys;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => World.Active;
        set => World.Active = value.IsLoaded ? value : throw new InvalidOperationException($"Scene \"{value.Name}\" is not loaded.");
    }

    public static IReadOnlyList<Scene> All => World.Scenes;

    /// <summary>The root objects that survive scene changes.</summary>
    public static IReadOnlyList<SceneObject> LastingRoots => World.Lasting.Roots;

    private static World World => Stage.Current.World;

    public static bool Exists(string name) => Stage.Current.Options.Scenes.ContainsKey(name);

    /// <summary>A single load replaces every loaded scene and becomes the active one.</summary>
    /// <exception cref="ArgumentException">No scene has that name.</exception>
    public static Scene Load(string name, LoadMode mode = LoadMode.Single) =>
        Stage.Current.Options.Scenes.TryGetValue(name, out var build)
            ? World.LoadLater(new Scene(name), build, mode)
            : throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

    public static void Unload(Scene scene) => World.UnloadLater(scene);

    /// <summary>Makes the node a root of the active scene, which creates its components.</summary>
    public static T Add<T>(T node) where T : INode
    {
        node.Owner.Move(null, Active);
        return node;
    }

    /// <summary>Adds a fresh copy of a template to the active scene.</summary>
    /// <exception cref="ArgumentException">No template has that path.</exception>
    public static SceneObject AddTemplate(string path) => Stage.Current.Options.Templates.TryGetValue(path, out var build)
        ? Add(build())
        : throw new ArgumentException($"There is no template at \"{path}\".", nameof(path));

    /// <summary>The first component of a type or interface in any loaded scene or on a lasting object.</summary>
    public static T? Find<T>(bool includeHidden = false) where T : class =>
        SceneObject.ComponentsOf<T>(Objects(includeHidden)).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeHidden = false) where T : class =>
        [.. SceneObject.ComponentsOf<T>(Objects(includeHidden))];

    public static SceneObject? FindNamed(string name, bool includeHidden = false) =>
        Objects(includeHidden).FirstOrDefault(item => item.Name == name);

    public static List<SceneObject> FindTagged(string tag, bool includeHidden = false) =>
        [.. Objects(includeHidden).Where(item => item.Tag == tag)];

    public static IEnumerable<SceneObject> Objects(bool includeHidden = false) =>
        World.Roots.Where(root => root.IsAlive && (includeHidden || root.Active)).SelectMany(root => root.Tree(includeHidden));
}
