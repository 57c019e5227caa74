/*
 * Pictures the synchronizing test scene twice: after tapping controls in three of its rows, and
 * again after tapping Sync8 and waiting until Sync12 can be tapped.
 */
using Zentro.App.Accounts.TestScenes;

namespace Zentro.Shots;

internal static class SyncShots
{
    [Shots]
    private static void TestScenes(Camera camera)
    {
        using var app = camera.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, SynchronizingTestScene.Name));
        app.WaitFor(() => app.SceneName == SynchronizingTestScene.Name);
        app.Tap("Sync3Row/Up");
        app.Tap("Sync5Row/Trash");
        app.Tap("Sync6Row/Refresh");
        camera.Take("sync-test");
        app.Tap("Sync8");
        app.Until(() => app.CanTap("Sync12"));
        camera.Take("ruler-test");
    }
}
