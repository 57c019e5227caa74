using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zentro.Desktop.Windowing;

/// <summary>Keeps the X server's second delivery of a mouse button's push from reaching the window's events.</summary>
/// <remarks>
/// SDL's events name neither the device that handed a push over nor the time at which the server saw it: they carry the time
/// at which they were read, which a busy computer stretches as far as the window manager is late. So the server's own event
/// is looked at, before SDL makes one of its own from it.
/// </remarks>
internal static unsafe class ButtonEchoes
{
    // The X protocol's numbers for an extension's event, and the input extension's for a button's press and release.
    private const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5;

    private const int LastClickingButton = 3;

    // The input extension's mark on a push that the server made of another kind of event, such as a wheel's smooth movement.
    private const int PointerEmulated = 1 << 16;

    private static readonly RepeatedPressFilter Pushes = new();
    private static int inputExtension = -1;

    // SDL passes over the mouse's own delivery while its window lacks the keyboard's focus, as one shown again without a window
    // manager does, and takes the pointer's. So a push counts as taken only once SDL has made an event of it, which it does
    // while it reads the server's event, before the next one.
    private static ButtonDelivery? reading;

    // The pointer that each mouse drives, as the server says.
    private static readonly Dictionary<int, int> Pointers = [];

    public static void Watch()
    {
        SDL_SetX11EventHook(&OnServerEvent, 0);
        if (!SDL_AddEventWatch(&OnEvent, 0))
            Log.Warning($"[ButtonEchoes] A click on a window without the focus may be lost: {SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnServerEvent(nint context, nint serverEvent)
    {
        reading = null;
        var cookie = (EventCookie*)serverEvent;
        if (cookie->Head.Type != GenericEvent || cookie->Data == 0 || cookie->Head.Kind is not (ButtonPress or ButtonRelease))
            return true;
        if (inputExtension < 0 && !XQueryExtension(cookie->Head.Display, "XInputExtension", out inputExtension, out _, out _))
            inputExtension = 0;

        var push = (DeviceEvent*)cookie->Data;
        if (cookie->Head.Extension != inputExtension)
            return true;
        if (cookie->Head.Kind == ButtonPress && WheelNotches.IsNotch(push->Button) && (push->Flags & PointerEmulated) == 0)
        {
            WheelNotches.Take(new(true, push->Button, push->Source, push->Device, (uint)push->Time), (float)push->X, (float)push->Y);
            return false;
        }

        if (push->Button is < 1 or > LastClickingButton)
            return true;

        // While the manager holds the pointer, the mouse's own copy of a push elsewhere, as on another window, can come to the
        // window that the pointer has just left. A press outside the window is no push on it.
        if (cookie->Head.Kind == ButtonPress && !IsOnTheWindow(push->X, push->Y))
            return false;

        var delivery = new ButtonDelivery(cookie->Head.Kind == ButtonPress, push->Button, push->Source, push->Device, (uint)push->Time);
        if (!Pushes.Keeps(delivery))
            return false;

        // A window manager that gives the focus on click may keep the pointer's copy for itself, so that the mouse's own is all
        // that a window without the focus gets. So the delivery kept goes to SDL as the one that it takes.
        var taker = SDL_GetKeyboardFocus() is not null ? push->Source : PointerOf(cookie->Head.Display, push->Source);
        if (taker > 0)
            push->Device = taker;
        reading = delivery;
        return true;
    }

    /// <returns>Whether a point of the window's own lies within it, as far as SDL knows its window.</returns>
    private static bool IsOnTheWindow(double x, double y)
    {
        int count, width = 0, height = 0;
        var windows = SDL_GetWindows(&count);
        var isKnown = windows is not null && count > 0 && SDL_GetWindowSizeInPixels(windows[0], &width, &height);
        SDL_free(windows);
        return !isKnown || (x >= 0 && y >= 0 && x < width && y < height);
    }

    /// <returns>The pointer that a mouse drives, or 0 where the server does not say.</returns>
    private static int PointerOf(nint display, int source)
    {
        if (Pointers.TryGetValue(source, out var pointer))
            return pointer;

        var devices = XIQueryDevice(display, source, out var count);
        Pointers[source] = pointer = devices is not null && count > 0 ? devices->Attachment : 0;
        if (devices is not null)
            XIFreeDeviceInfo(devices);
        return pointer;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint context, SDL_Event* e)
    {
        // Only the thread that reads the server's events makes these; others may come from elsewhere.
        if (e->Type is not (SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP))
            return true;

        var isPress = e->Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        if (reading is { } delivery && (delivery.IsPress, delivery.Button) == (isPress, e->button.button))
        {
            Pushes.MarkTaken(delivery);
            reading = null;
        }

        return true;
    }

    [DllImport("libX11.so.6")]
    private static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libXi.so.6")]
    private static extern DeviceInfo* XIQueryDevice(nint display, int device, out int count);

    [DllImport("libXi.so.6")]
    private static extern void XIFreeDeviceInfo(DeviceInfo* devices);

    // What the input extension says of a device, up to the device that a mouse is attached to.
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceInfo
    {
        public int Device;
        public nint Name;
        public int Use;
        public int Attachment;
    }

    // The head of every event that an extension of the protocol defines, as the X library lays it out.
    [StructLayout(LayoutKind.Sequential)]
    private struct ExtensionEvent
    {
        public int Type;
        public nuint Serial;
        public int SentByClient;
        public nint Display;
        public int Extension;
        public int Kind;
    }

    // Such an event as it comes off the wire, its data read already.
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public ExtensionEvent Head;
        public uint Cookie;
        public nint Data;
    }

    // The input extension's event of a device, up to its marks.
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public ExtensionEvent Head;
        public nuint Time;
        public int Device;
        public int Source;
        public int Button;
        public nuint Root, Window, Child;
        public double RootX, RootY, X, Y;
        public int Flags;
    }
}
