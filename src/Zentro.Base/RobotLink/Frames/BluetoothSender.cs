/*
 * Sends the robot's commands as frames and gives back tasks that end with its answers. Most
 * methods pass a frame builder and an AnswerWait to Command, which checks the token and the
 * connection, writes the frame and then listens to the receiver's InstructionCompletedEvent.
 * Recorded sound names come back through an event of their own, so that request does its own
 * waiting. Free movement, the version request and the program stop wait for nothing.
 */
using System.Runtime.CompilerServices;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Frames.DataFramesCreator;

namespace Zentro.Base.RobotLink.Frames;

/// <summary>
/// BtSensorsBridge awaits this task, because it asks for sensors. BluetoothSender does not, since
/// its commands are answered through other events of the receiver.
/// </summary>
public interface ISendingToRobotAsync
{
    /// <summary>Writes one frame. The task ends with the next sensors answer, or with a time-out when none comes.</summary>
    Task<byte[]> SendToRobotAsync(byte[] data);
}

public sealed class BluetoothSender(ISendingToRobotAsync sending, BluetoothReceiver receiver, Func<bool> isRobotConnected)
    : DataSender(isRobotConnected)
{
    /// <summary>
    /// The same mode goes into the frame and selects the wait, so the two must stay in step. In the
    /// remaining modes the wait is null and the task is complete as soon as the frame is written.
    /// </summary>
    public override Task PlaySoundAsync(ZentroSound sound, CancellationToken token, ConfirmationMode confirmationMode) => Command(
        () => GetSoundFrame(sound, confirmationMode),
        confirmationMode switch
        {
            ConfirmationMode.AfterCompleted => AnswerWait.SoundPlayed(sound.TimeOutMilliseconds),
            ConfirmationMode.AfterReceived => AnswerWait.SoundReceived,
            _ => null,
        },
        token);

    public override Task RotateAsync(int angle, int speed, CancellationToken token) =>
        Command(() => GetRotateFrame(angle, speed), AnswerWait.Turn(angle, speed), token);

    public override Task MoveVerticalAsync(int distance, int speed, CancellationToken token) =>
        Command(() => GetMoveVerticalFrame(distance, speed), AnswerWait.Drive(distance, speed), token);

    /// <summary>
    /// Without a connection the speeds are dropped quietly and the task still succeeds. The frame,
    /// and with it the range check, is built only when connected.
    /// </summary>
    public override Task MoveFreelyAsync(int leftWheelSpeed, int rightWheelSpeed)
    {
        if (IsRobotConnected)
            Write(GetMoveFreelyFrame(leftWheelSpeed, rightWheelSpeed));
        return Task.CompletedTask;
    }

    public override Task SetZentroColorAsync(ZentroColor color, CancellationToken token, ConfirmationMode confirmationMode) =>
        SetColorAsync(ColorFrameMode.EyesAndAntennas, color, token);

    public override Task SetZentroEyesColorAsync(ZentroColor color, CancellationToken token) =>
        SetColorAsync(ColorFrameMode.Eyes, color, token);

    public override Task SetZentroAntennaColorAsync(ZentroColor color, CancellationToken token) =>
        SetColorAsync(ColorFrameMode.Antennas, color, token);

    public override Task StopAsync(CancellationToken token) => Command(GetStopRobotFrame, AnswerWait.Stop, token);

    public override Task EnableIrCommunicationAsync(bool isEnabled) =>
        Command(() => GetIRCommunicationFrame(isEnabled), AnswerWait.IrSwitch).Then(() => Log.Info($"Enabled IR {isEnabled}"), null);

    public override Task SendIrAction(int spell, int spellLevel, int connectionId, CancellationToken token) =>
        Command(() => GetSendIrActionFrame(spell, spellLevel, connectionId), AnswerWait.IrAction, token)
            .Then(() => Log.Info("SendIrAction Completed"), null);

    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes) =>
        Command(() => GetRenameRecordedAudioFrame(recordNumber, nameBytes), AnswerWait.Rename);

    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes, Action? successAction, Action? timeoutAction) =>
        SendRenameRecordAction(recordNumber, nameBytes).Then(successAction, timeoutAction);

    /// <summary>
    /// Command cannot serve here: it listens for a completion without data, while this answer
    /// carries bytes in its own event. The connection check is therefore repeated.
    /// </summary>
    public override Task GetRobotRecordedSoundNames(Action? successAction, Action? timeoutAction)
    {
        if (Unsent(nameof(GetRobotRecordedSoundNames)))
            return NotConnected().Then(successAction, timeoutAction);

        Write(GetRecordNamesRequestFrame());
        return AnswerWait.SoundNames
            .For<byte[]>(
                listener => receiver.ZentroRecordedSoundNamesReceivedEvent += listener,
                listener => receiver.ZentroRecordedSoundNamesReceivedEvent -= listener)
            .Then(successAction, timeoutAction);
    }

    public override Task InitializeSoundUpload(int arrayLength, int soundNumber, Action? successAction, Action? timeoutAction) =>
        Command(() => GetInitializeSoundUploadFrame(arrayLength, soundNumber), AnswerWait.SoundUpload).Then(successAction, timeoutAction);

    // Goes out before the robot counts as connected: its answer is what connects it.
    public override void GetRobotSoftVersion() => Write(GetSoftVersionFrame());

    /// <summary>
    /// With a null wait, a missing connection yields a completed task instead of a failed one, so
    /// the unobserved result loses nothing.
    /// </summary>
    public override void StopProgram() => Command(GetStopProgramFrame, wait: null);

    /// <summary>
    /// The frame asks for confirmation after completion whichever lights are set, because the task
    /// waits for the robot's completed answer.
    /// </summary>
    private Task SetColorAsync(ColorFrameMode mode, ZentroColor color, CancellationToken token) =>
        Command(() => GetColorFrame(mode, color, ConfirmationMode.AfterCompleted), AnswerWait.Color, token);

    // A frame is built only for a robot that is there. The robot's answer names no command, so it completes every command that is
    // waiting.
    private Task Command(
        Func<byte[]> frame, AnswerWait? wait, CancellationToken token = default, [CallerMemberName] string command = "")
    {
        // The token counts only up to this point. Cancelling it later neither recalls the frame
        // nor reaches the wait below.
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        // The name comes from the calling method, so the three colour commands are all reported as
        // SetColorAsync.
        if (Unsent(command))
            return wait is null ? Task.CompletedTask : NotConnected();

        Write(frame());
        // The wait gets both a way to subscribe and a way to unsubscribe, because the completed
        // event keeps its listeners after an answer.
        return wait?.For(
            listener => receiver.InstructionCompletedEvent += listener,
            listener => receiver.InstructionCompletedEvent -= listener) ?? Task.CompletedTask;
    }

    /// <summary>
    /// The task would end with a sensors answer that these commands do not request, so it is let go
    /// and its time-out disregarded.
    /// </summary>
    private void Write(byte[] frame) => sending.SendToRobotAsync(frame).ForgetTimeout();
}
