/*
 * Pictures the search for a robot, from an empty result to a failed connection, and the pickers of
 * the Bluetooth test scene. The robots' switches decide which panel comes next, and the walk waits
 * for that panel by name before it goes on.
 */
using Zentro.App.Connection.ConnectScene;

namespace Zentro.Shots;

internal static class ConnectShots
{
    [Shots]
    private static void Walk(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen();
        string[] names = ["KVC20417", "KVI060", "KVE12AB3", "KVC77Z08"];
        var robots = names.Select(name => app.AddRobot(name)).ToList();
        // Switched off, the robots are not found. They stay silent to the end, so that the later
        // attempt to connect gets no answer.
        robots.ForEach(robot => (robot.IsSwitchedOn, robot.IsSilent) = (false, true));
        camera.Take("connect-start");

        app.Tap("CS42");
        app.Pass(0.7);
        camera.Take("connect-scanning");
        app.Until(() => app.IsShown("NoDevicesFoundPanel"));
        camera.Take("connect-no-robots");

        robots.ForEach(robot => robot.IsSwitchedOn = true);
        app.Tap("CS48");
        app.Until(() => app.IsShown("DevicesListPanel"));
        app.Pass(1);
        camera.Take("connect-picker");
        app.Tap("CS51");
        app.Pass(0.5);
        camera.Take("connect-connecting");
        // The attempt has to run out by itself, so this wait is given a longer limit.
        app.Until(() => app.IsShown("UnexpectedlyDisconnectedPanel"), seconds: 90);
        camera.Take("connect-no-answer");
    }

    [Shots]
    private static void Pickers(Camera camera)
    {
        using var app = camera.Start().OpenConnectScreen();
        foreach (var name in (string[])["KVC20417", "KVI060", "KVE12AB3"])
            app.AddRobot(name);
        ConnectSceneManagerBase.GoToBTTestScene();
        app.Pass(1);
        app.Tap("Refresh");
        app.Until(() => app.IsShown("Robots/Robot"));
        app.TapAt(app.Object("Dial").WorldBounds.Center + new Vector2(90, -40));
        app.Pass(3);
        camera.Take("test-pickers");
    }
}
