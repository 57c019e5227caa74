namespace Zentro.Runtime;

/// <summary>
/// A named rectangle in a tree, carrying components. A new one fills its parent and belongs to no scene: nothing in it runs
/// until it is added to one. Later siblings are drawn on top of earlier ones.
/// </summary>
public sealed partial class SceneObject(string name) : INode
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene? rootOf;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public SceneObject? Parent { get; private set; }

    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>In a scene, and active along with every ancestor.</summary>
    public bool IsShown { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayout();
        }
    }

    SceneObject INode.Owner => this;

    private List<SceneObject>? Siblings => Parent?.children ?? (rootOf is null ? null : Stage.Current.World.Roots);

    /// <summary>Makes the node the last child, taking it from wherever it was. It keeps its anchors and offset.</summary>
    public T Add<T>(T child) where T : INode
    {
        if (!IsAlive)
            throw new InvalidOperationException($"\"{Name}\" has been destroyed and takes no children.");
        if (IsWithin(child.Owner))
            throw new InvalidOperationException($"\"{child.Owner.Name}\" cannot become a child of itself.");

        child.Owner.Move(this, null);
        return child;
    }

    /// <summary>Attaches a component. On a shown object it is created before this returns.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Reconsider();
        InvalidateLayout();
        return component;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes the object a root that no scene change destroys.</summary>
    public void KeepAcrossScenes() => Move(null, Stage.Current.World.Lasting);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy() => Stage.Running?.World.DestroyLater(this);

    public void DestroyNow()
    {
        if (!IsAlive)
            return;

        InvalidateLayout();
        var doomed = Tree(includeHidden: true).ToList();
        foreach (var item in doomed)
            item.IsAlive = item.IsShown = false;
        foreach (var component in doomed.SelectMany(item => item.components).ToList())
            component.Destroy();
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Move(SceneObject? parent, Scene? scene)
    {
        // Nothing could take a destroyed object out of a scene again, and unloading that scene would never end.
        if (!IsAlive)
            return;

        InvalidateLayout();
        Siblings?.Remove(this);
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        RefreshShown();
        InvalidateLayout();
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    private void RefreshShown()
    {
        // Every flag is settled before the first hook runs, so that a hook sees its whole tree as it will be.
        List<Component>? affected = null;
        SettleShown(ref affected);
        affected?.ForEach(static component => component.Reconsider());
    }

    private void SettleShown(ref List<Component>? affected)
    {
        var shown = IsAlive && Active && (Parent?.IsShown ?? rootOf is not null);
        if (shown == IsShown)
            return;

        IsShown = shown;
        Stage.Running?.Layout.Invalidate();
        (affected ??= []).AddRange(components);
        foreach (var child in children)
            child.SettleShown(ref affected);
    }
}
