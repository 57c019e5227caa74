namespace Zentro.Desktop.Sound;

internal static class AudioSystem
{
    /// <summary>False when the computer has no sound system. Asking again tries again, as a headset may have come since.</summary>
    public static bool Start() => SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    public static SDL_AudioSpec Format(int channels, int frequency) => new() { format = SDL_AUDIO_F32, channels = channels, freq = frequency };
}
