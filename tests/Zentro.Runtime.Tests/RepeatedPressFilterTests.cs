namespace Zentro.Runtime.Tests;

public sealed class RepeatedPressFilterTests
{
    // A press (P) or release (R), the window pixel, and the system's time in nanoseconds, as the window gets xdotool's clicks.
    [Theory]
    [InlineData("quick click, doubled", "P 699,378 8509385328 R 699,378 8509507427 P 699,378 8509607800 R 699,378 8509627852", "PR")]
    [InlineData("held for 50 ms", "P 699,378 9609353675 R 699,378 9659348874", "PR")]
    [InlineData(
        "double click 40 ms apart, each doubled",
        "P 699,378 10676045581 R 699,378 10676188933 P 699,378 10676288663 R 699,378 10676312339 " +
        "P 699,378 10716383375 R 699,378 10716509396 P 699,378 10716620634 R 699,378 10716640870",
        "PRPR")]
    [InlineData("double click 33 ms apart", "P 700,400 10638050650 R 700,400 10638202845 P 700,400 10671407581 R 700,400 10671528662", "PRPR")]
    [InlineData("next press elsewhere", "P 699,378 8509385328 R 699,378 8509507427 P 720,378 8509607800 R 720,378 8509627852", "PRPR")]
    [InlineData(
        "repeat without its release",
        "P 699,378 8509385328 R 699,378 8509507427 P 699,378 8509607800 P 699,378 8609607800 R 699,378 8609707800",
        "PRPR")]
    public void A_press_repeated_at_once_at_the_same_point_is_dropped_with_its_release(string situation, string events, string kept)
    {
        var filter = new RepeatedPressFilter();

        var passed = string.Concat(events.Split(' ').Chunk(3).Select(Parse)
            .Where(e => e.Kind == "P" ? filter.KeepsPress(e.Pixel, e.At) : filter.KeepsRelease(e.Pixel, e.At))
            .Select(e => e.Kind));

        Assert.True(passed == kept, $"{situation}: {passed}");
    }

    private static (string Kind, Vector2 Pixel, TimeSpan At) Parse(string[] e)
    {
        var point = e[1].Split(',').Select(float.Parse).ToArray();
        return (e[0], new Vector2(point[0], point[1]), TimeSpan.FromTicks(long.Parse(e[2]) / TimeSpan.NanosecondsPerTick));
    }
}
