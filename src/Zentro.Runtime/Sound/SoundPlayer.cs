namespace Zentro.Runtime;

/// <summary>Plays clips. Its own <see cref="Clip"/> stops when its object is hidden or destroyed.</summary>
public sealed class SoundPlayer : Component
{
    private Voice? current;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and takes half as long.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0.05f, 8); } = 1;

    public bool IsPlaying => Mixer.IsPlaying(this);

    /// <summary>How many seconds of <see cref="Clip"/> have been played; 0 once it has ended.</summary>
    public float Time => current is { IsOver: false } voice ? voice.Seconds : 0;

    private static Mixer Mixer => Stage.Current.Mixer;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is not null)
            Mixer.Add(current = new Voice(this, Clip, volume: 1));
    }

    /// <summary>Plays a clip over whatever is playing. It rings out even if this object goes meanwhile.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (clip is not null)
            Mixer.Add(new Voice(this, clip, volume));
    }

    public void Stop()
    {
        current = null;
        Mixer.Remove(voice => voice.Player == this);
    }

    protected override void OnDisabled() => StopClip();

    private void StopClip()
    {
        Mixer.Remove(voice => voice == current);
        current = null;
    }
}
