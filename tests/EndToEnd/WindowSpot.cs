using Zentro.StandIns.Desktop;

namespace Zentro.EndToEnd;

/// <summary>Points of the window, counted from its top left corner on the screen.</summary>
internal sealed record WindowSpot(VirtualDisplay Display, (int X, int Y) Origin)
{
    private const uint ButtonBlue = 0x4E7AB8, PageBlue = 0x2D5081;

    public uint Colour(int x, int y) => Display.PixelAt(Origin.X + x, Origin.Y + y);

    public uint[] Picture(int x, int y, int width, int height) => Display.Picture(Origin.X + x, Origin.Y + y, width, height);

    public void Click(int x, int y, int holdMilliseconds = 0) => Display.Click(Origin.X + x, Origin.Y + y, holdMilliseconds);

    public void Clicks(int x, int y, int times, int apartMilliseconds = 40) =>
        Display.Clicks(Origin.X + x, Origin.Y + y, times, apartMilliseconds);

    public void Scroll(int x, int y, int notches) => Display.Scroll(Origin.X + x, Origin.Y + y, notches);

    public void Drag(int x, int y, int toX, int toY) => Display.Drag(Origin.X + x, Origin.Y + y, Origin.X + toX, Origin.Y + toY);

    // The heading, and the top edge of the first button where the sheet stops; the other buttons pass that edge as it slides up.
    public bool IsAtRest() => (Colour(300, 123), Colour(300, 378), Colour(300, 379)) == (ButtonBlue, PageBlue, ButtonBlue);
}
