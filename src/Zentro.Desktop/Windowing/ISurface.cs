using SkiaSharp;

namespace Zentro.Desktop.Windowing;

/// <summary>A way of getting the stage's picture into the window.</summary>
internal interface ISurface : IDisposable
{
    GraphicsFacts Facts { get; }

    void Present(Stage stage, SKSizeI size);

    /// <summary>The window was shown again or resized, and the next frame must fill it.</summary>
    void Expose();
}

internal sealed record SurfaceChoice(bool TriesGl, bool AcceptsSoftwareGl)
{
    // Loading a GL driver only to find that it draws in software would double the time to the first frame.
    private static bool MayHaveGraphicsCard =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl");

    public static SurfaceChoice From(string? setting) => setting?.ToLowerInvariant() switch
    {
        null or "" or "auto" => new(MayHaveGraphicsCard, AcceptsSoftwareGl: false),
        "gl" => new(TriesGl: true, AcceptsSoftwareGl: true),
        "raster" => new(TriesGl: false, AcceptsSoftwareGl: false),
        _ => throw new LaunchException($"The setting Graphics:Surface is \"{setting}\"; it must be auto, gl or raster."),
    };
}
