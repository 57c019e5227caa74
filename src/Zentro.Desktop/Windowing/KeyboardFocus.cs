using System.Runtime.InteropServices;

namespace Zentro.Desktop.Windowing;

/// <summary>Brings the keys to the window when a tap puts the caret in a text field, on an X display where nothing else would.</summary>
/// <remarks>
/// A window manager gives the focus to the window that the user clicks. With none, the X server gives it only to a window that
/// asks: SDL asks when it shows its window, but a window shown again by someone else, or one that lost the focus to another
/// program, gets the taps and never the keys.
/// </remarks>
internal static unsafe class KeyboardFocus
{
    private const int RevertToParent = 2;
    private const nint SubstructureRedirectMask = 1 << 20, CurrentTime = 0;

    public static void Ask(SDL_Window* window)
    {
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
            return;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || xWindow == 0 || IsManaged(display))
            return;

        XSetInputFocus(display, xWindow, RevertToParent, CurrentTime);
        XFlush(display);
    }

    // A window manager is the one program that redirects the root window's children to itself, running or stopped.
    private static bool IsManaged(nint display) =>
        XGetWindowAttributes(display, XDefaultRootWindow(display), out var root) == 0
        || (root.AllEventMasks & SubstructureRedirectMask) != 0;

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, nuint window, out WindowAttributes attributes);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nuint window, int revertTo, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    // A window's attributes as the X library lays them out; only the events that its clients ask for are read.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WindowGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
