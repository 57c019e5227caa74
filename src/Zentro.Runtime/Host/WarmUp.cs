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

    /// <summary>Pays those costs on other threads. Wait for it before making a stage, whose caches are for one thread at a time.</summary>
    public static Task Begin() => Task.WhenAll(
        Task.Run(() => SKSvg.CreateFromSvg(Drawing).Dispose()),
        Task.Run(() =>
        {
            var request = new TextRequest([new TextSpan("Zentro")], new TextStyle("Noto Sans", 20), Color.White, Align.Center, true, 10);
            TextLayout.Within(request, width: 100, height: 100);
        }));
}
