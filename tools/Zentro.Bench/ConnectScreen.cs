using Zentro.StandIns.Desktop;

namespace Zentro.Bench;

/// <summary>The notice of the first start, and the connect screen behind it, where the robot bobs and the start button breathes.</summary>
internal static class ConnectScreen
{
    private const uint Yellow = 0xFDBB11;

    // The notice's button, inside the window.
    private const int ButtonX = 683, ButtonY = 575;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public static void Measure(AppProcess app, VirtualDisplay display)
    {
        app.WaitUntil(() => display.WindowGeometry("ZentroSkirmo") is not null);
        var (left, top) = display.WindowOrigin(app.Process);
        app.WaitUntil(() => display.PixelAt(left + ButtonX, top + ButtonY) == Yellow);
        Thread.Sleep(Settling);
        Figures.Print("first-start notice at rest: processor", ShareAtRest(app), "% of a core");

        display.Click(left + ButtonX, top + ButtonY, holdMilliseconds: 50);
        app.WaitUntil(() => display.PixelAt(left + ButtonX, top + ButtonY) != Yellow);
        Thread.Sleep(Settling);
        Figures.Print("connect screen at rest: processor", ShareAtRest(app), "% of a core", aim: 15);
    }

    private static double ShareAtRest(AppProcess app) => Figures.ProcessorShare(app.Process, () => Thread.Sleep(Measured));
}
