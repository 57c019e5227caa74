/*
 * Runs the voice preview: choosing a language fetches its voices, and the play button has the
 * field's text spoken by the chosen voice. Both requests go through Ask, which looks up the
 * service and logs failures. A new language request cancels the one before it, while speech is
 * tied to the component's lifetime and guarded by IsPlaying.
 */
namespace Zentro.App.Play.Speech;

/// <summary>Lets a person try the voices of the speech service.</summary>
internal sealed class TTSVoiceSelectManager : Component
{
    private CancellationTokenSource? voiceRequest;

    public required TTSVoicePitchSlider Slider { get; init; }
    public required Dropdown LanguageDropdown { get; init; }
    public required Dropdown VoiceDropdown { get; init; }
    public required DefaultTexts Texts { get; init; }
    public required SoundPlayer Audio { get; init; }
    public required Button PlayButton { get; init; }

    /// <summary>From the press of the play button until the reply has been played.</summary>
    public bool IsPlaying { get; private set; }

    public static bool IsAvailable => Device.Current.IsNetworkReachable && SpeechService.Voices is not null;

    public void LanguageChanged()
    {
        voiceRequest?.Cancel();
        // Linked to the lifetime, so the request ends with the component as well as with the next
        // language change.
        voiceRequest = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        VoiceDropdown.SetOptions([]);
        Ask(ListVoicesAsync, voiceRequest.Token).Forget();
    }

    public void PlaySound()
    {
        // A second press is ignored because SpeakAsync sets IsPlaying before its first await, thus
        // before this call returns.
        if (!IsPlaying && Texts.Field.Text.Length > 0 && VoiceDropdown.Text.Length > 0)
            Ask(SpeakAsync, Lifetime).Forget();
    }

    protected override void OnCreated()
    {
        LanguageDropdown.SetOptions(DefaultTexts.Languages.Select(language => $"{language}"));
        LanguageDropdown.Changed += _ => LanguageChanged();
        PlayButton.Clicked += PlaySound;
    }

    /// <summary>
    /// Copied on every frame, so moving the slider also affects a clip that is already playing.
    /// </summary>
    protected override void OnFrame() => Audio.Pitch = Slider.Pitch;

    private static async Task Ask(Func<SpeechService, CancellationToken, Task> request, CancellationToken token)
    {
        try
        {
            if (SpeechService.Voices is { } service)
                await request(service, token);
        }
        catch (Exception failure)
        {
            // Cancellation is expected when the language changes or the component goes away, so it
            // is not logged as an error.
            if (!token.IsCancellationRequested)
                Log.Error($"[TTSVoiceSelectManager] The voice service failed: {failure.Message}");
        }
    }

    private async Task ListVoicesAsync(SpeechService service, CancellationToken token)
    {
        VoiceDropdown.SetOptions(await service.ListVoicesAsync(LanguageDropdown.Text, token), index: 0);
        // The dropdown was filled from the same list in the same order, so its index finds the
        // language. This runs after the voices have arrived, so a failed or cancelled request
        // leaves text and language as they were.
        Texts.SetDefaultText(DefaultTexts.Languages[LanguageDropdown.Index]);
    }

    private async Task SpeakAsync(SpeechService service, CancellationToken token)
    {
        IsPlaying = true;
        try
        {
            var text = SpeechService.WithoutEscapes(Texts.Field.Text);
            Log.Info(Texts.Field.Text);
            Log.Info(text);
            Audio.Clip = await service.SpeakAsync("voice/", new AmazonVoice(VoiceDropdown.Text, text), token);
            Audio.Play();
            await Clock.Delay(TimeSpan.FromSeconds(Audio.Clip.Length), token);
        }
        finally
        {
            IsPlaying = false;
        }
    }
}
