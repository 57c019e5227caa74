namespace Zentro.Desktop.Windowing;

/// <summary>Makes one wheel event of each notch of a mouse wheel, whether the window has the keyboard's focus or not.</summary>
/// <remarks>
/// The X server hands a notch over as a push of a button, once from the mouse and once from the pointer that it drives. SDL makes
/// an event only of the mouse's, and only while its window has the keyboard's focus, so a window without it never scrolls, though
/// on X11 the wheel scrolls whatever lies under the pointer. So the notches are taken here, each once, and SDL is given none.
/// A wheel that scrolls smoothly hands its notches over as a movement, which SDL takes itself; the pushes that the server makes of
/// those are marked as such and are left to SDL, which passes over them.
/// </remarks>
internal static unsafe class WheelNotches
{
    private const int Up = 4, Down = 5, Left = 6, Right = 7;

    private static readonly RepeatedPressFilter Pushes = new();
    private static SDL_WindowID window;

    public static void Watch(SDL_Window* handle) => window = SDL_GetWindowID(handle);

    public static bool IsNotch(int button) => button is >= Up and <= Right;

    /// <param name="x">Where the pointer was over the window, in its units.</param>
    public static void Take(ButtonDelivery push, float x, float y)
    {
        if (!Pushes.Keeps(push))
            return;

        Pushes.MarkTaken(push);
        var (across, away) = push.Button switch { Up => (0, 1), Down => (0, -1), Left => (-1, 0), _ => (1, 0) };
        var notch = new SDL_Event
        {
            wheel = new SDL_MouseWheelEvent
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
                windowID = window,
                which = (SDL_MouseID)(uint)push.Source,
                x = across,
                y = away,
                integer_x = across,
                integer_y = away,
                direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL,
                mouse_x = x,
                mouse_y = y,
            },
        };
        if (!SDL_PushEvent(&notch))
            Log.Warning($"[WheelNotches] A notch of the wheel was lost: {SDL_GetError()}");
    }
}
