/*
 * Replays button deliveries through RepeatedPressFilter, where one push can arrive twice, from the
 * mouse itself and as a copy from the pointer, and checks that it counts once. The theory turns
 * each row of text into deliveries with Parse, asks Keeps about each one and calls MarkTaken only
 * for those the window acts on; their letters must spell the expected string. The fact uses Takes,
 * which joins both calls, to show that button and source device tell pushes apart. Each test run
 * makes its own filter, because what was taken decides how later deliveries are judged.
 */
namespace Zentro.Runtime.Tests;

public sealed class RepeatedPressFilterTests
{
    /// <summary>
    /// Parse reads the digits in the rows as device numbers but names Mouse as the source of each
    /// delivery, so a new value for Mouse has to go into the rows as well.
    /// </summary>
    private const int Mouse = 4, Pointer = 2;

    // A press (P) or release (R) handed over by the mouse (4) or the pointer (2), and the X server's time of the push in
    // milliseconds, as the window got xdotool's clicks; where the computer was busy, how late the pointer's copy was read.
    // In small letters, a delivery that the window passes over when it is let through, as one without the focus does the mouse's.
    [Theory]
    [InlineData("quick click under a window manager", "P4 396740 R4 396740 P2 396740 R2 396740", "PR")]
    [InlineData("quick click without one", "P4 440885 P2 440885 R4 440886 R2 440886", "PR")]
    [InlineData("held for 50 ms", "P4 411107 P2 411107 R4 411159 R2 411159", "PR")]
    [InlineData("busy, pressed for 7 ms", "P4 501721 R4 501728 P2 501721 R2 501728", "PR")]
    [InlineData("busy, copy read 35 ms late", "P4 497141 R4 497141 P2 497141 R2 497141", "PR")]
    [InlineData(
        "busy, double click, second copy read 63 ms late",
        "P4 515265 R4 515265 P2 515265 R2 515265 P4 515306 R4 515306 P2 515306 R2 515306",
        "PRPR")]
    [InlineData(
        "busy, triple click 40 ms apart",
        "P4 520700 R4 520700 P2 520700 R2 520700 P4 520740 P2 520740 R4 520741 R2 520741 " +
        "P4 520784 R4 520784 P2 520784 R2 520784",
        "PRPRPR")]
    [InlineData(
        "busy, a person's double click: held 60 ms, 70 ms apart",
        "P4 2043810 P2 2043810 R4 2043871 R2 2043871 P4 2043944 P2 2043944 R4 2044008 R2 2044008",
        "PRPR")]
    [InlineData(
        "two pushes in one millisecond",
        "P4 2033085 R4 2033085 P4 2033085 R4 2033085 P2 2033085 R2 2033085 P2 2033085 R2 2033085",
        "PRPR")]
    [InlineData(
        "busy, two pushes in one millisecond, handed over in turn",
        "P4 2046528 R4 2046528 P2 2046528 R2 2046528 P4 2046528 R4 2046528 P2 2046528 R2 2046528",
        "PRPR")]
    [InlineData("copy without its release", "P4 396740 R4 396740 P2 396740 P4 397097 R4 397097", "PRPR")]
    [InlineData("handed over by the pointer alone", "P2 397455 R2 397456", "PR")]
    [InlineData(
        "busy, double click, each copy read 88 ms late, after the next push",
        "P4 611240 R4 611240 P4 611280 R4 611281 P2 611240 R2 611240 P2 611280 R2 611281",
        "PRPR")]
    [InlineData(
        "busy, triple click, each copy read 172 ms late, after the last push",
        "P4 612500 R4 612500 P4 612540 R4 612540 P4 612580 R4 612581 " +
        "P2 612500 R2 612500 P2 612540 R2 612540 P2 612580 R2 612581",
        "PRPRPR")]
    [InlineData(
        "window manager stopped for 0.3 s, a person's double click",
        "P4 730112 R4 730170 P4 730251 R4 730318 P2 730112 R2 730170 P2 730251 R2 730318",
        "PRPR")]
    [InlineData(
        "window manager stopped, two pushes a millisecond apart",
        "P4 741003 R4 741003 P4 741004 R4 741004 P2 741003 R2 741003 P2 741004 R2 741004",
        "PRPR")]
    [InlineData(
        "the server's clock wraps round between the pushes of a double click",
        "P4 4294967270 R4 4294967270 P4 14 R4 14 P2 4294967270 R2 4294967270 P2 14 R2 14",
        "PRPR")]
    [InlineData(
        "window manager stopped for a whole gesture, three clicks 600 ms apart",
        "P4 331761 R4 331761 P4 332362 R4 332362 P4 332962 R4 332962 " +
        "P2 331761 R2 331761 P2 332362 R2 332362 P2 332962 R2 332962",
        "PRPRPR")]
    [InlineData(
        "window manager stopped for a whole gesture, five clicks 500 ms apart",
        "P4 500000 R4 500000 P4 500501 R4 500501 P4 501002 R4 501002 P4 501503 R4 501503 P4 502004 R4 502004 " +
        "P2 500000 R2 500000 P2 500501 R2 500501 P2 501002 R2 501002 P2 501503 R2 501503 P2 502004 R2 502004",
        "PRPRPRPRPR")]
    [InlineData(
        "window manager stopped for a minute, a click every half minute",
        "P4 900000 R4 900050 P4 930000 R4 930050 P4 960000 R4 960050 " +
        "P2 900000 R2 900050 P2 930000 R2 930050 P2 960000 R2 960050",
        "PRPRPR")]
    [InlineData("window without the focus", "p4 752300 r4 752300 P2 752300 R2 752300", "PR")]
    [InlineData(
        "window without the focus, double click, copies after the next push",
        "p4 753100 r4 753100 p4 753140 r4 753140 P2 753100 R2 753100 P2 753140 R2 753140",
        "PRPR")]
    [InlineData(
        "window without the focus, two pushes in one millisecond",
        "p4 754000 r4 754000 p4 754000 r4 754000 P2 754000 R2 754000 P2 754000 R2 754000",
        "PRPR")]
    [InlineData(
        "the focus comes between two pushes in one millisecond",
        "p4 755000 r4 755000 P4 755000 R4 755000 P2 755000 R2 755000 p2 755000 r2 755000",
        "PRPR")]
    public void Each_push_of_the_button_counts_once_through_whichever_device(string situation, string events, string kept)
    {
        var filter = new RepeatedPressFilter();

        var taken = "";
        // Chunk pairs each code with its time, so "P4 396740" becomes ["P4", "396740"]. Where a
        // row is joined with +, the space at the end of the first piece is needed; a missing or
        // doubled space would shift the pairs or make Parse throw.
        foreach (var e in events.Split(' ').Chunk(2))
        {
            var delivery = Parse(e);
            // Keeps is asked about small letters too, but they are neither marked nor counted. In
            // "p4 752300 r4 752300 P2 752300 R2 752300" the mouse's push is let through but not
            // taken, so the filter must still keep the pointer's copy, which gives PR.
            if (filter.Keeps(delivery) && char.IsUpper(e[0][0]))
            {
                filter.MarkTaken(delivery);
                taken += e[0][0];
            }
        }

        Assert.True(taken == kept, $"{situation}: {taken}");
    }

    [Fact]
    public void Another_button_or_mouse_at_the_same_millisecond_is_a_push_of_its_own()
    {
        var filter = new RepeatedPressFilter();

        Assert.True(Takes(filter, new ButtonDelivery(true, 1, Mouse, Mouse, 396740)));
        Assert.True(Takes(filter, new ButtonDelivery(true, 3, Mouse, Mouse, 396740)));
        Assert.True(Takes(filter, new ButtonDelivery(true, 1, 6, 6, 396740)));
        // The pointer's copy names mouse 6 as its source, and that push was taken just before, so
        // it is refused although the pointer itself has delivered nothing yet.
        Assert.False(Takes(filter, new ButtonDelivery(true, 1, 6, Pointer, 396740)));
    }

    private static bool Takes(RepeatedPressFilter filter, ButtonDelivery delivery)
    {
        var isKept = filter.Keeps(delivery);
        if (isKept)
            filter.MarkTaken(delivery);
        return isKept;
    }

    /// <summary>
    /// The delivering device is one character minus '0', so it can only be a single digit: "P2 14"
    /// is a press of button 1 that comes from Mouse and is handed over by device 2 at 14. The time
    /// has to be a uint, as the wrap-round row holds 4294967270, which is above int.MaxValue; from
    /// there to 14 is 40 ms.
    /// </summary>
    private static ButtonDelivery Parse(string[] e) => new(e[0][0] is 'P' or 'p', 1, Mouse, e[0][1] - '0', uint.Parse(e[1]));
}
