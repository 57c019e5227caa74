namespace Zentro.Runtime;

public sealed partial class SceneObject
{
    /// <summary>This object's first component of a type or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this object or below it.</summary>
    public T? Find<T>(bool includeHidden = false) where T : class => ComponentsOf<T>(Tree(includeHidden)).FirstOrDefault();

    public List<T> FindAll<T>(bool includeHidden = false) where T : class => [.. ComponentsOf<T>(Tree(includeHidden))];

    /// <summary>The first object of that name here or below, hidden or not.</summary>
    public SceneObject? FindNamed(string name) => Tree(includeHidden: true).FirstOrDefault(item => item.Name == name);

    /// <summary>This object and those below it, in drawing order.</summary>
    public IEnumerable<SceneObject> Tree(bool includeHidden = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var item))
        {
            yield return item;
            for (var i = item.children.Count - 1; i >= 0; i--)
            {
                if (includeHidden || item.children[i].Active)
                    pending.Push(item.children[i]);
            }
        }
    }

    internal static IEnumerable<T> ComponentsOf<T>(IEnumerable<SceneObject> objects) =>
        objects.SelectMany(item => item.components).Where(component => component.IsAlive).OfType<T>();
}
