using System.Buffers.Binary;
using System.Text;

namespace Zentro.Platform.Lan;

/// <summary>Writes the fields of one frame. Fixed-size numbers go least significant byte first.</summary>
public sealed class WireWriter
{
    internal const int HeaderSize = 4;
    internal const int LongestText = 32767;

    private readonly List<byte> bytes = [];

    private WireWriter() { }

    /// <summary>The payload's length, the message id and the payload.</summary>
    /// <exception cref="InvalidDataException">A text or the whole payload is too long for its count.</exception>
    public static byte[] Frame(ushort id, IMessage message)
    {
        var writer = new WireWriter().WriteCount(0).WriteCount(id);
        message.Serialize(writer);

        var frame = writer.bytes.ToArray();
        var length = frame.Length - HeaderSize;
        BinaryPrimitives.WriteUInt16LittleEndian(
            frame, length <= ushort.MaxValue ? (ushort)length : throw new InvalidDataException($"{length} bytes do not fit a frame."));
        return frame;
    }

    /// <summary>Packs the number into one to five bytes. The first says how many follow.</summary>
    public WireWriter Write(int number) => (uint)number switch
    {
        <= 240 and var v => Append((byte)v),
        <= 2287 and var v => Append((byte)(241 + ((v - 240) >> 8)), (byte)(v - 240)),
        <= 67823 and var v => Append(249, (byte)((v - 2288) >> 8), (byte)(v - 2288)),
        <= 0xFFFFFF and var v => Append(250, (byte)v, (byte)(v >> 8), (byte)(v >> 16)),
        var v => Append(251).WriteWord(v),
    };

    public WireWriter Write(bool flag) => Append(flag ? (byte)1 : (byte)0);

    public WireWriter Write(float number) => WriteWord(BitConverter.SingleToUInt32Bits(number));

    public WireWriter Write(string? text)
    {
        var encoded = Encoding.UTF8.GetBytes(text ?? "");
        return encoded.Length <= LongestText
            ? WriteCount(encoded.Length).Append(encoded)
            : throw new InvalidDataException($"A text of {encoded.Length} bytes is too long.");
    }

    public WireWriter Write(IReadOnlyList<string> texts) => texts.Aggregate(WriteCount(texts.Count), (writer, text) => writer.Write(text));

    private WireWriter WriteCount(int count) => Append((byte)count, (byte)(count >> 8));

    private WireWriter WriteWord(uint word) => Append((byte)word, (byte)(word >> 8), (byte)(word >> 16), (byte)(word >> 24));

    private WireWriter Append(params ReadOnlySpan<byte> more)
    {
        bytes.AddRange(more);
        return this;
    }
}
