/*
 * Converts between 16-bit samples and WAV bytes. Encode writes one fixed header followed by the
 * samples. Decode instead searches for the format and data chunks through Chunk, so other chunks
 * may stand before or between them.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Zentro.Runtime;

/// <summary>16-bit PCM in a RIFF/WAVE container.</summary>
public static class Wav
{
    public const int HeaderLength = 44;

    private const short Pcm = 1;
    private const int FormatLength = 16;

    public static byte[] Encode(ReadOnlySpan<short> values, int frequency, int channels)
    {
        var dataLength = values.Length * sizeof(short);
        var file = new byte[HeaderLength + dataLength];
        // The stream writes straight into the array and cannot grow, so the length computed above
        // must be exact.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The size field leaves out the first eight bytes, the tag and itself.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(frequency);
        writer.Write(frequency * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataLength);
        foreach (var value in values)
            writer.Write(value);
        return file;
    }

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM file.</exception>
    public static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        var format = Chunk(file, "fmt "u8);
        // A missing chunk comes back empty and fails the length test, which must precede the reads
        // at offsets 0 and 14.
        if (format.Length < FormatLength || ReadInt16LittleEndian(format) != Pcm || ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException($"The sound \"{name}\" is not a 16-bit WAV file.");

        var (channels, frequency) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        if (channels < 1 || frequency < 1)
            throw new InvalidDataException($"The sound \"{name}\" has no channels or no frequency.");

        var data = Chunk(file, "data"u8);
        // An odd last byte is dropped.
        var samples = new float[data.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ReadInt16LittleEndian(data[(i * sizeof(short))..]) / 32768f;
        return new AudioClip(name, samples, channels, frequency);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file.Length >= 12 && file.StartsWith("RIFF"u8) ? file[12..] : [];
        while (rest.Length >= 8)
        {
            // A chunk that claims more than the file holds is cut to what is left.
            var length = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, length);
            // Chunks are padded to even length: one of 5 bytes takes 8 + 5 + 1 = 14. The limit
            // covers a missing last pad byte.
            rest = rest[Math.Min(8 + length + length % 2, rest.Length)..];
        }

        return [];
    }
}
