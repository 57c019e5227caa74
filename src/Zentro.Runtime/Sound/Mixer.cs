namespace Zentro.Runtime;

/// <summary>
/// Everything that is sounding. A host with a speaker pulls the sum with <see cref="Mix"/>, from any thread. Without one the
/// sounds run on silently by the runtime's clock, so that whatever waits for their end behaves the same.
/// </summary>
public sealed class Mixer
{
    public const int Frequency = 44100;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised on the main thread for each clip that begins.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by a host for as long as it calls <see cref="Mix"/>.</summary>
    public bool HasSpeaker { get; set; }

    public bool IsSilent
    {
        get
        {
            lock (gate)
                return voices.Count == 0;
        }
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
            voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Advance(float seconds)
    {
        if (HasSpeaker)
            return;

        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(seconds);
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
        Guard.Raise(Started, voice.Clip);
    }

    internal bool IsPlaying(SoundPlayer player)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Player == player)
                    return true;
            }

            return false;
        }
    }

    internal void Remove(Predicate<Voice> match)
    {
        lock (gate)
            voices.RemoveAll(match);
    }
}
