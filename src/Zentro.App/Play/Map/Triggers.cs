/*
 * Decides when a platform's task is done and opens its gate. The ways to finish a task all end in
 * TryDone: a body entering is enough for OnMoveTrigger, while a sensor trigger observes the body
 * standing on it and waits for a message equal to MessageToUnlock. The sound triggers differ from
 * that only in the picture they show.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Map;

/// <summary>A field with a task. Once the task is done, its gate opens.</summary>
internal abstract class BaseTrigger : MapPiece, ICommandQuest, IPlatformResetable
{
    private IQuestReceiver? receiver;

    public required Gate Gate { get; init; }
    public required Graphic ColoredFigure { get; init; }
    public required Picture TriggerImage { get; init; }

    /// <summary>The colour's name or the message that does the task.</summary>
    public string MessageToUnlock { get; set; } = "";

    public bool QuestDone { get; private set; }

    public void TryDone()
    {
        Log.Info("Try done");
        if (QuestDone)
            return;

        Log.Info("Done");
        // Set before the gate and the receiver are called, so a TryDone that they cause in turn
        // ends at the check above.
        QuestDone = true;
        Gate.Open();
        receiver?.Done();
    }

    public void SetQuestConfirmation(IQuestReceiver questReceiver) => receiver = questReceiver;

    /// <summary>
    /// Lowers only the flag, after which the next TryDone opens the gate and tells the receiver
    /// again.
    /// </summary>
    public void ResetPlatform() => QuestDone = false;

    public void SetColor(string colorName) => ColoredFigure.Color = ColorList.GetDisplayColor(colorName);
}

internal sealed class OnMoveTrigger : BaseTrigger
{
    public override void OnBodyEntered(SceneObject body) => TryDone();
}

/// <summary>Listens to whatever stands on it.</summary>
internal class SensorTrigger : BaseTrigger, IPlatformObserver
{
    public void Message(string message)
    {
        if (message == MessageToUnlock)
            TryDone();
    }

    public override void OnBodyEntered(SceneObject body) => body.Get<ISubject>()?.SendObserver(this);

    public override void OnBodyLeft(SceneObject body) => body.Get<ISubject>()?.DeleteObserver(this);
}

internal sealed class ColorTrigger : SensorTrigger
{
    public override void OnBodyEntered(SceneObject body)
    {
        // A robot that already wears the colour may have no change to announce, so its present
        // colour is checked as it enters.
        if (body.Get<IColorInteraction>() is { } colored)
            Message(colored.GetCurrentUsingColor());
        base.OnBodyEntered(body);
    }
}

internal class SoundTrigger : SensorTrigger
{
    protected virtual string SoundName => MessageToUnlock;

    protected override void OnStarted()
    {
        if (Sprite.Exists($"RobotSounds/{SoundName}"))
            TriggerImage.Sprite = $"RobotSounds/{SoundName}";
        else
            Log.Info($"Texture not found for sound trigger {SoundName}");
    }
}

internal sealed class SpriteSoundTrigger : SoundTrigger
{
    /// <summary>
    /// Only the picture's name is shortened: "catSound" shows "RobotSounds/cat", but the message
    /// that unlocks is still "catSound".
    /// </summary>
    protected override string SoundName =>
        MessageToUnlock.EndsWith("Sound", StringComparison.Ordinal) ? MessageToUnlock.Replace("Sound", "") : MessageToUnlock;
}
