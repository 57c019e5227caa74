using Zentro.Shots;

namespace Zentro.App.Tests;

public sealed class ScreenTests
{
    public static TheoryData<string> Walks => [.. Camera.Walks.Keys];

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_screen_finds_its_pictures_sounds_and_texts_and_cuts_none_off(string walk)
    {
        var camera = new Camera();
        Camera.Walks[walk](camera);
        Assert.True(camera.Faults.Count == 0, string.Join("\n", camera.Faults));
    }

    // At this size a unit of the canvas is 1.17 pixels, so outlines fall on parts of pixels.
    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_screen_drawn_in_part_at_a_scale_other_than_one_is_the_screen_drawn_whole(string walk) =>
        Camera.Walks[walk](new Camera { Size = (1600, 900), ChecksDrawing = true });
}
