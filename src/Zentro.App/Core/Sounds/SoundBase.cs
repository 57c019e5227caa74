namespace Zentro.App.Core.Sounds;

/// <summary>An interface sound. It plays on the scene's shared source and cuts off whatever that was playing.</summary>
internal abstract class SoundBase : Component
{
    private const string PreferenceKey = "AppSounds";

    /// <summary>The user's switch for every sound that the application plays itself. The robot's sounds have their own.</summary>
    public static bool IsPlayable
    {
        get
        {
            if (!Preferences.Has(PreferenceKey))
                IsPlayable = true;
            return Preferences.GetInt(PreferenceKey) == 1;
        }
        set => Preferences.SetInt(PreferenceKey, value ? 1 : 0);
    }

    /// <summary>By default the scene's shared source.</summary>
    public SoundPlayer? AudioSource { get; set; }

    public AudioClip ClickSound { get; init; } = "Click";
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;

    protected void TryToFindAudioSource()
    {
        AudioSource ??= SoundGetAudioSource.AudioSource;
        if (AudioSource is null)
            Log.Error($"[{Owner.Name}] Didn't found any audio source !");
    }

    protected void Play()
    {
        if (!IsPlayable)
            return;
        if (AudioSource is null)
        {
            Log.Error($"[{Owner.Name}] Audio source is null!");
            return;
        }

        (AudioSource.Volume, AudioSource.Pitch) = (Volume, Pitch);
        AudioSource.Stop();
        AudioSource.PlayOnce(ClickSound);
    }
}
