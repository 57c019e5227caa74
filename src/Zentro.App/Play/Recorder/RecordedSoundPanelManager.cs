/*
 * Plays the new recording and takes its name before the upload. OnEnabled fetches the clip from
 * the shared scene manager and empties the name, and OnFrame swaps the name field and play button
 * for a progress bar while the sound plays.
 */
namespace Zentro.App.Play.Recorder;

/// <summary>Lets the user hear a new recording and name it.</summary>
internal sealed class RecordedSoundPanelManager : RecorderPage
{
    public required SoundPlayer AudioSource { get; init; }
    public required TextField Input { get; init; }
    public required Button PlayButton { get; init; }
    public required SceneObject PlaySlider { get; init; }
    public required Graphic PlaySliderFill { get; init; }
    public required Button SendButton { get; init; }
    public required Button BackButton { get; init; }

    public void OnPlayAudioClipButton() => AudioSource.Play();

    public void OnSendToZentroButton() => SceneManager.EnablePanel(RecordSoundPanels.SendSound);

    protected override void OnCreated()
    {
        PlayButton.Clicked += OnPlayAudioClipButton;
        SendButton.Clicked += OnSendToZentroButton;
        BackButton.Clicked += SceneManager.BackToMainPanel;
    }

    protected override void OnEnabled()
    {
        AudioSource.Clip = SceneManager.RecordedAudio;
        Input.Text = "";
        // Called directly, so that the page opens with the right widgets showing.
        OnFrame();
    }

    protected override void OnFrame()
    {
        var isPlaying = PlaySlider.Active = AudioSource.IsPlaying;
        Input.Owner.Active = PlayButton.Owner.Active = !isPlaying;
        // At 1.5 of a clip of length 6, the bar is filled to 0.25.
        if (isPlaying)
            PlaySliderFill.FillAmount = AudioSource.Time / AudioSource.Clip!.Length;
    }
}
