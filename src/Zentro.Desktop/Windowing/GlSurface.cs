/*
 * Draws the stage with Skia into the window's OpenGL framebuffer and shows it by swapping buffers.
 * RequestFormat comes first, then Create makes the context on the finished window and returns a
 * surface, or null after destroying the context again. Present runs once a frame and remakes the
 * Skia target only when there is none or the size has changed.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zentro.Desktop.Windowing;

internal sealed unsafe class GlSurface : ISurface
{
    private const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02, GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>
    /// Looked for as case-sensitive parts of the renderer's name, so a name that goes on after
    /// "llvmpipe" still matches.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        // Describe asks the current context, which SDL_GL_CreateContext has made current by now.
        Facts = new GraphicsFacts(Describe(GlRenderer), 0, "OpenGL", Describe(GlVendor), 0, Describe(GlVersion));
        SDL_GL_SetSwapInterval(1);
    }

    public GraphicsFacts Facts { get; }

    /// <summary>Call before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <returns>Null when there is no driver worth using.</returns>
    public static GlSurface? Create(SDL_Window* window, bool acceptsSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        if (acceptsSoftware || !SoftwareRenderers.Any(Describe(GlRenderer).Contains))
        {
            // GLX answers every name with an address, so Skia would take EGL to be there and call into nothing.
            using var functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            if (functions is not null && GRContext.CreateGl(functions) is { } skia)
                return new GlSurface(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(Stage stage, SKSizeI size)
    {
        if (surface is null || target?.Size != size)
        {
            ReleaseTarget();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin below.
            target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        stage.Draw(surface.Canvas);
        // Skia gathers its drawing commands; unless they reach OpenGL before the swap, the frame
        // shown would lack them.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Every frame is drawn whole: after a swap the back buffer holds nothing that could be kept.</summary>
    public void Expose()
    {
    }

    public void Dispose()
    {
        // Skia frees its OpenGL objects through the context, so the context must go last.
        ReleaseTarget();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static string Describe(uint property) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(property)) ?? "";

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
