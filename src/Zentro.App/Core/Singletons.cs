using System.Reflection;

namespace Zentro.App.Core;

/// <summary>The one component of its type for the whole run: found in the scenes or made on first use, and kept across scenes.</summary>
internal abstract class GlobalSingleton<T> : Component where T : GlobalSingleton<T>, new()
{
    private static readonly Lock Gate = new();
    private static readonly PerRun<T?> Registered = new();

    /// <summary>While the application quits no new one is made, so a late caller may get one that is already destroyed.</summary>
    public static T Instance
    {
        get
        {
            lock (Gate)
            {
                return Registered.Value is { } known && (known.IsAlive || Application.IsQuitting)
                    ? known
                    : Registered.Value = Scenes.Find<T>() ?? Scenes.Add(new SceneObject(typeof(T).Name).Attach(new T()));
            }
        }
    }

    /// <summary>None before the first use and once the application quits. Clean-up code unsubscribes through this.</summary>
    public static T? Existing => Application.IsQuitting ? null : Registered.Value.IfAlive();

    protected override void OnCreated()
    {
        if (Registered.Value.IfAlive() is { } other && other != this)
            return;

        Registered.Value = (T)this;
        Owner.KeepAcrossScenes();
    }
}

/// <summary>The one component of its type in the current scene: found or made on first use, and gone with the scene.</summary>
internal abstract class LocalSingleton<T> : Component where T : LocalSingleton<T>
{
    private static readonly PerRun<T?> Registered = new();

    public static T Instance => Registered.Value =
        Existing ?? Scenes.Find<T>() ?? Scenes.Add(new SceneObject(typeof(T).Name).Attach(Activator.CreateInstance<T>()));

    public static T? Existing => Registered.Value.IfAlive();

    protected override void OnCreated() => Registered.Value = Existing ?? (T)this;
}

/// <summary>A singleton for the whole run that is built from the template named by its <see cref="PathToTemplateAttribute"/>.</summary>
internal abstract class GlobalSingletonFromTemplate<T> : Component where T : GlobalSingletonFromTemplate<T>
{
    private static readonly PerRun<T?> Registered = new();

    public static T Instance => Registered.Value = Existing ?? Scenes.Find<T>() ?? Scenes.AddTemplate(TemplatePath).Require<T>();

    public static T? Existing => Registered.Value.IfAlive();

    private static string TemplatePath => typeof(T).GetCustomAttribute<PathToTemplateAttribute>()?.Path
        ?? throw new NotImplementedException("pathToTemplate is not defined. You have to add the attribute PathToTemplateAttribute.");

    protected override void OnCreated()
    {
        if (Existing is { } other && other != this)
            return;

        Registered.Value = (T)this;
        Owner.KeepAcrossScenes();
    }
}

[AttributeUsage(AttributeTargets.Class)]
internal sealed class PathToTemplateAttribute(string path) : Attribute
{
    public string Path => path;
}
