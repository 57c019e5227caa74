using System.Diagnostics;
using SkiaSharp;
using Zentro.App.Fight.Gameplay.Players;

namespace Zentro.Player;

/// <summary>Draws a running fight as a raster window would, and notes when. Timestamps compare across processes.</summary>
internal sealed class FrameRecorder(TestApp app)
{
    private readonly SKSurface window = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
    private readonly List<PlayerManager> fighters = Scenes.FindAll<PlayerManager>();
    private float hitPoints;

    /// <summary>How long each frame took that changed the picture.</summary>
    public List<long> DrawnFrameTicks { get; } = [];

    public long HitPointsDrawnAt { get; private set; }

    public void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        app.Step();
        if (!app.Stage.NeedsDraw)
            return;

        using var pixels = window.PeekPixels();
        app.Stage.Draw(new PixelBuffer(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes), holdsLastFrame: true);
        DrawnFrameTicks.Add(Stopwatch.GetElapsedTime(start).Ticks);
        var (before, now) = (hitPoints, hitPoints = fighters.Sum(fighter => fighter.Hp));
        if (now != before)
            HitPointsDrawnAt = Stopwatch.GetTimestamp();
    }

    /// <returns>When the frame that took the release began.</returns>
    public long Tap(string path)
    {
        var point = app.Press(app.Object(path));
        var releasedAt = Stopwatch.GetTimestamp();
        app.Release(point);
        return releasedAt;
    }
}
