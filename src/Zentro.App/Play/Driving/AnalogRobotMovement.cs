using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.Play.Driving;

/// <summary>Sends the wheel speeds to the robot five times a second for as long as it moves.</summary>
internal sealed class AnalogRobotMovement : Component
{
    private const double TickSeconds = 0.2;

    // Drive commands are not confirmed, so a stop is repeated in case one is lost.
    private const int StopFrames = 3;

    private static readonly PerRun<bool> Paused = new();

    private int controlFrames;
    private bool isSendingMovementFrames;

    public event Action<bool>? ZentroIsMovingStateChanged;

    /// <summary>Silences every loop. Whoever sets it clears it.</summary>
    public static bool StopSending
    {
        get => Paused.Value;
        set => Paused.Value = value;
    }

    /// <summary>Stops a robot that is driving now, for when no further tick will.</summary>
    public void Halt()
    {
        if (isSendingMovementFrames)
            BluetoothFactory.Existing?.Sender.MoveFreelyAsync(0, 0).Forget();
    }

    protected override void OnCreated() => After(TickSeconds, Tick);

    // A fight can end under a held joystick, when the host leaves.
    protected override void OnDestroyed() => Halt();

    private void Tick()
    {
        After(TickSeconds, Tick);

        // A cancelled sound upload runs to its end. Speeds that waited behind it would send the robot off by itself afterwards.
        if (StopSending || BluetoothLEHardwareInterface.IsUploading)
            return;

        var (left, right) = (Movement.Instance.LeftWheelSpeed, Movement.Instance.RightWheelSpeed);
        var isMoving = left != 0 || right != 0;
        if (isMoving || controlFrames < StopFrames)
        {
            controlFrames = isMoving ? 0 : controlFrames + 1;
            BluetoothFactory.Instance.Sender.MoveFreelyAsync(left, right).Forget();
        }

        if (isMoving != isSendingMovementFrames)
            ZentroIsMovingStateChanged?.Invoke(isMoving);
        isSendingMovementFrames = isMoving;
    }
}
