/*
 * Holds a sound's samples and finds clips by name. A string converts to a clip through Load, which
 * decodes the file on first use and answers from Loaded afterwards. Failures are logged and
 * replaced by an empty clip, so callers get a clip either way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentro.Runtime;

/// <summary>A sound in memory: samples from -1 to 1, interleaved by channel.</summary>
public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> Loaded = [];

    private readonly float[] samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        (Name, Channels, Frequency) = (name, channels, frequency);
        // Copies the samples, so the caller may reuse its buffer.
        this.samples = samples.ToArray();
    }

    public string Name { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>
    /// With 2 channels at 44100, 88200 samples make 44100 frames and last one second.
    /// </summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Frequency;

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator AudioClip?(string? name) => name is null ? null : Load(name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The sound "Sounds/NAME.wav". A missing or damaged one is reported and is silent.</summary>
    public static AudioClip Load(string name)
    {
        if (Loaded.TryGetValue(name, out var clip))
            return clip;

        try
        {
            // The clip is stored only once decoding succeeds, so a failed name is tried and
            // reported again at the next Load.
            return Exists(name)
                ? Loaded[name] = Wav.Decode(File.ReadAllBytes(PathOf(name)), name)
                : throw new FileNotFoundException($"There is no sound named \"{name}\".", PathOf(name));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Exception(failure);
            // With no samples Frames is 0, so a voice playing this clip is over immediately.
            return new AudioClip(name, [], channels: 1, Mixer.Frequency);
        }
    }

    public override string ToString() => Name;

    private static string PathOf(string name) => Assets.PathOf($"Sounds/{name}.wav");
}
