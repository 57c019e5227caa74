namespace Zentro.Runtime;

/// <summary>The microphones that a host offers.</summary>
public interface IMicrophones
{
    IReadOnlyList<string> Names { get; }

    /// <summary>Starts capturing one channel. Null when the microphone cannot be opened.</summary>
    IMicrophoneStream? Open(string name, int frequency);
}

public interface IMicrophoneStream : IDisposable
{
    /// <summary>Takes the samples that have arrived, without waiting, and tells how many they were: -1 when the device is gone.</summary>
    int Read(Span<float> samples);
}

public static class Microphone
{
    public static IReadOnlyList<string> Devices => Stage.Current.Options.Microphones?.Names ?? [];

    /// <summary>Records one channel for at most <paramref name="seconds"/>. Null when the microphone cannot be opened.</summary>
    public static Recording? Start(string device, int seconds, int frequency) =>
        Stage.Current.Options.Microphones?.Open(device, frequency) is { } stream ? new Recording(stream, seconds, frequency) : null;
}

/// <summary>A recording of fixed greatest length. Disposing of it releases the microphone and keeps the samples.</summary>
public sealed class Recording : IDisposable
{
    private readonly float[] samples;
    private IMicrophoneStream? stream;

    internal Recording(IMicrophoneStream stream, int seconds, int frequency) =>
        (this.stream, samples, Frequency) = (stream, new float[seconds * frequency], frequency);

    public int Frequency { get; }

    /// <summary>How many samples <see cref="Collect"/> has gathered.</summary>
    public int Position { get; private set; }

    public bool IsRecording => stream is not null;

    /// <summary>The whole length: silence from <see cref="Position"/> on.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Gathers what the microphone has heard since the last call, and stops when the time is up.</summary>
    public void Collect()
    {
        var count = stream?.Read(samples.AsSpan(Position)) ?? 0;
        Position += Math.Max(count, 0);
        if (count < 0 || Position == samples.Length)
            Dispose();
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
