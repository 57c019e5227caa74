namespace Zentro.Desktop.Windowing;

internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong due;

    public void Wait(int framesPerSecond)
    {
        // Counting from when the frame was due keeps the rate exact; a late frame is not made up for with a burst.
        var now = SDL_GetTicksNS();
        due = Math.Max(due + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        if (due > now)
            SDL_DelayNS(due - now);
    }
}
