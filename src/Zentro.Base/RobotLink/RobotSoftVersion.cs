namespace Zentro.Base.RobotLink;

/// <summary>A robot's firmware versions, zero until it has told them, and the features that follow from them.</summary>
public sealed class RobotSoftVersion
{
    public const float Unreadable = -1;

    private const float FirstWithG0Processor = 2;

    public float BluetoothVersion { get; set; }
    public float MainboardVersion { get; set; }
    public float HeadboardVersion { get; set; }

    /// <summary>The first mainboard version with infrared and recorded sounds.</summary>
    public float MinSoftVersion { get; set; } = 1.15f;

    public bool IsSoftWithIrAndAudio() => IsAtLeast(MinSoftVersion);

    public bool IsSoftWithG0Processor() => IsAtLeast(FirstWithG0Processor);

    public bool IsSoftWithoutIrAndTwoLineSensors(string robotName) =>
        IsSoftWithG0Processor() && !G0RobotsWith4LineSensors.IsWith4LineSensors(robotName);

    // Versions such as 1.15 have no exact binary form.
    private static double AsWritten(float version) => Math.Round(version, 2, MidpointRounding.AwayFromZero);

    private bool IsAtLeast(float version) => AsWritten(MainboardVersion) >= AsWritten(version);
}
