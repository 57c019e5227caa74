using System.Security.Cryptography;
using Zentro.App.Connection.Firmware;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.Platform.Bluetooth;

namespace Zentro.Testing;

public static class RobotTabSteps
{
    /// <summary>From the launch to the profile list, without a robot.</summary>
    public static TestApp OpenProfileList(this TestApp app) =>
        app.ChooseProfile().OpenConnectScreen().GoOnWithoutRobot().ArriveAt(SceneNames.ProfileList);

    /// <summary>Pulls the user panel up, unless it is up already, and turns to the robot tab.</summary>
    public static TestApp OpenRobotTab(this TestApp app)
    {
        if (UserPanelManager.Instance.PanelMode == PanelMode.Hidden)
            app.Tap("PanelHandle");
        app.Tap("RobotTab");
        app.Pass(0.5);
        return app;
    }

    /// <summary>Searches from the robot tab and connects the robot in the middle.</summary>
    public static TestApp ConnectInRobotTab(this TestApp app)
    {
        app.OpenRobotTab().Tap("RobotNotConnected/CS29");
        app.Until(() => app.IsShown("RobotDeviceList"));
        app.Pass(0.5);
        app.Tap("RobotDeviceList/CS32");
        app.Until(() => app.IsShown("RobotConnected"));
        app.Pass(0.5);
        return app;
    }

    /// <summary>Puts three made-up images, each different, where the application looks for the firmware.</summary>
    public static TestApp ProvideFirmware(this TestApp app, int size = 1234)
    {
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "Firmware")).FullName;
        app.Stage.Options.Settings[FirmwareFolder.Setting] = app.Options.Settings[FirmwareFolder.Setting] = folder;
        foreach (var name in new[] { UpdateManager.SoftFileNameKv01, UpdateManager.SoftFileNameKv02, UpdateManager.SoftQuitFromOtaMode })
            File.WriteAllBytes(Path.Combine(folder, name), RandomNumberGenerator.GetBytes(size));
        return app;
    }
}
