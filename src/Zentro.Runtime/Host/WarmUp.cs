using Svg.Skia;

namespace Zentro.Runtime;

/// <summary>The first drawing and the first text each cost far more than any later one: libraries load, and fonts are listed.</summary>
public static class WarmUp
{
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
          <rect width="8" height="8" rx="2" fill="#fff"/>
          <g transform="rotate(9)"><circle r="2"/><path d="M1 1Q4 8 7 1z" stroke="#000" stroke-linecap="round"/></g>
        </svg>
        """;

    /// <summary>Pays those costs on other threads while this one does work that needs no stage, such as opening the window.</summary>
    public static T During<T>(Func<T> work)
    {
        Task[] tasks = [Task.Run(() => SKSvg.CreateFromSvg(Drawing).Dispose()), Task.Run(ShapeText)];
        try
        {
            return work();
        }
        finally
        {
            // The font caches are for one thread at a time.
            Task.WaitAll(tasks);
        }
    }

    private static void ShapeText() => TextLayout.Within(
        new TextRequest([new TextSpan("Zentro")], new TextStyle("Noto Sans", 20), Color.White, Align.Center, true, 10), 100, 100);
}
