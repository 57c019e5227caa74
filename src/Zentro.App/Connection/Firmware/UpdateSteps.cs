using Zentro.App.RobotLink;
using Zentro.Platform.Bluetooth;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.App.Connection.Firmware;

/// <summary>The robot's update service.</summary>
internal static class OtaService
{
    /// <summary>Restarts a running robot into update mode, and readies a robot in update mode for an image.</summary>
    public const byte Begin = 0x00;

    /// <summary>Ends the image. The robot restarts into it.</summary>
    public const byte End = 0x03;

    private const string UuidOtaService = "1d14d6ee-fd63-4fa1-bfa4-8f47b42119f0";
    private const string UuidOtaControl = "f7bf3564-fb6d-4e53-88a4-5e37e0326063";
    private const string UuidOtaData = "984227f3-34fc-4045-a5d0-2c581f81a153";

    public static void WriteControl(string address, byte command, Action<string>? written = null) => BluetoothFactory.Instance.Sending?
        .SendToRobot(new CharacteristicsData([command], address, UuidOtaService, UuidOtaControl, WithResponse: true, written));

    public static void UploadImage(string address) => BluetoothFactory.Instance.RobotUpdate?
        .StartRobotUpdate(new RobotUpdateData(UpdateManager.GetSoftFileName(), address, UuidOtaService, UuidOtaData));
}

/// <summary>Switches Bluetooth off and on, so that the robot's old name and services are forgotten.</summary>
internal sealed class BluetoothReset
{
    private const int Tries = 5;

    public bool Succeeded { get; private set; }

    public IEnumerable<Wait> Steps()
    {
        foreach (var wanted in new[] { false, true })
        {
            for (var tries = 0; tries < Tries && IsAndroidBluetoothEnabled() != wanted; tries++)
            {
                BluetoothEnable(wanted);
                yield return Wait.Seconds(1);
            }

            if (IsAndroidBluetoothEnabled() != wanted)
                yield break;
        }

        Succeeded = true;
    }
}

/// <summary>One scan for one robot. It begins when it is made, and stops as soon as the robot is found.</summary>
internal sealed class RobotSearch
{
    private readonly double endsAt;

    public RobotSearch(string address, float seconds, Func<string, bool> acceptsName)
    {
        endsAt = Clock.Time + seconds;
        ScanForPeripheralsWithServices(null, (foundAddress, name) =>
        {
            if (foundAddress != address || !acceptsName(name.Trim()))
                return;
            FoundName = name;
            StopScan();
        }, seconds);
    }

    public string? FoundName { get; private set; }

    public Wait Ended => Wait.Until(() => FoundName is not null || Clock.Time > endsAt);
}
