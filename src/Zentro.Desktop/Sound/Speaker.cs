/*
 * Connects the mixer to an SDL playback stream. Open makes a handle to the mixer and passes it to
 * SDL as the callback's context; SDL then calls Feed whenever it wants more, and Feed mixes
 * straight into a stack buffer and queues the result. The handle has to live as long as the
 * stream, which sets the order in Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zentro.Desktop.Sound;

/// <summary>Plays the mixer on the system's default output, which pulls from a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 2048;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, because disposing a struct held in a readonly field would act on a copy.
    /// </summary>
    private GCHandle<Mixer> mixer;

    private Speaker(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        // Set before the resume, so the mixer knows of its speaker before the stream starts to
        // pull.
        mixer.Target.HasSpeaker = true;
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <returns>Null on a computer with no sound output; the application then runs silently.</returns>
    public static Speaker? Open(Mixer mixer)
    {
        var handle = new GCHandle<Mixer>(mixer);
        var format = AudioSystem.Format(Mixer.Channels, Mixer.Frequency);
        var stream = AudioSystem.Start()
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream is not null)
            return new Speaker(stream, handle);

        Log.Info($"[Speaker] Running without sound: {SDL_GetError()}");
        // No stream was opened, so nothing else will free the handle.
        handle.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks. Only then may the handle go, since Feed finds
        // the mixer through it.
        SDL_DestroyAudioStream(stream);
        mixer.Target.HasSpeaker = false;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        // Rounds up to whole frames, one sample for each channel: with two channels a frame is 8
        // bytes, so 20 bytes wanted become 3 frames.
        var frames = (bytesWanted + Mixer.Channels * sizeof(float) - 1) / (Mixer.Channels * sizeof(float));
        for (var left = frames * Mixer.Channels; left > 0; left -= SamplesAtOnce)
        {
            // Larger requests go in pieces of the buffer's size: 5000 samples are mixed as 2048,
            // 2048 and 904.
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
