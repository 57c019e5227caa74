/*
 * Lists the recording devices and opens one as a stream of mono float samples. Both listing and
 * opening ask Devices afresh, which also tries to start the sound system, so a device plugged in
 * later is found.
 */
namespace Zentro.Desktop.Sound;

internal sealed unsafe class Microphones : IMicrophones
{
    // First in the list, so that the microphone chosen in the system's settings is the one used.
    private const string SystemDefault = "System default";

    public IReadOnlyList<string> Names => Devices() is { Count: > 0 } devices ? [SystemDefault, .. devices.Keys] : [];

    public IMicrophoneStream? Open(string name, int frequency)
    {
        // A name that is not in the list, such as the entry for the system's default or a
        // microphone since unplugged, falls back to the default device.
        var device = Devices().GetValueOrDefault(name, SDL_AUDIO_DEVICE_DEFAULT_RECORDING);
        var format = AudioSystem.Format(channels: 1, frequency);
        var stream = SDL_OpenAudioDeviceStream(device, &format, null, 0);
        // SDL opens a device stream paused, so without the resume no samples would arrive.
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return new Capture(stream);

        Log.Warning($"[Microphones] Cannot open \"{name}\": {SDL_GetError()}");
        SDL_DestroyAudioStream(stream);
        return null;
    }

    private static Dictionary<string, SDL_AudioDeviceID> Devices()
    {
        using var ids = AudioSystem.Start() ? SDL_GetAudioRecordingDevices() : null;
        var devices = new Dictionary<string, SDL_AudioDeviceID>();
        // Of devices with the same name the first is kept; nameless ones share the empty name. A
        // null list skips the loop.
        for (var i = 0; i < ids?.Count; i++)
            devices.TryAdd(SDL_GetAudioDeviceName(ids[i]) ?? "", ids[i]);
        return devices;
    }

    private sealed class Capture(SDL_AudioStream* stream) : IMicrophoneStream
    {
        public int Read(Span<float> samples)
        {
            fixed (float* start = samples)
            {
                // SDL counts in bytes: room for 1024 samples asks for 4096. The result is the
                // number of samples read, 0 when none are waiting and -1 on failure.
                var bytes = SDL_GetAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
                return bytes < 0 ? -1 : bytes / sizeof(float);
            }
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
