/*
 * Answers each robot command without a robot, through the same members that a real link has.
 * Commands that are confirmed pass through CompleteAfter, which waits on the clock and then has
 * the shared receiver process a confirmation frame. Free movement answers with a distance frame
 * instead, a few commands finish at once without an answer, and those about recorded sounds throw.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.Base.RobotLink.Simulation;

/// <summary>The robot of a user who has none: every command takes about as long as it would, and then succeeds.</summary>
public sealed class FakeBluetoothSender(ZentroReceiver receiver) : DataSender(static () => true)
{
    private const int DelayForAction = 1000;
    private const int DelayForRequest = 30;
    private const int DelayForTurn = 2000;
    private const int SoundMargin = 200;

    /// <summary>
    /// Without confirmation the answer follows at once; otherwise it comes 200 ms before the
    /// sound's own time-out, so a time-out of 1500 ms gives a wait of 1300 ms.
    /// </summary>
    public override Task PlaySoundAsync(ZentroSound sound, CancellationToken token, ConfirmationMode confirmationMode) =>
        CompleteAfter(confirmationMode == ConfirmationMode.WithoutConfirmation ? 0 : sound.TimeOutMilliseconds - SoundMargin);

    public override Task RotateAsync(int angle, int speed, CancellationToken token) => CompleteAfter(DelayForTurn);

    /// <summary>
    /// The estimate is scaled by 1000 because CompleteAfter counts in milliseconds: an estimate of
    /// 2 waits 2000 ms.
    /// </summary>
    public override Task MoveVerticalAsync(int distance, int speed, CancellationToken token) =>
        CompleteAfter(MoveDurationEstimaion.EstimateVerticalMoveDuration(distance, speed) * 1000);

    /// <summary>
    /// The answer is a distance frame, not a confirmation, and carries the two wheel speeds as the
    /// distances.
    /// </summary>
    public override async Task MoveFreelyAsync(int leftWheelSpeed, int rightWheelSpeed)
    {
        await Clock.Delay(TimeSpan.FromMilliseconds(DelayForAction));
        receiver.ReceiveDistanceTravelled(leftWheelSpeed, rightWheelSpeed);
    }

    /// <summary>
    /// Only AfterCompleted waits and gets a confirmation frame; in the other modes the task is
    /// already complete and the receiver hears nothing.
    /// </summary>
    public override Task SetZentroColorAsync(ZentroColor color, CancellationToken token, ConfirmationMode confirmationMode) =>
        confirmationMode == ConfirmationMode.AfterCompleted ? CompleteAfter(DelayForAction) : Task.CompletedTask;

    public override Task SetZentroEyesColorAsync(ZentroColor color, CancellationToken token) => CompleteAfter(DelayForAction);

    public override Task SetZentroAntennaColorAsync(ZentroColor color, CancellationToken token) => CompleteAfter(DelayForAction);

    public override Task StopAsync(CancellationToken token) => CompleteAfter(0);

    public override Task EnableIrCommunicationAsync(bool isEnabled) => CompleteAfter(DelayForRequest);

    public override Task SendIrAction(int spell, int spellLevel, int connectionId, CancellationToken token) => Task.CompletedTask;

    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes) => CompleteAfter(DelayForRequest);

    /// <summary>
    /// Not being async, this throws from the call itself instead of returning a failed task, and
    /// neither callback runs.
    /// </summary>
    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes, Action? successAction, Action? timeoutAction) =>
        throw NoRecordings();

    public override Task GetRobotRecordedSoundNames(Action? successAction, Action? timeoutAction) => throw NoRecordings();

    public override Task InitializeSoundUpload(int arrayLength, int soundNumber, Action? successAction, Action? timeoutAction) =>
        CompleteAfter(DelayForRequest);

    public override void GetRobotSoftVersion() =>
        Log.Info("[FakeBluetoothSender | GetRobotSoftVersion] This has been sent from FakeBluetoothSender.");

    public override void StopProgram() => receiver.ConfirmActionReceiver();

    private static NotImplementedException NoRecordings() => new("The simulated robot keeps no recorded sounds.");

    /// <summary>
    /// The frame is handed to the receiver before the task completes, so a caller that awaits a
    /// command continues only after that.
    /// </summary>
    private async Task CompleteAfter(int milliseconds)
    {
        await Clock.Delay(TimeSpan.FromMilliseconds(milliseconds));
        receiver.ConfirmActionReceiver();
    }
}
