/*
 * Answers speech requests from a loopback server, with voice names as JSON or a tone as MP3. Each
 * request waits for the held task, then a fault, if set, replaces the normal answer.
 */
using Zentro.Platform.Mp3;
using Zentro.StandIns.Http;

namespace Zentro.Testing;

/// <summary>Both speech services on loopback. Whatever it is asked to say, it hums.</summary>
public sealed class TestSpeech : IDisposable
{
    private const int Frequency = 22050;

    private readonly LoopbackServer server;

    public TestSpeech() => server = new LoopbackServer(async request =>
    {
        // The task is read once per request, so replacing it does not free requests already
        // waiting; the fault is read after the wait.
        await Held;
        // A path ending in "/voices/en" splits in two and yields "en Ada" and "en Bo".
        return Fault ?? (request.Path.Split("/voices/") is [_, var language]
            ? Reply.Json(new[] { $"{language} Ada", $"{language} Bo" })
            : Reply.Bytes(Hum(), "audio/mpeg"));
    });

    public IReadOnlyList<ReceivedRequest> Requests => server.Requests;

    /// <summary>Answers every request while it is set.</summary>
    public Reply? Fault { get; set; }

    /// <summary>Answers wait for this.</summary>
    public Task Held { get; set; } = Task.CompletedTask;

    public void Configure(TestOptions options)
    {
        options.Settings["Speech:Url"] = $"{server.Address}/api/Amazon/";
        options.Settings["Speech:VoicesUrl"] = $"{server.Address}/api/amazon/";
    }

    public void Dispose() => server.Dispose();

    private static byte[] Hum()
    {
        // Two seconds of mono, 44100 samples, at 220 Hz and half amplitude.
        float[] samples = [.. Enumerable.Range(0, 2 * Frequency).Select(index => 0.5f * float.SinPi(2f * 220 * index / Frequency))];
        return Mp3Encoder.Encode(new AudioClip("hum", samples, channels: 1, Frequency), kilobitsPerSecond: 48);
    }
}
