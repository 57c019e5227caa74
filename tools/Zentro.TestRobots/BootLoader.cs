/*
 * Turns writes on the update link into steps and keeps the image they build up. StepOf names the
 * step, Accepts tells whether it is allowed at this point, and Receive carries it out, relying on
 * Accepts having been asked first. Reset forgets an unfinished image but keeps Installed and
 * Events.
 */
namespace Zentro.TestRobots;

/// <summary>The robot's side of the firmware update. An image counts only once it has been begun, written and ended on one link.</summary>
internal sealed class BootLoader(TestRobot robot)
{
    private List<byte>? image;

    public List<string> Events { get; } = [];

    public byte[]? Installed { get; private set; }

    public void Record(string happening) => Events.Add(happening);

    public void Reset() => image = null;

    /// <summary>
    /// The same control byte 00 has two meanings: outside update mode it enters that mode, inside
    /// it begins an image.
    /// </summary>
    public RobotStep StepOf(bool isControl, byte[] bytes) => bytes switch
    {
        _ when !isControl => RobotStep.ImageData,
        [0x00] => robot.IsInUpdateMode ? RobotStep.BeginImage : RobotStep.EnterUpdateMode,
        [0x03] => RobotStep.EndImage,
        _ => RobotStep.UnknownControl,
    };

    public bool Accepts(RobotStep step) => step switch
    {
        RobotStep.EnterUpdateMode or RobotStep.BeginImage => true,
        RobotStep.ImageData => image is not null,
        RobotStep.EndImage => image is { Count: > 0 },
        _ => false,
    };

    public void Receive(RobotStep step, byte[] bytes)
    {
        switch (step)
        {
            case RobotStep.EnterUpdateMode:
                Record("00");
                robot.Restart(inUpdateMode: true);
                break;
            case RobotStep.BeginImage:
                Record("00");
                image = [];
                break;
            case RobotStep.ImageData:
                // Only the first chunk is recorded, so Events shows one "image" however many
                // writes carry it.
                if (image!.Count == 0)
                    Record("image");
                image.AddRange(bytes);
                break;
            case RobotStep.EndImage:
                Record("03");
                Installed = [.. image!];
                // Without a FirmwareAfterUpdate the robot keeps its version, although the image
                // counts as installed.
                robot.Firmware = robot.FirmwareAfterUpdate ?? robot.Firmware;
                robot.Restart();
                break;
        }
    }
}
