/*
 * Keeps the list of components that run, and holds back destructions and scene changes until
 * FinishFrame. Enlist puts a component on the list, StartWaitingComponents and Call walk it, and
 * only the sweep at the end of FinishFrame takes entries off. DestroyAll skips the queues and
 * tears everything down at once.
 */
namespace Zentro.Runtime;

/// <summary>The loaded scenes of a run and the components that run in them.</summary>
internal sealed class World
{
    private readonly List<Component> running = [];
    private readonly Queue<SceneObject> doomed = new();
    private readonly Queue<Action> sceneChanges = new();

    public World() => Scenes.Add(Active = Untitled());

    public event Action<Scene, LoadMode>? SceneLoaded;

    public List<SceneObject> Roots { get; } = [];

    public List<Scene> Scenes { get; } = [];

    public Scene Lasting { get; } = new("Lasting") { IsLoaded = true };

    public Scene Active { get; set; }

    public bool HasWaitingComponents => running.Exists(static component => component.AwaitsStart);

    public void Enlist(Component component)
    {
        // IsListed stays true until the sweep, so a component that stops and runs again within one
        // frame is not listed twice.
        if (!component.IsListed)
            running.Add(component);
        component.IsListed = true;
    }

    public void StartWaitingComponents()
    {
        // The count is fixed beforehand: components enlisted by a Start wait for the next call.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].AwaitsStart)
                running[i].Start();
        }
    }

    public void Call(Hook hook)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Update(hook);
    }

    public void DestroyLater(SceneObject item) => doomed.Enqueue(item);

    public Scene LoadLater(Scene scene, Func<SceneObject> build, LoadMode mode)
    {
        sceneChanges.Enqueue(() => Load(scene, build, mode));
        return scene;
    }

    public void UnloadLater(Scene scene) => sceneChanges.Enqueue(() => Unload(scene));

    public void FinishFrame()
    {
        // Reads the queue afresh each time, so whatever a destruction dooms goes in the same
        // frame.
        while (doomed.TryDequeue(out var item))
            item.DestroyNow();
        // Takes only the changes queued so far; one queued by a scene change waits for the next
        // frame.
        for (var count = sceneChanges.Count; count > 0; count--)
            Guard.Run(sceneChanges.Dequeue());
        // The predicate also stores its answer in IsListed, which lets a dropped component be
        // enlisted again.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    public void DestroyAll()
    {
        Scenes.ToList().ForEach(Unload);
        Roots.ToList().ForEach(root => root.DestroyNow());
    }

    private static Scene Untitled() => new("") { IsLoaded = true };

    private void Load(Scene scene, Func<SceneObject> build, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            Scenes.ToList().ForEach(Unload);
            // Makes the new scene the one restored after building, whereas other modes hand Active
            // back to the earlier scene.
            Active = scene;
        }

        Scenes.Add(scene);
        scene.IsLoaded = true;

        // What the creation hooks add belongs to their own scene, even while another one is still the active one.
        var previous = Active;
        Active = scene;
        Guard.Run(() => build().Move(null, scene));
        Active = previous;

        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Guard.Run(() => listener(scene, mode));
    }

    private void Unload(Scene scene)
    {
        if (!Scenes.Remove(scene))
            return;

        // A destruction hook may add further roots to the dying scene.
        while (Roots.Find(root => root.Scene == scene) is { } root)
            root.DestroyNow();
        scene.IsLoaded = false;
        if (Active == scene)
            Active = Scenes.LastOrDefault() ?? Lasting;
    }
}
