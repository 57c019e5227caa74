/*
 * Keeps the finish locked until the quests on the map are done. Shortly after the start it counts
 * them and hands itself to each as the receiver; their calls to Done count down to the unlocking.
 * A reset restores the full count and the lock.
 */
namespace Zentro.App.Play.Map;

/// <summary>The goal. It notices nobody while tasks remain.</summary>
internal sealed class BaseFinish : MapPiece, IQuestReceiver, IPlatformResetable
{
    private int questsToDo;
    private int questsCount;

    public event Action? Reached;

    public required SceneObject Padlock { get; init; }

    public void Done()
    {
        // The count goes down inside the log text, so this line cannot be dropped as mere logging.
        Log.Info($"Quest done! Remained quests: {--questsToDo}");
        if (questsToDo <= 0)
            UnlockFinish();
    }

    public void ResetPlatform()
    {
        questsToDo = questsCount;
        if (questsCount > 0)
            LockFinish();
    }

    public void UnlockFinish()
    {
        Log.Info("Unlocking Finish!");
        (Collides, Padlock.Active) = (true, false);
    }

    public void LockFinish()
    {
        Log.Info("Locking Finish!");
        (Collides, Padlock.Active) = (false, true);
    }

    public override void OnBodyEntered(SceneObject body) => Reached?.Invoke();

    /// <summary>
    /// Until the quests are counted, a body on the finish must not set off Reached.
    /// </summary>
    protected override void OnCreated() => Collides = false;

    // A map loader has this long to put its platforms down.
    protected override void OnStarted() => After(0.1, () =>
    {
        var quests = Scenes.FindAll<ICommandQuest>();
        quests.ForEach(quest => quest.SetQuestConfirmation(this));
        Log.Info($"Quest todo in map! {questsToDo = questsCount = quests.Count}");
        if (questsCount == 0)
            UnlockFinish();
        else
            LockFinish();
    });
}
