/*
 * Synthesizes a sine wave in place of captured sound. Samples fall due as the clock advances, and
 * each read takes pitch and loudness afresh from the microphone, so a test can change them
 * mid-recording.
 */
namespace Zentro.Testing;

/// <summary>A microphone that hears a steady tone, at the pace of the runtime's clock.</summary>
public sealed class TestMicrophone : IMicrophones
{
    public IReadOnlyList<string> Names { get; set; } = ["Test microphone"];

    public float Hertz { get; set; } = 440;

    public float Loudness { get; set; } = 0.8f;

    public bool RefusesToOpen { get; set; }

    public int TimesOpened { get; private set; }

    public bool IsOpen { get; private set; }

    public IMicrophoneStream? Open(string name, int frequency)
    {
        if (RefusesToOpen)
            return null;

        TimesOpened++;
        IsOpen = true;
        return new Tone(this, frequency);
    }

    private sealed class Tone(TestMicrophone microphone, int frequency) : IMicrophoneStream
    {
        private readonly double openedAt = Clock.RealTime;
        private int position;

        public int Read(Span<float> samples)
        {
            // Gives only what is due and unread: at 8000 a second, half a second after opening,
            // 4000 are due, so with 1000 already read a span of 4096 gets 3000.
            var count = Math.Min(samples.Length, (int)((Clock.RealTime - openedAt) * frequency) - position);
            foreach (ref var sample in samples[..count])
                sample = microphone.Loudness * (float)Math.Sin(Math.Tau * microphone.Hertz * position++ / frequency);
            return count;
        }

        public void Dispose() => microphone.IsOpen = false;
    }
}
