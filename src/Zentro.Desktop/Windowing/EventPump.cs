/*
 * Drains SDL's event queue and turns what it finds into calls on the stage and its input. Mouse
 * positions arrive in window units and finger positions as fractions of the window, and both are
 * scaled to pixels on the way. The constructor sizes the stage and starts the watchers; from then
 * on Pump is to be called repeatedly, and its caller can read IsClosed and IsMinimised, which
 * change only while it runs.
 */
using static SDL.SDL_EventType;

namespace Zentro.Desktop.Windowing;

/// <summary>Hands the system's events to the stage.</summary>
internal sealed unsafe class EventPump
{
    /// <summary>
    /// A key missing here raises no key event; text that it types still arrives through the text
    /// event.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RCTRL] = Key.Control,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    private readonly Window window;
    private readonly Stage stage;
    /// <summary>
    /// Holds the fingers now down: added on touch, removed on lift or cancel, so a movement of an
    /// unknown finger is dropped.
    /// </summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    /// <summary>
    /// Counts up from the mouse's number, so the first finger gets MouseId + 1. A finger that lifts
    /// and returns gets a new number.
    /// </summary>
    private int lastFinger = Pointer.MouseId;

    public EventPump(Window window, Stage stage)
    {
        (this.window, this.stage) = (window, stage);
        FitStage();
        ButtonEchoes.Watch();
        WheelNotches.Watch(window.Handle);
    }

    public bool IsClosed { get; private set; }

    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED: IsClosed = true; break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED: FitStage(); break;
            case SDL_EVENT_WINDOW_MINIMIZED: stage.SetPaused(IsMinimised = true); break;
            // A minimised window can come back maximised, so either event ends the pause.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED: stage.SetPaused(IsMinimised = false); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: input.FocusLost(); break;

            case SDL_EVENT_MOUSE_MOTION: input.PointerMove(Pointer.MouseId, Pixel(e.motion.x, e.motion.y)); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeft(e.button):
                input.PointerDown(Pointer.MouseId, Pixel(e.button));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when IsLeft(e.button):
                input.PointerUp(Pointer.MouseId, Pixel(e.button));
                break;
            case SDL_EVENT_MOUSE_WHEEL: input.Wheel(Pixel(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)); break;

            case SDL_EVENT_FINGER_DOWN: input.PointerDown(fingers[Name(e.tfinger)] = ++lastFinger, Pixel(e.tfinger)); break;
            case SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(Name(e.tfinger), out var id):
                input.PointerMove(id, Pixel(e.tfinger));
                break;
            // Remove both tests for the finger and yields its number, so a touch ends once; a
            // cancelled one ends like a lift.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED when fingers.Remove(Name(e.tfinger), out var id):
                input.PointerUp(id, Pixel(e.tfinger));
                break;

            case SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key): input.KeyDown(key); break;
            case SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.key, out var key): input.KeyUp(key); break;
            case SDL_EVENT_TEXT_INPUT: input.Text(e.text.GetText() ?? ""); break;
        }
    }

    private void FitStage()
    {
        // An exposed window may have kept its size, so the surface and the stage are both told to
        // draw afresh, not just resized.
        window.Expose();
        stage.Resize(window.PixelSize.Width, window.PixelSize.Height);
        stage.Invalidate();
    }

    private static bool IsLeft(in SDL_MouseButtonEvent press) => press.Button == SDLButton.SDL_BUTTON_LEFT;

    private static (SDL_TouchID, SDL_FingerID) Name(in SDL_TouchFingerEvent finger) => (finger.touchID, finger.fingerID);

    /// <summary>
    /// Fractions run from 0 to 1: 0.5 across 1920 pixels gives 960.
    /// </summary>
    private static Vector2 Pixel(in SDL_TouchFingerEvent finger) => new(finger.x * Screen.PixelWidth, finger.y * Screen.PixelHeight);

    private Vector2 Pixel(in SDL_MouseButtonEvent press) => Pixel(press.x, press.y);

    /// <summary>
    /// At a density of 2, the point (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
