using Zentro.App.Analytics.Records;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Records how reading and sending the robot's recorded sounds went.</summary>
internal sealed class RecordSoundAnalyticsManager
{
    private RecordSoundClient? currentRecordSound;

    public List<RecordSoundClient> RecordSounds { get; } = [];

    /// <summary>Recording and sending both report a start, and share a record. Without a result it stays cancelled.</summary>
    public void ReportStartSendSound(int recordIndex)
    {
        AnalyticsLog.Trace($"recordIndex = {recordIndex}");
        if (currentRecordSound?.SoundIndex != recordIndex)
            RecordSounds.Add(currentRecordSound = new(RecordSoundAction.Send, RecordSoundResult.Cancel, recordIndex));
    }

    public void ReportSendSoundResult(RecordSoundResult soundResult)
    {
        AnalyticsLog.Trace($"soundResult = {soundResult}");
        currentRecordSound?.Result = soundResult;
        currentRecordSound = null;
    }

    public void ReportReadSoundTimeout()
    {
        AnalyticsLog.Trace();
        RecordSounds.Add(new(RecordSoundAction.Read, RecordSoundResult.Failed));
    }

    public void ReportReadSoundSucces()
    {
        AnalyticsLog.Trace();
        if (RecordSounds is not [.., { Action: RecordSoundAction.Read, Result: RecordSoundResult.Success }])
            RecordSounds.Add(new(RecordSoundAction.Read, RecordSoundResult.Success));
    }
}
