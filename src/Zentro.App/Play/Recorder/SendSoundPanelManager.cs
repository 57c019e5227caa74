/*
 * Drives one upload at a time, from the recorded clip to a success or failure on the page.
 * SendSound encodes the clip and starts a RecordSoundSendStateManager, whose SendSoundData event
 * leads to SendBytes and the Bluetooth transfer. The transfer reports back through the UploadSound
 * methods and the robot through InstructionCompleted; only when both have come does
 * GoOnWhenReceived let the attempt continue. Success, failure, timeout and a lost connection all
 * meet in End, which cleans up before it reports and shows the result.
 */
using System.Text;
using Zentro.App.Analytics;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.Play.Recorder;

internal enum UploadRecordState { UploadInProgress, UploadCompleted, UploadFailed }

/// <summary>Uploads the recording to the selected slot whenever its page is shown.</summary>
internal sealed class SendSoundPanelManager : RecorderPage, ISoundUploadListener
{
    /// <summary>
    /// Counted from the end of the transfer, not from its start, so a slow upload does not use up
    /// this time.
    /// </summary>
    private const double ConfirmationSeconds = 20;

    private RecordSoundSendStateManager? attempt;
    /// <summary>
    /// The manager subscribed to, kept so that CleanUp unsubscribes from that same object even if
    /// Link.Manager has changed since.
    /// </summary>
    private BluetoothManager? connection;

    /// <summary>Set from handing the bytes over until the robot confirms them. Reports at any other time are not ours.</summary>
    private Action? sendingFinishedAction;
    private bool isWritten;
    private bool isConfirmed;

    public required UploadView View { get; init; }
    public required TextField RecordNameInputField { get; init; }

    public UploadRecordState UploadState { get; private set; }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public void SendSound()
    {
        // Sending again must not leave an older attempt running or its handlers attached twice.
        CleanUp();
        if (Link.Manager.ConnectionState != ConnectionStates.Connected || SceneManager.RecordedAudio is not { } recording)
        {
            Fail();
            return;
        }

        connection = Link.Manager;
        connection.ConnectionStateChangedEvent += OnConnectionStateChanged;
        AnalyticsManager.Instance.RecordSoundManager.ReportStartSendSound(SceneManager.RecordIndex);
        View.Show(UploadState = UploadRecordState.UploadInProgress);
        // The encoding runs inside the lambda, so its errors end the attempt as well. Robots with
        // the G0 processor get WAV bytes, the others MP3.
        FailOnError(() => StartAttempt(Link.RobotSoftVersion.IsSoftWithG0Processor()
            ? SoundToByteArray.GetBytesFromSound([.. recording.Samples], recording.Frequency, recording.Channels)
            : SoundToByteArray.GetMp3BytesFromSound([.. recording.Samples], recording.Frequency, recording.Channels)));
    }

    public void SetUploadSoundProgress(string progressInfo)
    {
        // Expects the written and total amounts, as in "512;2048", which shows 25%. Other text is
        // ignored, and a total of zero is refused because ShowProgress divides by it.
        if (sendingFinishedAction is not null && progressInfo.Split(';') is [var first, var second]
            && int.TryParse(first, out var written) && int.TryParse(second, out var total) && total > 0)
        {
            View.ShowProgress(written, total);
        }
    }

    public void UploadSoundFinished(string status)
    {
        Log.Info("Upload sound finished");
        if (sendingFinishedAction is null)
            return;

        isWritten = true;
        // Started before GoOnWhenReceived, which ends the wait at once if the robot has already
        // confirmed.
        After(ConfirmationSeconds, () => Fail("Timeout Send Sound Array"));
        GoOnWhenReceived();
    }

    public void UploadSoundFailed(string reason)
    {
        if (sendingFinishedAction is not null)
            Fail($"[SendSoundPanelManager] The sound was not sent: {reason}");
    }

    protected override void OnCreated()
    {
        View.SendAgainButton.Clicked += SendSound;
        View.CancelButton.Clicked += SceneManager.BackToMainPanel;
        View.OkButton.Clicked += SceneManager.BackToMainPanel;
    }

    protected override void OnEnabled() => SendSound();

    protected override void OnDisabled() => CleanUp();

    private void StartAttempt(byte[] soundBytes)
    {
        // ASCII has no accented letters; each becomes a question mark, so "Café" is sent as
        // "Caf?".
        var name = Encoding.ASCII.GetBytes(RecordNameInputField.Text);
        attempt = new RecordSoundSendStateManager(RecordSoundSceneManager.StartIndex + SceneManager.RecordIndex, name, soundBytes.Length);
        attempt.SendFailed += () => Fail();
        attempt.SendFinished += () => End(UploadRecordState.UploadCompleted, RecordSoundResult.Success);
        // This event can come after SendSound's own FailOnError has returned, so the step needs
        // its own guard.
        attempt.SendSoundData += confirmed => FailOnError(() => SendBytes(soundBytes, confirmed));
        // Comes last, so that no event is raised before its handler is attached.
        attempt.Start();
    }

    private void SendBytes(byte[] soundBytes, Action confirmed)
    {
        // FailOnError turns this exception into a failed upload.
        if (Link is not { SendingSound: { } bluetooth, Manager: { ConnectedDevice: { } robot } manager })
            throw new InvalidOperationException("Sounds can only be sent over Bluetooth.");

        var path = Path.Combine(Application.DataFolder, "wavtest.wav");
        AtomicFile.WriteAllBytes(path, soundBytes);
        // Set before the transfer starts, because the report methods ignore whatever arrives while
        // it is null.
        sendingFinishedAction = confirmed;
        Link.InstructionCompleted += OnInstructionCompleted;
        bluetooth.StartSendingSound(new SoundData(soundBytes, path, robot.Address, manager.ServiceUUID, manager.WriteUUID));
    }

    private void OnInstructionCompleted()
    {
        isConfirmed = true;
        GoOnWhenReceived();
    }

    // The robot's report names no command and may be a late one for an earlier attempt, so alone it proves nothing.
    private void GoOnWhenReceived()
    {
        // The two signals may come in either order; the first one only sets its flag and returns
        // here.
        if (!isWritten || !isConfirmed)
            return;

        // Copied first, since the next call clears the field, and invoked last, so that a new
        // transfer begun by the callback keeps its own flags and handler.
        var confirmed = sendingFinishedAction;
        StopAwaitingConfirmation();
        confirmed?.Invoke();
    }

    private void OnConnectionStateChanged(ConnectionStates state)
    {
        if (state != ConnectionStates.Connected)
            Fail();
    }

    private void FailOnError(Action step)
    {
        try
        {
            // Other exception types are not caught and pass on to the caller.
            step();
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Fail($"[SendSoundPanelManager] The sound cannot be sent: {failure.Message}");
        }
    }

    private void Fail(string? error = null)
    {
        if (error is not null)
            Log.Error(error);
        End(UploadRecordState.UploadFailed, RecordSoundResult.SendFail);
    }

    private void End(UploadRecordState state, RecordSoundResult result)
    {
        // Cleaning up first makes later transfer reports fall on a null sendingFinishedAction, so
        // they cannot change the result.
        CleanUp();
        AnalyticsManager.Instance.RecordSoundManager.ReportSendSoundResult(result);
        View.Show(UploadState = state);
    }

    private void CleanUp()
    {
        // The field keeps its value, so Cancel also reaches attempts that have already ended, even
        // from within their own SendFinished or SendFailed event.
        attempt?.Cancel();
        connection?.ConnectionStateChangedEvent -= OnConnectionStateChanged;
        StopAwaitingConfirmation();
    }

    private void StopAwaitingConfirmation()
    {
        (sendingFinishedAction, isWritten, isConfirmed) = (null, false, false);
        BluetoothFactory.Existing?.InstructionCompleted -= OnInstructionCompleted;
        StopRoutines();
    }
}
