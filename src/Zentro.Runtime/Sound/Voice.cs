/*
 * Tracks how far one playing has got through its clip, moved on by AddTo while mixing or by Skip
 * when only time passes.
 */
namespace Zentro.Runtime;

/// <summary>One playing of one clip. It follows its player's volume and pitch as they change.</summary>
internal sealed class Voice(SoundPlayer player, AudioClip clip, float volume)
{
    private double frame;

    public SoundPlayer Player => player;

    public AudioClip Clip => clip;

    public float Seconds => (float)(frame / clip.Frequency);

    public bool IsOver => frame >= clip.Frames;

    public void Skip(float seconds) => frame += (double)seconds * clip.Frequency * player.Pitch;

    public void AddTo(Span<float> buffer)
    {
        var samples = clip.Samples;
        var gain = volume * player.Volume;
        // Clip frames per output frame: a 22050 Hz clip at pitch 1 advances by 0.5.
        var step = (double)clip.Frequency * player.Pitch / Mixer.Frequency;
        for (var i = 0; i + Mixer.Channels <= buffer.Length && !IsOver; i += Mixer.Channels, frame += step)
        {
            var before = (int)frame;
            // The last frame blends with itself instead of reading past the end.
            var after = Math.Min(before + 1, clip.Frames - 1);
            for (var channel = 0; channel < Mixer.Channels; channel++)
            {
                // A mono clip feeds both outputs.
                var source = Math.Min(channel, clip.Channels - 1);
                var (from, to) = (samples[before * clip.Channels + source], samples[after * clip.Channels + source]);
                buffer[i + channel] += gain * float.Lerp(from, to, (float)(frame - before));
            }
        }
    }
}
