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
