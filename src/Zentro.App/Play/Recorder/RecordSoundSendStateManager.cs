/*
 * Takes an upload through the states in the order of the enum. SendStateChanged issues the command
 * of a state and passes GoToNextStep and Failed as its callbacks, which choose what follows. Send
 * differs: the listener of SendSoundData does the work and gets only the action for success, so it
 * has to deal with a failure itself. SendFinished comes after the names are read back.
 */
using Zentro.App.Analytics;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Recorder;

/// <summary>
/// GoToNextStep adds 1 to move on, so the members must stay in working order with GetNames last.
/// </summary>
internal enum SendRecordedSoundState { Rename, StartSendFrame, Send, GetNames }

/// <summary>One attempt at an upload: names the slot, announces the sound, has it sent, and reads the names back.</summary>
internal sealed class RecordSoundSendStateManager(int soundNumber, byte[] soundNameBytes, int soundDataLength)
{
    private const int MostRenameAttempts = 2;

    /// <summary>
    /// Counts the attempt under way, hence the start at 1.
    /// </summary>
    private int renameAttempts = 1;
    private bool isCancelled;

    public event Action? SendFailed;
    public event Action? SendFinished;

    /// <summary>The listener sends the bytes, and runs the action when the robot has confirmed them.</summary>
    public event Action<Action>? SendSoundData;

    public SendRecordedSoundState ActualState { get; private set; }

    public void Start() => SendStateChanged(SendRecordedSoundState.Rename);

    /// <summary>Answers and time-outs that are still to come then lead to nothing.</summary>
    public void Cancel() => isCancelled = true;

    private void SendStateChanged(SendRecordedSoundState state)
    {
        var sender = BluetoothFactory.Instance.Sender;
        switch (ActualState = state)
        {
            case SendRecordedSoundState.Rename:
                sender.SendRenameRecordAction(soundNumber, soundNameBytes, GoToNextStep, Failed).ForgetTimeout();
                break;
            case SendRecordedSoundState.StartSendFrame:
                sender.InitializeSoundUpload(soundDataLength, soundNumber, GoToNextStep, Failed).ForgetTimeout();
                break;
            case SendRecordedSoundState.Send:
                SendSoundData?.Invoke(GoToNextStep);
                break;
            case SendRecordedSoundState.GetNames:
                sender.GetRobotRecordedSoundNames(GoToNextStep, Failed).ForgetTimeout();
                break;
        }
    }

    private void GoToNextStep()
    {
        if (isCancelled)
            return;

        // Runs for each confirmed step, so a complete upload reports four times.
        AnalyticsManager.Instance.RecordSoundManager.ReportReadSoundSucces();
        if (ActualState == SendRecordedSoundState.GetNames)
            SendFinished?.Invoke();
        else
            SendStateChanged(ActualState + 1);
    }

    private void Failed()
    {
        if (isCancelled)
            return;

        AnalyticsManager.Instance.RecordSoundManager.ReportReadSoundTimeout();
        // On the first failure 1 < 2 holds, the count becomes 2 and the name is sent again; on the
        // second, 2 < 2 does not hold and the upload fails. Other states get no second attempt.
        if (ActualState == SendRecordedSoundState.Rename && renameAttempts++ < MostRenameAttempts)
            SendStateChanged(SendRecordedSoundState.Rename);
        else
            SendFailed?.Invoke();
    }
}
