/*
 * Loads each developer scene in turn into one empty application, gives it a second, and pictures
 * it under "test-" and its short name, so that TestScenes.Robot becomes "test-robot".
 */
using Zentro.App.Core.Debugging;

namespace Zentro.Shots;

internal static class DebuggingShots
{
    [Shots]
    private static void DeveloperScenes(Camera camera)
    {
        using var app = camera.Empty();
        (string Shot, string Scene)[] scenes =
        [
            ("navigation", TestScenes.Numbered(1)), ("connection", TestScenes.Errors), ("robot", TestScenes.Robot),
            ("clicks", TestScenes.Clicks), ("interface-finder", TestScenes.InterfaceFinder), ("database", TestScenes.Database),
            ("widgets", TestScenes.Widgets),
        ];
        foreach (var (shot, scene) in scenes)
        {
            Scenes.Load(scene);
            app.Pass(1);
            camera.Take($"test-{shot}");
        }
    }
}
