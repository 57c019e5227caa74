namespace Zentro.App.Play.Ruler;

/// <summary>Whether a finger or the left mouse button went down or came up in this frame, anywhere on the screen.</summary>
internal static class TouchConditions
{
    public static bool CheckIfDown() => Touches.WasPressed;

    public static bool CheckIfUp() => Touches.WasReleased;
}
