namespace Zentro.Runtime;

/// <summary>An object, or a component standing for the object that carries it. Layouts are written in terms of these.</summary>
public interface INode
{
    SceneObject Owner { get; }
}

internal enum Hook { Created, Enabled, Started, Frame, LateFrame, FixedStep, Resized, Disabled, Destroyed }

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. It is created when its object is first shown in a scene, then enabled, started in the
/// next frame, and updated until it is disabled or hidden, and at last destroyed.
/// </summary>
public abstract class Component : INode
{
    private SceneObject? owner;
    private CancellationTokenSource? lifetime;
    private bool isCreated;
    private bool isStarted;
    private bool isDestroyed;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to an object.");
        internal set => owner = owner is null ? value : throw new InvalidOperationException($"This {GetType().Name} is already attached.");
    }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !isDestroyed;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconsider();
            owner?.InvalidateLayout();
        }
    } = true;

    /// <summary>Enabled and on a shown object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Cancelled when the component is destroyed: for awaited work that must not outlive it.</summary>
    public CancellationToken Lifetime => isDestroyed ? new CancellationToken(canceled: true) : (lifetime ??= new()).Token;

    internal bool IsListed { get; set; }

    internal bool AwaitsStart => IsRunning && !isStarted;

    /// <summary>Runs the steps at once up to their first wait. They stop when the object is hidden or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Begin(new Routine(this, steps, outlastsHiding: false), IsAlive && Owner.IsShown);

    /// <summary>Calls the action later, even if the object is hidden by then, unless it is stopped or the component is destroyed.</summary>
    public Routine After(double seconds, Action action)
    {
        return Begin(new Routine(this, Steps(), outlastsHiding: true), IsAlive);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Stops every routine and delayed call of this component.</summary>
    public void StopRoutines() => Stage.Running?.Scheduler.ForEachOf(this, static routine => routine.Stop());

    /// <summary>Destroys this component alone, at once.</summary>
    public void Detach()
    {
        Destroy();
        Owner.Forget(this);
    }

    internal void Reconsider()
    {
        if (owner is null || isDestroyed)
            return;

        if (!isCreated && owner.IsShown)
        {
            isCreated = true;
            Call(Hook.Created);
        }

        SetRunning(Enabled && owner.IsShown && !isDestroyed);
        if (isCreated && !owner.IsShown)
            Stage.Running?.Scheduler.ForEachOf(this, static routine => routine.OnOwnerHidden());
    }

    internal void Start()
    {
        isStarted = true;
        Call(Hook.Started);
    }

    internal void Update(Hook hook)
    {
        if (IsRunning && isStarted)
            Call(hook);
    }

    internal void Destroy()
    {
        if (isDestroyed)
            return;

        isDestroyed = true;
        SetRunning(false);
        StopRoutines();
        if (lifetime is not null)
            Guard.Run(lifetime.Cancel);
        if (isCreated)
            Call(Hook.Destroyed);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, routine and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Once for each <see cref="Clock.FixedStep"/> that has passed.</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>After a layout that gave the object a new size.</summary>
    protected virtual void OnResized() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    private static Routine Begin(Routine routine, bool canRun)
    {
        if (canRun)
            return Stage.Current.Scheduler.Start(routine);

        routine.Stop();
        return routine;
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;

        IsRunning = running;
        if (running)
            Stage.Current.World.Enlist(this);
        Call(running ? Hook.Enabled : Hook.Disabled);
    }
}
