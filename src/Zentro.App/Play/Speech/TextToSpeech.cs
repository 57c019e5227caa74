/*
 * Fetches speech for a text, plays it and tells a listener about each stage. StartSpeech ends any
 * running utterance before it begins the next, and SpeakAsync then carries the new one from
 * request to end. currentPlayedText marks the utterance in progress, and the token source tells an
 * outdated SpeakAsync to leave that state alone.
 */
using Zentro.App.Core.Translation;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Play.Speech;

internal interface ITextToSpeech
{
    void OnWaitingForResponse();

    void OnPlayResponseClip();

    /// <summary>The utterance is over, whether it was played to its end, cancelled or could not be fetched.</summary>
    void OnClipPlayEnd();
}

/// <summary>Speaks one text at a time, in the language that the application had when this was made.</summary>
internal sealed class TextToSpeech(SoundPlayer audioSource, ITextToSpeech? listener)
{
    private const string Place = "[TextToSpeech | StartSpeech]";
    private const string NoConnection = $"{Place} Failed to get clip because of problem with Internet connection";

    private static readonly TimeSpan Breath = TimeSpan.FromMilliseconds(200);

    private readonly DeviceLanguage systemLanguage = LanguageManager.Dictionary.GetLanguage();
    private CancellationTokenSource? cts;
    private string? currentPlayedText;

    public bool IsPlaying => currentPlayedText is not null;

    public void StartSpeech(string text)
    {
        // The same text again does not restart it. With no network or service nothing is begun,
        // the listener hears nothing and a running utterance goes on.
        if (text == currentPlayedText || !Device.Current.IsNetworkReachable || SpeechService.Proxy is not { } proxy)
            return;

        // Must come before the new source is stored, because it cancels whatever cts holds. The
        // listener thus gets the old utterance's end before the new one's waiting call.
        CancelSpeech();
        (cts, currentPlayedText) = (new CancellationTokenSource(), text);
        listener?.OnWaitingForResponse();
        SpeakAsync(proxy, new AmazonTextToSpeech($"{systemLanguage}", SpeechService.WithoutEscapes(text)), cts.Token).Forget();
    }

    public void CancelSpeech()
    {
        EndUtterance();
        audioSource.Stop();
        cts?.Cancel();
    }

    private static void Report(Exception failure)
    {
        // The second pattern is not bound to HttpRequestException: any failure with an IOException
        // directly inside it counts as a broken connection.
        if (failure is HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded } or { InnerException: IOException })
            Log.Warning($"{NoConnection} - failed to receive data.");
        else if (failure is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError })
            Log.Warning($"{NoConnection} - cannot resolve destination host.");
        else
            Log.Error($"{Place} {failure.Message}");
    }

    private async Task SpeakAsync(SpeechService proxy, AmazonTextToSpeech request, CancellationToken token)
    {
        try
        {
            var clip = await proxy.SpeakAsync("lang", request, token);
            listener?.OnPlayResponseClip();
            (audioSource.Volume, audioSource.Pitch) = (1, 1);
            audioSource.PlayOnce(clip);
            // The utterance lasts slightly longer than its clip: 3 seconds of audio end after 3.2.
            await Clock.Delay(TimeSpan.FromSeconds(clip.Length) + Breath, token);
        }
        catch (Exception failure)
        {
            if (!token.IsCancellationRequested)
                Report(failure);
        }

        // After a cancellation CancelSpeech has already ended this utterance, and
        // currentPlayedText may belong to the next one, which must not be ended here.
        if (!token.IsCancellationRequested)
            EndUtterance();
    }

    private void EndUtterance()
    {
        if (!IsPlaying)
            return;

        // Cleared before the listener is called, so that IsPlaying is already false inside
        // OnClipPlayEnd. Together with the check above this gives one end call per utterance.
        currentPlayedText = null;
        listener?.OnClipPlayEnd();
    }
}
