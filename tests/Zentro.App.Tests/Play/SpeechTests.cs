/*
 * Checks speech in the tutorial panel and the voice preview against TestSpeech, a local service
 * that records requests and can fail or hold back its answer. A tap sends the request, a spinner
 * shows while it is pending, and the step is lit while the clip plays. The service must be created
 * before the app, which takes its settings through speech.Configure.
 */
using Zentro.App.Play.Speech;
using Zentro.App.Play.Tutorial;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Play;

public sealed class SpeechTests
{
    [Fact]
    public void A_tutorial_step_is_fetched_played_and_stopped_by_closing_the_panel()
    {
        using var speech = new TestSpeech();
        using var app = TestApp.Empty(speech.Configure);
        var (panel, step) = OpenTutorial(app);
        app.Tap(step.SpeakerButton);
        Assert.True(step.LoadingImage.Active);
        app.Settle(() => panel.AudioSource.IsPlaying);

        var request = Assert.Single(speech.Requests);
        Assert.Equal(("POST", "/api/Amazon/lang", "application/json"), (request.Method, request.Path, request.Headers["Content-Type"]));
        Assert.Equal($$"""{"Language":"English","Text":"{{step.MainText.Text}}"}""", request.Text);
        // The clip ends between 2 and 2.5 seconds, so the step is still lit at the first check and
        // dark at the second.
        app.Pass(2);
        Assert.True(IsLit(step));
        app.Pass(0.5);
        Assert.False(IsLit(step));

        // Two taps in quick succession must still end in a playing clip, which closing the panel
        // then cuts off.
        app.Tap(step.SpeakerButton);
        app.Tap(step.SpeakerButton);
        app.Settle(() => panel.AudioSource.IsPlaying);
        app.Tap("HidePanel");
        Assert.False(panel.AudioSource.IsPlaying || IsLit(step));
    }

    /// <summary>
    /// Status 200 is tried too, because a successful status does not make plain text a playable
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(200)]
    public void An_answer_that_is_no_speech_stops_the_spinner_and_is_logged(int status)
    {
        using var speech = new TestSpeech { Fault = Reply.Text("Out of voices", status) };
        using var app = TestApp.Empty(speech.Configure);
        var (_, step) = OpenTutorial(app);
        app.Tap(step.SpeakerButton);
        app.Settle(() => app.HasLogged("[TextToSpeech | StartSpeech]"));

        Assert.False(step.LoadingImage.Active || IsLit(step));
    }

    [Fact]
    public void Enlarging_a_step_drops_the_answer_that_was_on_its_way()
    {
        // Holds the first answer back until the step has been enlarged, so it arrives when nobody
        // is waiting for it.
        var answer = new TaskCompletionSource();
        using var speech = new TestSpeech { Held = answer.Task };
        using var app = TestApp.Empty(speech.Configure);
        var (panel, step) = OpenTutorial(app);
        var utterances = 0;
        // Counts only clips named "speech", leaving out other sounds of the interface. If the
        // dropped answer were played as well, the count would be 2.
        app.Stage.Mixer.Started += clip => utterances += clip.Name == "speech" ? 1 : 0;
        app.Tap(step.SpeakerButton);
        app.Settle(() => speech.Requests.Count == 1);
        app.Tap(step.EnlargeButton);
        answer.SetResult();
        app.Tap("Enlarged/Sound");
        app.Settle(() => panel.AudioSource.IsPlaying);

        Assert.Equal(1, utterances);
        Assert.False(IsLit(step));
        app.TapAt(new Vector2(600, 350));
        app.Until(() => !app.IsShown("Enlarged"));
    }

    [Fact]
    public void Offline_steps_have_no_speaker_and_a_short_list_has_no_slider()
    {
        using var speech = new TestSpeech();
        using var app = TestApp.Empty(speech.Configure);
        // Set before the panel opens, so its steps are built while offline.
        app.Device.IsNetworkReachable = false;
        var (panel, _) = OpenTutorial(app);
        panel.SetupTutorialPanel(560, 0);
        // Twelve steps overflow the panel and bring up the slider; the single step below fits and
        // must hide it again.
        panel.CreateTexts([.. Enumerable.Repeat("TUT1", 12)]);
        app.Step(2);
        Assert.True(app.CanTap("StepSlider"));

        panel.CreateTexts(["TUT2"]);
        app.Step(2);
        Assert.False(app.IsShown("StepSlider") || app.IsShown("Step/Sound"));
    }

    [Fact]
    public void The_voice_preview_speaks_in_the_chosen_voice_and_recovers_from_a_failure()
    {
        using var speech = new TestSpeech();
        using var app = TestApp.Empty(speech.Configure);
        app.Open(VoicePreviewScene.Name);
        var screen = app.Find<TTSVoiceSelectManager>();
        Choose("Language", "Dutch");
        Assert.StartsWith("Dit is", screen.Texts.Field.Text);
        // A verbatim string, so the field receives the backslashes as typed characters; the
        // request must carry one space in their place. The language changes after this, so the
        // typed sample must also survive that.
        app.Fill("Sample", @"Hello\r\nrobot");
        Choose("Language", "English");
        Choose("Voice", "English Bo");
        app.Fill("PitchValue", "1.5");
        app.Tap("Check");

        // The failed try must end the playing state by itself, otherwise the second tap could not
        // start a new request.
        speech.Fault = Reply.NotFound;
        app.Tap("VP6");
        app.Settle(() => !screen.IsPlaying);
        speech.Fault = null;
        app.Tap("VP6");
        app.Settle(() => screen.Audio.IsPlaying);
        Assert.Equal("/api/amazon/voice/", speech.Requests[^1].Path);
        Assert.Equal("""{"Voice":"English Bo","Text":"Hello robot"}""", speech.Requests[^1].Text);
        Assert.Equal(1.5f, screen.Audio.Pitch);

        void Choose(string dropdown, string option)
        {
            app.Tap(dropdown);
            app.Tap(option);
            // Waits until a voice is shown again, since choosing a language replaces the voices.
            app.Settle(() => screen.VoiceDropdown.Text.Length > 0);
        }
    }

    private static (TutorialPanelManager, TutorialListElement) OpenTutorial(TestApp app)
    {
        app.Open(TutorialLayout.SceneName);
        app.Tap("Help");
        app.Pass(1.2);
        return (app.Find<TutorialPanelManager>(), app.Find<TutorialListElement>());
    }

    /// <summary>
    /// Lit means any colour but the resting one, so the tests do not depend on the highlight's
    /// exact shade.
    /// </summary>
    private static bool IsLit(TutorialListElement step) => step.ItemsToChangeColors[0].Color != TutorialListElement.RestingColor;
}
