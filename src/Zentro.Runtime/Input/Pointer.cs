namespace Zentro.Runtime;

/// <summary>A finger, or the mouse with its left button. Positions are canvas points.</summary>
public sealed class Pointer
{
    public const int MouseId = 0;

    internal Pointer(int id, Vector2 position) => (Id, Position, PressPosition) = (id, position, position);

    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>The last movement.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The topmost object under the pointer when it was pressed.</summary>
    public SceneObject? Hit { get; internal init; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Dragged { get; init; }
}

/// <summary>
/// Its object catches the pointer. An event goes to the topmost object under the pointer, or else to the nearest one above it
/// in the tree that handles it.
/// </summary>
public interface IPointerHandler;

/// <summary>Every press is followed by a release, wherever the pointer has gone, and also when a drag further up takes it over.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer) { }

    void OnPointerUp(Pointer pointer) { }

    /// <summary>After the release, when the pointer is still over the object.</summary>
    void OnClick(Pointer pointer) { }
}

public interface IDragHandler : IPointerHandler
{
    void OnDragBegin(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnDragEnd(Pointer pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter() { }

    void OnPointerExit() { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Vector2 notches);
}

public static class Touches
{
    /// <summary>The pointers that are down, in the order in which they were pressed.</summary>
    public static IReadOnlyList<Pointer> Current => Stage.Current.Pointers.Held;

    /// <summary>Whether a pointer went down in this frame, on anything or on nothing.</summary>
    public static bool WasPressed => Stage.Current.Pointers.LastPressFrame == Clock.Frame;

    public static bool WasReleased => Stage.Current.Pointers.LastReleaseFrame == Clock.Frame;

    /// <summary>While false, a second finger is ignored.</summary>
    public static bool MultiTouch
    {
        get => Stage.Current.Pointers.MultiTouch;
        set => Stage.Current.Pointers.MultiTouch = value;
    }

    /// <summary>The topmost object that catches the pointer at a canvas point.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        Layout.Refresh();
        var layers = Stage.Current.Layout.Layers;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (!IsIgnored(layers[i].Parent) && HitTest(layers[i], point) is { } hit)
                return hit;
        }

        return null;
    }

    private static bool IsIgnored(SceneObject? item) => item is not null && (item.IgnoresPointer || IsIgnored(item.Parent));

    private static SceneObject? HitTest(SceneObject item, Vector2 point)
    {
        if (!item.IsShown || item.IgnoresPointer || (item.Get<Mask>() is { Enabled: true } && !item.Contains(point)))
            return null;

        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (item.Children[i].SortOrder is null && HitTest(item.Children[i], point) is { } hit)
                return hit;
        }

        return (item.CatchesPointer || PointerRouter.Handles<IPointerHandler>(item)) && item.Contains(point) ? item : null;
    }
}
