/*
 * Connects a simulated robot by driving the application's Bluetooth link directly: it initialises
 * the link, waits until the robot is listed, then connects and waits for the connected state.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.TestRobots;

namespace Zentro.Testing;

public static class RobotSteps
{
    extension(TestApp app)
    {
        /// <summary>Switches a new robot on and connects it over D-Bus, in any scene and without a tap. An intro is waited out.</summary>
        public TestRobot ConnectRobot(string name = "KVE12AB3", decimal firmware = 1.36m) => app.Connect(app.AddRobot(name, firmware));

        public TestRobot Connect(TestRobot robot)
        {
            // Leaving the intro is not enough: the wait runs on through the loading scene.
            if (app.SceneName == SceneNames.Intro)
                app.Until(() => app.SceneName is not (SceneNames.Intro or SceneNames.Loading));

            var link = BluetoothFactory.Instance;
            link.DontHaveZentroMode = false;
            link.SetConnectionToBluetooth();
            link.ConnectionManager!.Initialize();
            app.Until(() => Found() is not null);
            link.ConnectionManager.ConnectToDevice(Found()!);
            app.Until(() => link.Manager.ConnectionState == ConnectionStates.Connected);
            return robot;

            // Matches by address, so robots sharing the default name stay apart; null until the
            // robot is listed.
            BTDevice? Found() => link.Manager.DevicesList.List.Find(device => device.Address == robot.Address);
        }
    }
}
