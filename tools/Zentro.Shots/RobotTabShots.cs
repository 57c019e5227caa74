/*
 * Pictures the robot tab while it finds, connects, loses and updates a robot, and the
 * troubleshooting page. The walks steer the test robot's switch, silence, battery and faults, and
 * the application answers with the page to be pictured. The local Take waits for that page by
 * name, so a change to a robot has to come before the Take that depends on it.
 */
using Zentro.App.Connection.Troubleshooting;
using Zentro.App.Core.Translation;
using Zentro.TestRobots;

namespace Zentro.Shots;

internal static class RobotTabShots
{
    [Shots]
    private static void Connecting(Camera camera)
    {
        using var app = camera.Start();
        app.OpenProfileList().OpenRobotTab();
        camera.Take("robot-tab-not-connected");

        app.Tap("CS29");
        app.Pass(1.4);
        camera.Take("robot-tab-scan");
        Take(camera, app, "RobotNoDevice", "robot-tab-no-robot");

        // The three are added from left to right, and only the second is kept. The walk counts on
        // CS32 connecting to that one, since switching it off below is what loses the connection.
        var (_, robot, _) = (app.AddRobot("KVC00042"), app.AddRobot("KVE12AB3"), app.AddRobot("KVI00777"));
        app.Tap("CS8");
        Take(camera, app, "RobotDeviceList", "robot-tab-robots");
        app.Tap("CS32");
        Take(camera, app, "Connecting", "robot-tab-connecting");
        Take(camera, app, "RobotConnected", "robot-tab-connected");

        robot.IsSwitchedOn = false;
        Take(camera, app, "ZentroConnectionLost", "robot-tab-lost");
        app.Tap("Common7");
        Take(camera, app, "ZentroConnectionLost", "robot-tab-reconnecting");
    }

    [Shots]
    private static void Updating(Camera camera)
    {
        using var app = camera.Start();
        var robot = app.AddRobot("KVC00042", 1.20m);
        // The robot's charge is set as 20 or 90 but the computer's as a fraction, such as 0.1.
        // Only one of them is low at a time, so that each brings up its own error.
        robot.Battery = 20;
        app.OpenProfileList().ProvideFirmware().ConnectInRobotTab();
        camera.Take("update-offer");

        app.Tap("UPTD4");
        Take(camera, app, "UpdateBatteryError", "update-robot-battery");
        (robot.Battery, app.Device.BatteryLevel) = (90, 0.1f);
        app.Tap("Common8");
        app.Tap("UPTD4");
        Take(camera, app, "UpdateBatteryError", "update-computer-battery");
        app.Device.BatteryLevel = 1;
        app.Tap("Common8");

        // Set before the update starts, so that sending the image stalls on the way and the retry
        // page appears.
        robot.FailAt(RobotStep.ImageData, Fault.Stall, after: 40);
        app.Tap("UPTD4");
        Take(camera, app, "UpdateProgress", "update-preparing");
        // The log tells when the image is being sent. The picture is taken five seconds later,
        // before the stall is waited for.
        app.Until(() => robot.UpdateLog.Contains("image"));
        app.Pass(5);
        camera.Take("update-progress");
        Take(camera, app, "Retrying", "update-retry");
        // The progress page alone cannot tell this stage from the earlier ones, so its text is
        // awaited. Looking it up by its key makes this work in any language.
        app.Until(() => app.Sees(Texts.Get("UPTD19")));
        Take(camera, app, "UpdateProgress", "update-finishing");
        Take(camera, app, "UpdateFinished", "update-finished");
        app.Tap("Common8");

        // Connecting needs a robot that answers, so it is silenced only afterwards, and the second
        // update then fails.
        app.ConnectInRobotTab();
        robot.IsSilent = true;
        app.Tap("UPTD4");
        Take(camera, app, "UpdateError", "update-failed");
    }

    [Shots]
    private static void Troubleshooting(Camera camera)
    {
        using var app = camera.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, TroubleshootScene.Name));
        app.ArriveAt(TroubleshootScene.Name).Fill("Message", "My robot only drives in circles.");
        app.Tap("CS39");
        camera.Take("troubleshooting");
    }

    /// <summary>
    /// Waits up to 40 seconds for the page and 0.7 more for it to settle. The caller need not know
    /// how long the robot takes to get there.
    /// </summary>
    private static void Take(Camera camera, TestApp app, string page, string name)
    {
        app.Until(() => app.IsShown(page), seconds: 40);
        app.Pass(0.7);
        camera.Take(name);
    }
}
