using SkiaSharp;

namespace Zentro.Desktop.Windowing;

/// <summary>
/// Draws with the processor, straight into the window's own pixels where their format allows. The pixels are kept from frame to
/// frame, so that only what changed is drawn and handed to the system again.
/// </summary>
internal sealed unsafe class RasterSurface : ISurface
{
    private const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private readonly SDL_Window* window;
    private SDL_Surface* converted;
    private SDL_Surface* shown;
    private bool isExposed = true;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;

        // X11 takes pixels as they are, four times faster than through a software GL texture. Other systems need the texture.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
    }

    public GraphicsFacts Facts { get; } = new("Processor", 0, "Raster", "Skia", 0, SkiaSharpVersion.Native.ToString());

    public void Present(Stage stage, SKSizeI size)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        var drawn = target->format is Format or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 ? target : ConvertedFor(target);
        var holdsLastFrame = target == shown && !isExposed;
        shown = target;
        isExposed = false;
        var changed = stage.Draw(new PixelBuffer((nint)drawn->pixels, drawn->w, drawn->h, drawn->pitch), holdsLastFrame);
        if (changed.IsEmpty)
            return;

        if (!holdsLastFrame)
        {
            if (drawn != target)
                SDL_BlitSurface(drawn, null, target, null);
            SDL_UpdateWindowSurface(window);
            return;
        }

        var rectangles = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            rectangles[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
            if (drawn != target)
                SDL_BlitSurface(drawn, rectangles + i, target, rectangles + i);
        }

        SDL_UpdateWindowSurfaceRects(window, rectangles, changed.Length);
    }

    public void Expose() => isExposed = true;

    public void Dispose() => SDL_DestroySurface(converted);

    private SDL_Surface* ConvertedFor(SDL_Surface* target)
    {
        if (converted is null || (converted->w, converted->h) != (target->w, target->h))
        {
            SDL_DestroySurface(converted);
            converted = SDL_CreateSurface(target->w, target->h, Format);
        }

        return converted;
    }
}
