/*
 * Tells from the robot's software version and device name whether it has just two line sensors,
 * passing an empty name when no device is connected.
 */
namespace Zentro.App.RobotLink;

internal static class RobotsVersionHelpers
{
    public static bool IsRobotWithOnlyTwoLineSensors()
    {
        var link = BluetoothFactory.Instance;
        var hasOnlyTwo = link.RobotSoftVersion.IsSoftWithoutIrAndTwoLineSensors(link.Manager.ConnectedDevice?.Name ?? "");
        Log.Info($"withTwoLineSensors {hasOnlyTwo}");
        return hasOnlyTwo;
    }
}
