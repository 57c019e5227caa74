using SkiaSharp;

namespace Zentro.Desktop.Windowing;

internal sealed unsafe class Window : IDisposable
{
    private const string Title = "ZentroSkirmo";
    private const int IconSide = 128;
    private const float MostOfTheDesktop = 0.94f;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly (string Name, string Value)[] Hints =
    [
        ("SDL_NO_SIGNAL_HANDLERS", "1"),
        ("SDL_TOUCH_MOUSE_EVENTS", "0"),
        ("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1"),
        ("SDL_VIDEO_ALLOW_SCREENSAVER", "1"),
        ("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0"),
    ];

    private readonly ISurface surface;

    public Window((int Width, int Height)? size, SurfaceChoice choice)
    {
        StartVideo();
        var (width, height) = size ?? ComfortableSize();
        if (choice.TriesGl)
        {
            GlSurface.RequestFormat();
            Handle = SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        }

        if (Handle is not null && GlSurface.Create(Handle, choice.AcceptsSoftwareGl) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(Title, width, height, Flags);
            surface = Handle is null ? throw new LaunchException($"Cannot open a window: {SDL_GetError()}") : new RasterSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, Math.Min(width, 480), Math.Min(height, 270));
        SDL_ShowWindow(Handle);

        // Text is reported from the start, and the stage hands it to whichever field has the keyboard when it comes. Were it
        // reported only once the click on a field had been handled, the letters typed while that frame was late would be lost.
        if (!SDL_StartTextInput(Handle))
            Log.Warning($"[Window] Typed text may not reach the text fields: {SDL_GetError()}");
    }

    public SDL_Window* Handle { get; }

    public GraphicsFacts Graphics => surface.Facts;

    /// <summary>Pixels to each of the units in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Asks for a size in pixels, which the window takes only as far as the usable area of its display allows.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        var (width, height) = ((int)(pixelWidth / PixelDensity), (int)(pixelHeight / PixelDensity));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable))
        {
            Log.Warning($"[Window | Resize] The window stays as it is: the size of its display is unknown ({SDL_GetError()}).");
            return;
        }

        int top = 0, left = 0, bottom = 0, right = 0;
        _ = SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right);
        var (widest, tallest) = (Math.Max(1, usable.w - left - right), Math.Max(1, usable.h - top - bottom));
        if (width > widest || height > tallest)
            Log.Info($"[Window | Resize] {pixelWidth} x {pixelHeight} does not fit: the window keeps within {widest} x {tallest}.");
        (width, height) = (Math.Clamp(width, 1, widest), Math.Clamp(height, 1, tallest));
        SDL_SetWindowSize(Handle, width, height);

        // A window that grows to the right or down would pass the edge of the area unless it moves back in.
        int x, y;
        SDL_GetWindowPosition(Handle, &x, &y);
        var (firstX, firstY) = (usable.x + left, usable.y + top);
        var inside = (Math.Clamp(x, firstX, firstX + widest - width), Math.Clamp(y, firstY, firstY + tallest - height));
        if (inside != (x, y))
            SDL_SetWindowPosition(Handle, inside.Item1, inside.Item2);
    }

    public void Present(Stage stage) => surface.Present(stage, new SKSizeI(Screen.PixelWidth, Screen.PixelHeight));

    /// <inheritdoc cref="ISurface.Expose"/>
    public void Expose() => surface.Expose();

    public void SetIcon(Sprite sprite)
    {
        using var pixels = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        sprite.Rasterise(new Vector2(IconSide)).ReadPixels(pixels.Info, pixels.GetPixels());
        var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Hide() => SDL_HideWindow(Handle);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Application.BuildVersion, "zentroskirmo");
        foreach (var (name, value) in Hints)
            SDL_SetHint(name, value);

        // Left to itself, SDL falls back to a driver that shows nothing, and the application would run unseen. Wayland's
        // library complains on the terminal of a display that cannot be named, before the one line that says why nothing opens.
        if (OperatingSystem.IsLinux())
            SDL_SetHint("SDL_VIDEO_DRIVER", WaylandCanBeNamed() ? "x11,wayland" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    // A Wayland display is a socket handed over, a path, or a name in the user's runtime folder.
    private static bool WaylandCanBeNamed() =>
        Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is ['/', ..]
        || Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is ['/', ..];

    private static (int, int) ComfortableSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            var fit = new Vector2(desktop.w, desktop.h) / Screen.ReferenceSize * MostOfTheDesktop;
            scale = Math.Min(scale, Math.Min(fit.X, fit.Y));
        }

        return ((int)(Screen.ReferenceSize.X * scale), (int)(Screen.ReferenceSize.Y * scale));
    }
}
