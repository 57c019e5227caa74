namespace Zentro.Desktop.Sound;

internal static class AudioSystem
{
    /// <summary>False when the computer has no sound system. Asking again tries again, as a headset may have come since.</summary>
    public static bool Start()
    {
        // With no sound card to find, ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint("SDL_AUDIO_DRIVER", "pipewire,pulseaudio");
        return SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    public static SDL_AudioSpec Format(int channels, int frequency) =>
        new() { format = SDL_AUDIO_F32, channels = channels, freq = frequency };
}
