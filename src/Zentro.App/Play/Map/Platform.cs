/*
 * Sets up a trigger and its gate on the map from a colour and a task name. LoadPlatform is the way
 * in: it hangs the platform under its parent, then calls Place, SetColor and, for "WaitFor" tasks,
 * ShowAction, the three steps that SpritePlatform overrides. The task name serves twice, as the
 * message that unlocks the trigger and as the name of the picture on it.
 */
namespace Zentro.App.Play.Map;

/// <summary>A trigger and the gate that it opens, in one colour, placed relative to their parent.</summary>
internal class Platform : Component, IPlatformObjectLoadableToEditor
{
    public required BaseTrigger Trigger { get; init; }

    public Gate Gate => Trigger.Gate;

    public string Color { get; private set; } = "";

    public string GetSerializeObjectType() => "[PLATFORM]";

    public void LoadPlatform(Vector2 triggerPosition, Vector2 gatePosition, SceneObject parent, string color, string identificator)
    {
        // Joined to the parent and zeroed before Place, so that the positions given to the base
        // version count from the parent's origin.
        parent.Add(this).Owner.Position = Vector2.Zero;
        Place(triggerPosition, gatePosition);
        (Color, Trigger.MessageToUnlock) = (color, identificator);
        SetColor(color);
        if (Mentions(identificator, "touch"))
            Trigger.TriggerImage.Owner.Position = new Vector2(3.5f, 0);
        if (identificator.StartsWith("waitfor", StringComparison.OrdinalIgnoreCase))
            ShowAction(identificator);
    }

    protected virtual void Place(Vector2 triggerPosition, Vector2 gatePosition) =>
        (Trigger.Owner.Position, Gate.Owner.Position) = (triggerPosition, gatePosition);

    protected virtual void SetColor(string color)
    {
        Trigger.SetColor(color);
        Gate.SetColor(color);
    }

    protected virtual void ShowAction(string identificator)
    {
        // ShowPicture comes first in the condition, so colour and distance tasks get their picture
        // too and only skip the resizing.
        if (ShowPicture(identificator) is { } picture && !Mentions(identificator, "color") && !Mentions(identificator, "distance"))
            Trigger.TriggerImage.Owner.Size = picture.Size;
    }

    /// <summary>
    /// Returns the value just assigned, which tells the caller whether there was a picture for the
    /// action.
    /// </summary>
    protected Sprite? ShowPicture(string action) =>
        Trigger.TriggerImage.Sprite = Sprite.Exists($"WaitForActions/{action}") ? $"WaitForActions/{action}" : null;

    private static bool Mentions(string identificator, string word) => identificator.Contains(word, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A platform that is placed by positions in the scene. Its trigger notices nothing until the map switches it on.</summary>
internal sealed class SpritePlatform : Platform
{
    protected override void Place(Vector2 triggerPosition, Vector2 gatePosition)
    {
        Log.Info($"Loading positions {triggerPosition} {gatePosition}");
        (Trigger.Owner.WorldPosition, Gate.Owner.WorldPosition) = (triggerPosition, gatePosition);
        Trigger.Collides = false;
    }

    protected override void SetColor(string color)
    {
        Log.Info($"Color name .{color}.");
        base.SetColor(color);
    }

    /// <summary>
    /// "WaitForTouchAction" loses its last six letters and so finds "WaitForActions/WaitForTouch".
    /// The image keeps its size here.
    /// </summary>
    protected override void ShowAction(string identificator) =>
        ShowPicture(identificator.EndsWith("Action", StringComparison.Ordinal) ? identificator[..^"Action".Length] : identificator);
}
