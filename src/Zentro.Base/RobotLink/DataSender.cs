using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.Base.RobotLink;

/// <summary>When the robot confirms a command.</summary>
public enum ConfirmationMode { WithoutConfirmation, AfterReceived, AfterCompleted }

/// <summary>
/// The commands of a robot, whatever the link. A command is sent once and at once. Its task completes when the robot confirms,
/// or fails with a <see cref="TimeoutException"/>. A token is looked at only before sending: cancelling later stops nothing.
/// A robot that is not connected is sent nothing: a command that would wait fails at once with
/// <see cref="RobotNotConnectedException"/>, one that would not completes at once. Each says so in the log, folded, but the wheel
/// speeds, which go five times a second while the robot drives.
/// </summary>
public abstract class DataSender(Func<bool> isRobotConnected) : IBluetoothPlaySoundAsync, IBluetoothRotateAsync, IBluetoothColorAsync
{
    // A child presses on at a few a second while the robot is gone, so even a count each second would fill the log within minutes.
    private readonly LogFold<string> unsent = new(
        TimeSpan.FromMinutes(1),
        static (command, count) => Log.Info($"{command} not sent {count} more times within a minute: no robot is connected."));

    public abstract Task PlaySoundAsync(ZentroSound sound, CancellationToken token, ConfirmationMode confirmationMode);

    public abstract Task RotateAsync(int angle, int speed, CancellationToken token);

    public abstract Task MoveVerticalAsync(int distance, int speed, CancellationToken token);

    /// <summary>Never waits for the robot.</summary>
    public abstract Task MoveFreelyAsync(int leftWheelSpeed, int rightWheelSpeed);

    public abstract Task SetZentroColorAsync(ZentroColor color, CancellationToken token, ConfirmationMode confirmationMode);

    public abstract Task SetZentroEyesColorAsync(ZentroColor color, CancellationToken token);

    public abstract Task SetZentroAntennaColorAsync(ZentroColor color, CancellationToken token);

    public abstract Task StopAsync(CancellationToken token);

    public abstract Task EnableIrCommunicationAsync(bool isEnabled);

    public abstract Task SendIrAction(int spell, int spellLevel, int connectionId, CancellationToken token);

    public abstract Task SendRenameRecordAction(int recordNumber, byte[] nameBytes);

    public abstract Task SendRenameRecordAction(int recordNumber, byte[] nameBytes, Action? successAction, Action? timeoutAction);

    /// <summary>The names themselves arrive as an event of the connection.</summary>
    public abstract Task GetRobotRecordedSoundNames(Action? successAction, Action? timeoutAction);

    public abstract Task InitializeSoundUpload(int arrayLength, int soundNumber, Action? successAction, Action? timeoutAction);

    /// <summary>The answer goes into the connection's <see cref="RobotSoftVersion"/>.</summary>
    public abstract void GetRobotSoftVersion();

    public abstract void StopProgram();

    /// <summary>Socket link only: the token of the user who is signed in to the companion product.</summary>
    public virtual Task<string?> GetUserTokenIdAsync() =>
        throw new NotSupportedException("This sender doesn't support receiving user token ID.");

    /// <summary>Socket link only.</summary>
    public virtual Task SendSoundBytesToRobot(byte[] frame) =>
        throw new NotImplementedException("Only the socket link carries sound bytes as commands.");

    /// <summary>Asks the companion product for its robots. The other links have nobody to ask.</summary>
    public virtual void GetConnectedRobotNames()
    {
    }

    /// <summary>Tells how many more commands went unsent in each minute that has passed.</summary>
    public void ReportUnsent() => unsent.Report();

    /// <summary>Tells how many more went unsent since the last count, so that the log ends with the whole count.</summary>
    public void ReportAllUnsent() => unsent.ReportAll();

    protected bool IsRobotConnected => isRobotConnected();

    /// <summary>
    /// Whether a command for the robot must stay unsent, because no robot is connected. It says so, on every link alike: the first
    /// of a run in full, the rest as a count.
    /// </summary>
    protected bool Unsent(string command)
    {
        if (IsRobotConnected)
            return false;

        if (unsent.IsFirst(command))
            Log.Info($"{command} not sent: no robot is connected.");
        return true;
    }

    /// <summary>What an unsent command that would wait gives: nothing was sent, so nothing was done.</summary>
    protected static Task NotConnected() => Task.FromException(new RobotNotConnectedException());
}

/// <summary>
/// A command that was not sent, because no robot is connected. It is a time-out, which every caller already takes for a command
/// that the robot did not carry out, only without the wait.
/// </summary>
public sealed class RobotNotConnectedException() : TimeoutException("No robot is connected.");

public static class RobotCommands
{
    /// <summary>
    /// Lets a command run unawaited. Its time-out, which the sender has logged, is no failure, nor is a robot that is not connected;
    /// anything else is.
    /// </summary>
    public static void ForgetTimeout(this Task command)
    {
        Observe().Forget();

        async Task Observe()
        {
            try
            {
                await command.ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                // A robot that is out of reach is reported by the link's state, not by each command.
            }
        }
    }

    /// <summary>Runs one of the callbacks on the main thread when the command has ended.</summary>
    internal static Task Then(this Task command, Action? successAction, Action? timeoutAction)
    {
        Report().Forget();
        return command;

        async Task Report()
        {
            // A command that ended at the call, unsent, still reports in a later turn, as one that waited does.
            if (command.IsCompleted)
                await Task.Yield();
            await command.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            (command.IsCompletedSuccessfully ? successAction : timeoutAction)?.Invoke();
        }
    }
}
