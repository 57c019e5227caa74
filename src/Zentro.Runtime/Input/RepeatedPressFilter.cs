namespace Zentro.Runtime;

/// <summary>Drops a press, with its release, that the window system hands over a second time right after a quick click.</summary>
public sealed class RepeatedPressFilter
{
    // Under some stacking window managers a press and release that come within a millisecond of each other arrive twice,
    // the copy a fraction of a millisecond after the release and at the same point. A person's quickest double click
    // leaves tens of milliseconds between the release and the next press.
    private static readonly TimeSpan Repeat = TimeSpan.FromMilliseconds(10);

    private (Vector2 Pixel, TimeSpan At)? lastRelease;
    private bool isDropping;

    /// <param name="at">When the system saw the press, on its own clock.</param>
    public bool KeepsPress(Vector2 pixel, TimeSpan at)
    {
        isDropping = lastRelease is (var releasedPixel, var releasedAt) && releasedPixel == pixel && at - releasedAt <= Repeat;
        return !isDropping;
    }

    public bool KeepsRelease(Vector2 pixel, TimeSpan at)
    {
        var keeps = !isDropping;
        if (keeps)
            lastRelease = (pixel, at);
        isDropping = false;
        return keeps;
    }
}
