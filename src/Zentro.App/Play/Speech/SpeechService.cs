using System.Text.Json;
using Zentro.Base.Core.Http;
using Zentro.Base.Core.Translation;
using Zentro.Platform.Mp3;
using static Zentro.Base.Core.Translation.DeviceLanguage;

namespace Zentro.App.Play.Speech;

internal sealed record AmazonTextToSpeech(string Language, string Text);

internal sealed record AmazonVoice(string Voice, string Text);

internal static class AmazonPollyHelper
{
    public static IReadOnlyList<DeviceLanguage> AmazonPollyLanguages { get; } =
    [
        Arabic, ChineseSimplified, ChineseTraditional, Danish, Dutch, English, French, German, Icelandic, Italian,
        Japanese, Korean, Norwegian, Polish, Portuguese, Romanian, Russian, Spanish, Swedish, Turkish,
    ];
}

/// <summary>A web service that answers texts with MPEG audio.</summary>
internal sealed class SpeechService(string address)
{
    /// <summary>Chooses the voice for a language. Null when no address is set.</summary>
    public static SpeechService? Proxy => At("Speech:Url");

    /// <summary>Lists voices and speaks in a named one. Null when no address is set.</summary>
    public static SpeechService? Voices => At("Speech:VoicesUrl");

    /// <summary>Translations spell out their line breaks, and a voice would read them aloud.</summary>
    public static string WithoutEscapes(string text) => text.Replace(@"\r\n", " ").Replace(@"\n", " ");

    public async Task<AudioClip> SpeakAsync<TRequest>(string path, TRequest request, CancellationToken token)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(request);
        var reply = await HttpClientHelper.PostForBytesAsync(address + path, body, token, "application/json");
        var clip = await Task.Run(() => Mp3Decoder.Decode(reply, "speech"), token);
        token.ThrowIfCancellationRequested();
        return clip;
    }

    public async Task<string[]> ListVoicesAsync(string language, CancellationToken token)
    {
        var reply = await HttpClientHelper.GetAsync($"{address}voices/{Uri.EscapeDataString(language)}", token);
        token.ThrowIfCancellationRequested();
        return [.. (JsonSerializer.Deserialize<string?[]>(reply) ?? []).OfType<string>()];
    }

    private static SpeechService? At(string setting) => Settings.Get(setting) is { } url ? new(url.TrimEnd('/') + "/") : null;
}
