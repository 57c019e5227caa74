/*
 * Takes the user from a countdown to a finished clip. OnEnabled resets the page and, after a short
 * pause, StartCountdown empties the rings one by one; its tween ends in StartRecording, which
 * opens the microphone. From then on OnFixedStep polls the recording field, and the stop button or
 * the end of the recording leads to StopRecording, which hands the clip to SceneManager. A null
 * recording means that the microphone is not running, and OnDisabled brings the page back to that
 * state.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Translation;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Play.Recorder;

/// <summary>Counts down from three, then records for up to three seconds.</summary>
internal sealed class RecordingSoundPanelManager : RecorderPage
{
    /// <summary>
    /// Used both as the length asked of the microphone and as the cap of the timer, so the display
    /// cannot run past the recording.
    /// </summary>
    private const int LongestSeconds = 3;
    private const int Frequency = 22050;
    private const double PauseSeconds = 0.1;
    private const string PreferredMicrophone = "Built-in Microphone";

    private static readonly ButtonStyle EnabledStop = new(Color.Bytes(251, 186, 22), Color.White);
    private static readonly ButtonStyle DisabledStop = new(Color.Bytes(214, 214, 214), Color.Bytes(235, 235, 235));

    private Tween? stopwatchTween;
    private Recording? recording;

    public required Label SecondsText { get; init; }
    public required Label MilisecondsText { get; init; }
    public required Label SubHeader { get; init; }
    public required SceneObject Stopwatch { get; init; }
    public required SceneObject RecordTimer { get; init; }
    public required Label StopwatchNumber { get; init; }
    public required IReadOnlyList<Graphic> TimerRings { get; init; }
    public required ButtonCharacteristics StopButton { get; init; }
    public required Button BackButton { get; init; }

    /// <summary>A position as the timer shows it. It stops at the longest time.</summary>
    public static (int Seconds, int Hundredths) TimeAt(int position, int frequency) =>
        Math.DivRem(Math.Min((int)Math.Round(100.0 * position / frequency, MidpointRounding.AwayFromZero), LongestSeconds * 100), 100);

    public void StopRecording()
    {
        recording?.Collect();
        // Also taken when recording is null, as when stop is pressed in the pause before the
        // microphone opens: without samples there is no clip to send.
        if (recording is not { Position: > 0 })
        {
            SceneManager.BackToMainPanel();
            return;
        }

        // Only the samples up to Position go into the clip: a stop at position 11025 gives half a
        // second at 22050 samples a second.
        SceneManager.RecordedAudio = new AudioClip("recorded", recording.Samples[..recording.Position], channels: 1, Frequency);
        Log.Info(FormattableString.Invariant($"audioTime: {SceneManager.RecordedAudio.Length}"));
        SceneManager.EnablePanel(RecordSoundPanels.RecordedSound);
    }

    protected override void OnCreated()
    {
        StopButton.OnClick += StopRecording;
        BackButton.Clicked += SceneManager.BackToMainPanel;
    }

    protected override void OnEnabled()
    {
        ShowPhase(isRecording: false);
        // The countdown leaves the rings empty, so each visit has to fill them again and restart
        // the number at their count.
        StopwatchNumber.Text = $"{TimerRings.Count}";
        foreach (var ring in TimerRings)
            ring.FillAmount = 1;
        After(PauseSeconds, StartCountdown);
    }

    // However the page is left, nothing that it began may go on: above all not the microphone.
    protected override void OnDisabled()
    {
        StopRoutines();
        stopwatchTween?.Kill();
        recording?.Dispose();
        recording = null;
    }

    protected override void OnFixedStep()
    {
        // Null during the countdown and the pause after it, when there is nothing to poll.
        if (recording is null)
            return;

        recording.Collect();
        ShowTime(recording.Position);
        // A recording that ends by itself takes the same way out as a press of the stop button.
        if (!recording.IsRecording)
            StopRecording();
    }

    private void StartCountdown()
    {
        var countdown = Tween.Sequence(this).Hold(0.2f);
        // The number changes just before its ring starts to empty: three rings read 3, 2, 1 for
        // the indexes 0, 1, 2.
        foreach (var (index, ring) in TimerRings.Index())
            countdown.Call(() => StopwatchNumber.Text = $"{TimerRings.Count - index}").Append(ring.FillTo(0, 1).Eased(Ease.Flash));
        stopwatchTween = countdown.Then(StartRecording);
        AnalyticsManager.Instance.RecordSoundManager.ReportStartSendSound(SceneManager.RecordIndex);
    }

    private void StartRecording()
    {
        ShowPhase(isRecording: true);
        After(PauseSeconds, () =>
        {
            var devices = Microphone.Devices;
            // Without the preferred microphone the first one listed is used; device is null only
            // when the list is empty, which leads to the same panel as a failed start.
            var device = devices.Contains(PreferredMicrophone) ? PreferredMicrophone : devices.FirstOrDefault();
            recording = device is null ? null : Microphone.Start(device, LongestSeconds, Frequency);
            if (recording is null)
                SceneManager.EnablePanel(RecordSoundPanels.NoMicrophone);
        });
    }

    private void ShowPhase(bool isRecording)
    {
        SubHeader.Text = Texts.Get(isRecording ? "RS5" : "RS4");
        (Stopwatch.Active, RecordTimer.Active, StopButton.Interactable) = (!isRecording, isRecording, isRecording);
        var style = isRecording ? EnabledStop : DisabledStop;
        StopButton.UpdateButton(style.Face, style.Ink);
        ShowTime(0);
    }

    private void ShowTime(int position)
    {
        // Position 33075 at 22050 samples a second is 150 hundredths, shown as 01 and 50.
        var (seconds, hundredths) = TimeAt(position, Frequency);
        (SecondsText.Text, MilisecondsText.Text) = ($"{seconds:00}", $"{hundredths:00}");
    }
}
