namespace Zentro.Sounds;

internal enum Timbre { Pure, Bell, Reed, Wind }

/// <summary>One tone of a sound. Times are in seconds. For <see cref="Timbre.Wind"/> the pitch is the middle of a band of noise.</summary>
internal sealed record Note(Timbre Timbre, double Hertz, double Length, double At = 0, double Gain = 0.3)
{
    /// <summary>The pitch that the note slides to.</summary>
    public double To { get; init; } = Hertz;

    public double Attack { get; init; } = 0.005;

    /// <summary>The depth of a quick wobble in pitch, as a fraction of it.</summary>
    public double Vibrato { get; init; }
}

internal static class Synthesiser
{
    public const int Frequency = 22050;

    private const double VibratoHertz = 11;

    public static short[] Render(IReadOnlyList<Note> notes)
    {
        var sum = new double[(int)(notes.Max(note => note.At + note.Length) * Frequency) + 1];
        foreach (var note in notes)
            Add(note, sum.AsSpan((int)(note.At * Frequency), (int)(note.Length * Frequency)));

        // Rounding off the peaks, where clipping them would crackle.
        return [.. sum.Select(sample => (short)(Math.Tanh(sample) * short.MaxValue))];
    }

    private static void Add(Note note, Span<double> samples)
    {
        // A fixed seed keeps the files the same from one run to the next.
        var noise = new Random(1);
        double phase = 0, low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Frequency;
            var progress = time / note.Length;
            var wobble = 1 + note.Vibrato * Math.Sin(Math.Tau * VibratoHertz * time);
            var turn = Math.Tau * note.Hertz * Math.Pow(note.To / note.Hertz, progress) * wobble / Frequency;
            phase += turn;
            low += turn * band;
            band += turn * (noise.NextDouble() * 2 - 1 - low - 0.6 * band);

            var wave = note.Timbre switch
            {
                Timbre.Bell => Math.Sin(phase) + (0.35 * Math.Sin(2 * phase) + 0.15 * Math.Sin(4 * phase)) * Math.Exp(-12 * time),
                Timbre.Reed => Math.Sin(phase) + 0.28 * Math.Sin(3 * phase) + 0.1 * Math.Sin(5 * phase),
                Timbre.Wind => band * 0.8 / Math.Sqrt(turn),
                _ => Math.Sin(phase),
            };
            samples[i] += wave * note.Gain * Math.Min(1, time / note.Attack) * Math.Pow(1 - progress, 2);
        }
    }
}
