/*
 * Scales samples to quiet 16-bit WAV data and, for MP3, encodes that WAV in a second step, so both
 * formats carry the same gain.
 */
using Zentro.Platform.Mp3;

namespace Zentro.App.Play.Recorder;

/// <summary>Turns a recording into the bytes that the robot stores.</summary>
internal static class SoundToByteArray
{
    private const float Gain = 0.1f;
    private const int KilobitsPerSecond = 128;

    public static byte[] GetBytesFromSound(IReadOnlyList<float> data, int frequency, int channels)
    {
        var headroom = (float)short.MaxValue / (short.MaxValue - Math.Abs(GetMinAbsoluteSample(data)));
        Log.Warning(FormattableString.Invariant($"Highest muliplier: {headroom}"));
        Log.Warning(FormattableString.Invariant($"Multiplier: {Gain}"));
        // Clamping comes before scaling, so a sample of 1.5 counts as 1 and gives 3276, the whole
        // part of 0.1 times 32767.
        return Wav.Encode([.. data.Select(sample => (short)(Gain * Math.Clamp(sample, -1, 1) * short.MaxValue))], frequency, channels);
    }

    public static byte[] GetMp3BytesFromSound(IReadOnlyList<float> data, int frequency, int channels) =>
        ConvertWavToMp3(GetBytesFromSound(data, frequency, channels));

    /// <summary>
    /// DefaultIfEmpty yields 0 for a recording without samples, where Min alone would throw.
    /// </summary>
    private static int GetMinAbsoluteSample(IReadOnlyList<float> data) => (int)(data.DefaultIfEmpty().Min() * short.MaxValue);

    private static byte[] ConvertWavToMp3(byte[] wavFile)
    {
        var path = Path.Combine(Application.DataFolder, "mp3Tmp.mp3");
        File.WriteAllBytes(path, Mp3Encoder.Encode(Wav.Decode(wavFile, "recorded"), KilobitsPerSecond));
        // The encoded bytes pass through a temporary file, which is deleted once they are read
        // back.
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
