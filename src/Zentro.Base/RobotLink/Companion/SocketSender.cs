/*
 * Turns robot commands into anonymous objects and sends them through SocketManager as
 * instructions, the objects' member names being the words of the protocol. Command and
 * FrameCommand first check the connection, then send under a new id and wait for
 * InstructionCompleted; what goes out under NoId isn't matched by id. Sound names and the user's
 * token are awaited on events of their own. An AnswerWait sets how long a command waits, and a
 * null one means that it doesn't wait at all.
 */
using System.Runtime.CompilerServices;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Frames.DataFramesCreator;

namespace Zentro.Base.RobotLink.Companion;

/// <summary>
/// Commands as instructions to the companion product. Those that it has no word for travel as robot frames. Questions to the
/// companion product itself (its robots, its user, the firmware versions) go whether or not a robot is connected.
/// </summary>
public sealed class SocketSender(SocketManager socketManager, Func<bool> isRobotConnected) : DataSender(isRobotConnected)
{
    private const string NoId = "undefined";

    /// <summary>
    /// The number of the member goes out as the type of a colour instruction, 0 to 2, so the order
    /// mustn't change.
    /// </summary>
    private enum Lamps { All, Eyes, Antennas }

    /// <summary>
    /// Both waiting modes end on InstructionCompleted with this instruction's id and differ in the
    /// time allowed: the sound's own time-out for AfterCompleted, that of SoundReceived for
    /// AfterReceived.
    /// </summary>
    public override Task PlaySoundAsync(ZentroSound sound, CancellationToken token, ConfirmationMode confirmationMode) => Command(
        new { sound = sound.SpriteName(), confirmationMode = (int)confirmationMode },
        confirmationMode switch
        {
            ConfirmationMode.AfterCompleted => AnswerWait.SoundPlayed(sound.TimeOutMilliseconds),
            ConfirmationMode.AfterReceived => AnswerWait.SoundPlayed(AnswerWait.SoundReceived.Milliseconds),
            _ => null,
        },
        token);

    /// <summary>
    /// The sign travels apart from the size: -90 is sent as direction 0 and angle 90, while 0 and
    /// above give direction 1.
    /// </summary>
    public override Task RotateAsync(int angle, int speed, CancellationToken token) =>
        Command(new { rotate = new { direction = angle >= 0 ? 1 : 0, angle = Math.Abs(angle) } }, AnswerWait.Turn(angle, speed), token);

    public override Task MoveVerticalAsync(int distance, int speed, CancellationToken token)
    {
        // Here the negative side is 1, the reverse of RotateAsync: -20 is sent as direction 1 and
        // distance 20.
        var move = new { direction = distance < 0 ? 1 : 0, distance = Math.Abs(distance) };
        // A cancelled token ends the drive with a completed task, where Command would return a
        // cancelled one and make an awaiting caller throw.
        return token.IsCancellationRequested ? Task.CompletedTask : Command(new { move }, AnswerWait.Drive(distance, speed), token);
    }

    public override Task MoveFreelyAsync(int leftWheelSpeed, int rightWheelSpeed)
    {
        // Asks IsRobotConnected and not Unsent, which would put the skipped speeds in the log.
        if (IsRobotConnected)
            Send(new { goFreely = new { left = leftWheelSpeed, right = rightWheelSpeed } });
        return Task.CompletedTask;
    }

    public override Task SetZentroColorAsync(ZentroColor color, CancellationToken token, ConfirmationMode confirmationMode) =>
        SetColorAsync(Lamps.All, color, token, confirmationMode);

    public override Task SetZentroEyesColorAsync(ZentroColor color, CancellationToken token) =>
        SetColorAsync(Lamps.Eyes, color, token, ConfirmationMode.AfterCompleted);

    public override Task SetZentroAntennaColorAsync(ZentroColor color, CancellationToken token) =>
        SetColorAsync(Lamps.Antennas, color, token, ConfirmationMode.AfterCompleted);

    public override Task StopAsync(CancellationToken token) => Command(new { stop = 1 }, AnswerWait.Stop, token);

    public override Task EnableIrCommunicationAsync(bool isEnabled)
    {
        if (Unsent(nameof(EnableIrCommunicationAsync)))
            return NotConnected();

        Send(new { setIrCommunicationMode = isEnabled ? 1 : 0 });
        return Completion(AnswerWait.IrSwitch);
    }

    public override Task SendIrAction(int spell, int spellLevel, int connectionId, CancellationToken token)
    {
        Log.Error("SendIrAction(int spell, int spellLevel, int connectionId, CancellationToken token) Not Implemented");
        return Task.CompletedTask;
    }

    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes)
    {
        if (Unsent(nameof(SendRenameRecordAction)))
            return NotConnected();

        SendFrame(GetRenameRecordedAudioFrame(recordNumber, nameBytes));
        return Completion(AnswerWait.Rename);
    }

    public override Task SendRenameRecordAction(int recordNumber, byte[] nameBytes, Action? successAction, Action? timeoutAction) =>
        FrameCommand(GetRenameRecordedAudioFrame(recordNumber, nameBytes), AnswerWait.Rename).Then(successAction, timeoutAction);

    public override Task GetRobotRecordedSoundNames(Action? successAction, Action? timeoutAction)
    {
        if (Unsent(nameof(GetRobotRecordedSoundNames)))
            return NotConnected().Then(successAction, timeoutAction);

        SendFrame(GetRecordNamesRequestFrame());
        // The answer is the frame with the names, not InstructionCompleted, so the wait listens to
        // the event that carries it.
        return AnswerWait.SoundNames
            .For<byte[]>(
                listener => socketManager.ZentroRecordedSoundNamesReceived += listener,
                listener => socketManager.ZentroRecordedSoundNamesReceived -= listener)
            .Then(successAction, timeoutAction);
    }

    public override Task InitializeSoundUpload(int arrayLength, int soundNumber, Action? successAction, Action? timeoutAction) =>
        FrameCommand(GetInitializeSoundUploadFrame(arrayLength, soundNumber), AnswerWait.SoundUpload).Then(successAction, timeoutAction);

    public override void GetRobotSoftVersion() => Send(new { softVersion = 1 });

    public override void StopProgram()
    {
        if (!Unsent(nameof(StopProgram)))
            Send(new { stopProgram = 1 });
    }

    public override void GetConnectedRobotNames() => Send(new { connectedZentroNames = 1 });

    /// <summary>None when nobody is signed in, and when no answer comes.</summary>
    public override async Task<string?> GetUserTokenIdAsync()
    {
        Send(new { getUserToken = 1 });
        try
        {
            return await AnswerWait.UserToken.For<string?>(
                listener => socketManager.UserTokenReceived += listener,
                listener => socketManager.UserTokenReceived -= listener);
        }
        catch (TimeoutException)
        {
            return null;
        }
    }

    public override Task SendSoundBytesToRobot(byte[] frame)
    {
        if (Unsent(nameof(SendSoundBytesToRobot)))
            return NotConnected();

        // The returned task doesn't wait for the frame to leave; SocketManager.AllSent tells that.
        SendFrame(frame);
        return Task.CompletedTask;
    }

    private Task SetColorAsync(Lamps lamps, ZentroColor color, CancellationToken token, ConfirmationMode mode)
    {
        var (type, shade) = ((int)lamps, color.RobotColor);
        // A colour with a sprite name is sent by that name. Any other goes as channels times 255,
        // so a channel of 1 becomes 255.
        object choice = color.SpriteName() is { } name
            ? new { type, color = name }
            : new { type, rgb = new { r = shade.R * 255, g = shade.G * 255, b = shade.B * 255 } };
        var wait = mode == ConfirmationMode.WithoutConfirmation ? null : AnswerWait.Color;
        return Command(new { color = choice, confirmationMode = (int)mode }, wait, token);
    }

    /// <summary>
    /// Cancellation is checked first, so a cancelled command gives a cancelled task and no log
    /// entry. The caller's name is the log's key: the three colour commands all come in through
    /// SetColorAsync and are counted together under that name.
    /// </summary>
    private Task Command(object payload, AnswerWait? wait, CancellationToken token, [CallerMemberName] string command = "")
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        if (Unsent(command))
            return wait is null ? Task.CompletedTask : NotConnected();

        var id = SendWithNewId(payload);
        // Completions of other instructions are passed over until this id comes. Don't await
        // between the send and this line: answers are posted to the main thread, so a caller there
        // is listening before one can be raised.
        return wait is null ? Task.CompletedTask : Completion(wait, completed => completed == id);
    }

    // When the robot itself confirms a frame, the companion product may not know which instruction that was.
    private Task FrameCommand(byte[] frame, AnswerWait wait, [CallerMemberName] string command = "")
    {
        if (Unsent(command))
            return NotConnected();

        var id = SendFrame(frame);
        return Completion(wait, completed => string.IsNullOrEmpty(completed) || completed == id);
    }

    /// <summary>
    /// Outside SocketManager an event can only be added to or removed from, not passed as a value,
    /// so For gets a lambda for each.
    /// </summary>
    private Task Completion(AnswerWait wait, Predicate<string?>? matches = null) => wait.For(
        listener => socketManager.InstructionCompleted += listener, listener => socketManager.InstructionCompleted -= listener, matches);

    private string SendFrame(byte[] frame) => SendWithNewId(new { sendBytesToRobot = frame });

    private string SendWithNewId(object payload)
    {
        var id = $"{Guid.NewGuid():N}";
        Send(payload, id);
        return id;
    }

    private void Send(object payload, string id = NoId) => socketManager.SendToDevice(SocketInstruction.Instruction, payload, id);
}
