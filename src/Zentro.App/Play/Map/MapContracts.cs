/*
 * Lets the pieces of a map work together without knowing each other's classes: quests report to a
 * receiver, subjects send messages to observers, and a restart reaches whatever can be reset.
 */
namespace Zentro.App.Play.Map;

internal interface ICommandQuest
{
    /// <summary>
    /// BaseFinish passes itself in here, shortly after the map starts.
    /// </summary>
    void SetQuestConfirmation(IQuestReceiver receiver);
}

internal interface IQuestReceiver
{
    void Done();
}

internal interface IPlatformResetable
{
    void ResetPlatform();
}

internal interface IPlatformObserver
{
    void Message(string message);
}

/// <summary>Something on the map that tells the triggers it stands on what it does.</summary>
internal interface ISubject
{
    void SendObserver(IPlatformObserver observer);

    void DeleteObserver(IPlatformObserver observer);
}

internal interface IColorInteraction
{
    string GetCurrentUsingColor();
}

internal interface IKillable
{
    void Kill();
}

internal interface IPlatformObjectLoadableToEditor
{
    void LoadPlatform(Vector2 triggerPosition, Vector2 gatePosition, SceneObject parent, string color, string identificator);

    string GetSerializeObjectType();
}
