namespace Zentro.App.Tests;

/// <summary>A raster window draws only what changed since the last frame; every frame must come out as if drawn whole.</summary>
public sealed class DrawingTests
{
    private static readonly Dictionary<string, Action<TestApp>> Walks = new()
    {
        ["the notice opening and closing, then the connect screen at rest"] = app => app.OpenConnectScreen().Pass(5),
        ["a resize"] = app =>
        {
            app.OpenConnectScreen();
            app.Stage.Resize(1024, 768);
            app.Pass(0.5);
            app.Stage.Resize(683, 384);
            app.Pass(0.5);
        },
        ["the quit dialog opening and closing"] = app =>
        {
            app.OpenConnectScreen().Tap("Close");
            app.Pass(1);
            app.Tap("Modal12");
            app.Pass(1);
        },
        ["the panel and a page sliding in"] = app => app.OpenConnectScreen().OpenSettings("Sounds").OpenSettings("Privacy").Pass(0.5),
        ["a scroll"] = app => app.OpenConnectScreen().OpenSettings("Languages").PickLanguage("Ukrainian"),
        ["text typed"] = app =>
        {
            app.OpenConnectScreen().GoOnWithoutRobot().Fill("NameField", "Mia");
            app.Pass(1.5);
            app.PressKeys(Key.Backspace);
            app.Pass(0.2);
        },
    };

    public static TheoryData<string> Changes => [.. Walks.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Drawing_only_what_changed_gives_the_whole_frame_after(string change)
    {
        using var app = TestApp.Start(options => options.ChecksDrawing = true);

        Walks[change](app);

        Assert.True(app.Drawing!.Frames.InPart > 20, $"Only {app.Drawing.Frames.InPart} frames were drawn in part.");
    }
}
