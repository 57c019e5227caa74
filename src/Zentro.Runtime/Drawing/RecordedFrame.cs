using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zentro.Runtime;

/// <summary>
/// A frame's drawing, recorded to be played back into the window. SkiaSharp would wrap each picture in a new object, and a
/// frame must allocate nothing, so the picture is held by its native handle for the moment it lives.
/// </summary>
internal readonly struct RecordedFrame : IDisposable
{
    private const string Skia = "libSkiaSharp";

    private readonly nint picture;

    private RecordedFrame(nint picture) => this.picture = picture;

    public static RecordedFrame End(SKPictureRecorder recorder) => new(sk_picture_recorder_end_recording(recorder.Handle));

    public void PlayOn(SKCanvas canvas)
    {
        if (picture != 0)
            sk_canvas_draw_picture(canvas.Handle, picture, matrix: 0, paint: 0);
    }

    public void Dispose()
    {
        if (picture != 0)
            sk_picture_unref(picture);
    }

    [DllImport(Skia)] private static extern nint sk_picture_recorder_end_recording(nint recorder);
    [DllImport(Skia)] private static extern void sk_canvas_draw_picture(nint canvas, nint picture, nint matrix, nint paint);
    [DllImport(Skia)] private static extern void sk_picture_unref(nint picture);
}
