using Zentro.App.Core.Navigation;
using Zentro.Base.Core;

namespace Zentro.App.Core.UserPanel;

/// <summary>How far a pointer may or must move, in pixels along either axis.</summary>
internal static class Tolerance
{
    public const float Button = 10;
    public const float TapArea = 20;
    public const float Swipe = 40;

    public static Vector2 Travel(this Pointer pointer) => (pointer.Position - pointer.PressPosition) * Screen.PixelsPerUnit;

    public static bool StayedWithin(this Pointer pointer, float pixels) =>
        Vector2.LessThanAll(Vector2.Abs(pointer.Travel()), new Vector2(pixels));
}

/// <summary>Turns a drag into at most one swipe. One that is long enough both ways counts as horizontal.</summary>
internal sealed class UserPanelGestureHandler : Component, IDragHandler
{
    private IGesture? gesture;
    private bool canDrag;

    public bool DisableLeftRightSwipe { get; init; }

    public void InitializeGestureHandler(IGesture receiver) => gesture = receiver;

    public void OnDragBegin(Pointer pointer) => canDrag = true;

    public void OnDrag(Pointer pointer)
    {
        if (!canDrag || Scenes.Active.Name == SceneNames.Fight || Recognize(pointer.Travel()) is not { } direction)
            return;

        canDrag = false;
        gesture?.OnGesture(direction, Owner.Require<CustomButtonSound>());
    }

    private Direction? Recognize(Vector2 travel) => travel switch
    {
        { X: > Tolerance.Swipe } when !DisableLeftRightSwipe => Direction.Right,
        { X: < -Tolerance.Swipe } when !DisableLeftRightSwipe => Direction.Left,
        { Y: > Tolerance.Swipe } => Direction.Up,
        { Y: < -Tolerance.Swipe } => Direction.Down,
        _ => null,
    };
}

internal sealed class UserPanelGestureHandlerManager : Component
{
    public void InitializeHandlerManager(IGesture gesture) =>
        Owner.FindAll<UserPanelGestureHandler>(includeHidden: true).ForEach(area => area.InitializeGestureHandler(gesture));
}

/// <summary>An area that closes the panel when it is tapped.</summary>
internal sealed class UserPanelClickHandler : Component, IPressHandler
{
    private IPanelClickHandler? panelClickHandler;

    public PanelElementType ElementType { get; init; }

    public void Initialize(IPanelClickHandler handler) => panelClickHandler = handler;

    public void OnClick(Pointer pointer)
    {
        if (pointer.StayedWithin(Tolerance.TapArea))
            panelClickHandler?.OnPanelElementClick(ElementType, Owner.Require<CustomButtonSound>());
    }
}

/// <summary>Keeps touches on its object from the swipe and tap areas around it.</summary>
internal sealed class BlockGesture : Component, IPressHandler, IDragHandler;
