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
}
