/*
 * Turns pointer reports in canvas points into press, click, drag, hover and wheel calls on scene
 * objects. A press looks up its press and drag targets once and keeps them in the pointer, so
 * later moves and the release go to the same objects wherever the pointer is. A drag that begins
 * on a different object ends the press first, without a click.
 */
namespace Zentro.Runtime;

internal sealed class PointerRouter
{
    private const float DragThreshold = 10;

    private SceneObject? hovered;

    public List<Pointer> Held { get; } = [];

    public bool MultiTouch { get; set; } = true;

    public long LastPressFrame { get; private set; } = -1;

    public long LastReleaseFrame { get; private set; } = -1;

    public static bool Handles<T>(SceneObject item)
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }

    public static void Wheel(Vector2 point, Vector2 notches) =>
        Tell<IWheelHandler>(Nearest<IWheelHandler>(Touches.HitTest(point)), handler => handler.OnWheel(notches));

    public void Down(int id, Vector2 point)
    {
        // A second press with an id that is already down is ignored, and so is another pointer
        // while multi-touch is off. Their later moves and releases then find no pointer of their
        // own to act on.
        if (Find(id) is not null || (!MultiTouch && Held.Count > 0))
            return;

        var hit = Touches.HitTest(point);
        var pointer = new Pointer(id, point) { Hit = hit, Pressed = Nearest<IPressHandler>(hit), Dragged = Nearest<IDragHandler>(hit) };
        Held.Add(pointer);
        LastPressFrame = Clock.Frame;
        Hover(hit);
        Stage.Current.Keys.OnPress(hit);
        Tell<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    public void Move(int id, Vector2 point)
    {
        Hover(Touches.HitTest(point));
        if (Find(id) is not { } pointer || pointer.Position == point)
            return;

        (pointer.Delta, pointer.Position) = (point - pointer.Position, point);
        // Measured from the press, not from the last move: from (0, 0), a move to (6, 8) is 10
        // away and begins a drag, while (6, 7) does not.
        if (!pointer.IsDragging && pointer.Dragged is not null && Vector2.Distance(point, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            // An object that handles both keeps its press during the drag and can still be clicked
            // at the end.
            if (pointer.Pressed != pointer.Dragged)
                EndPress(pointer, isClick: false);
            Tell<IDragHandler>(pointer.Dragged, handler => handler.OnDragBegin(pointer));
        }

        if (pointer.IsDragging)
            Tell<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }

    public void Up(int id, Vector2 point)
    {
        if (Find(id) is not { } pointer)
            return;

        // Brings the pointer to its final position first, which may still begin a drag and clear
        // Pressed, before the click is judged.
        Move(id, point);
        Release(pointer, isClick: Nearest<IPressHandler>(Touches.HitTest(point)) == pointer.Pressed);
        if (id != Pointer.MouseId)
            Hover(null);
    }

    public void CancelAll()
    {
        while (Held.Count > 0)
            Release(Held[^1], isClick: false);
        Hover(null);
    }

    private static SceneObject? Nearest<T>(SceneObject? item) => item is null || Handles<T>(item) ? item : Nearest<T>(item.Parent);

    /// <param name="evenIfHidden">For the end of something that has begun: a button hidden under the finger must still be released.</param>
    private static void Tell<T>(SceneObject? item, Action<T> call, bool evenIfHidden = false)
    {
        // Goes through a copy, since a handler may add or remove components.
        foreach (var component in item?.Components.ToArray() ?? [])
        {
            if (component is T handler && (evenIfHidden ? component is { IsAlive: true, Enabled: true } : component.IsRunning))
                Guard.Run(call, handler);
        }
    }

    private static void EndPress(Pointer pointer, bool isClick)
    {
        var pressed = pointer.Pressed;
        // Cleared before the handlers run, so a press that a drag has ended is not released a
        // second time when the pointer goes up.
        pointer.Pressed = null;
        Tell<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer), evenIfHidden: true);
        if (isClick)
            Tell<IPressHandler>(pressed, handler => handler.OnClick(pointer));
    }

    private void Release(Pointer pointer, bool isClick)
    {
        EndPress(pointer, isClick);
        if (pointer.IsDragging)
            Tell<IDragHandler>(pointer.Dragged, handler => handler.OnDragEnd(pointer), evenIfHidden: true);
        Held.Remove(pointer);
        LastReleaseFrame = Clock.Frame;
    }

    private Pointer? Find(int id) => Held.Find(pointer => pointer.Id == id);

    private void Hover(SceneObject? hit)
    {
        var (previous, current) = (hovered, Nearest<IHoverHandler>(hit));
        if (previous == current)
            return;

        hovered = current;
        Tell<IHoverHandler>(previous, handler => handler.OnPointerExit(), evenIfHidden: true);
        Tell<IHoverHandler>(current, handler => handler.OnPointerEnter());
    }
}
