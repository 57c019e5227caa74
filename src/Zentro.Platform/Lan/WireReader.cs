/*
 * Takes values one after another from the front of a byte sequence. Each read goes through Take,
 * which checks the length and moves on, so fields must be read in the order they were written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zentro.Platform.Lan;

/// <summary>Reads what <see cref="WireWriter"/> writes. Every flaw in the bytes is an <see cref="InvalidDataException"/>.</summary>
public sealed class WireReader(ReadOnlyMemory<byte> bytes)
{
    public bool IsAtEnd => bytes.IsEmpty;

    public (ushort Id, WireReader Payload) ReadFrame()
    {
        var length = ReadCount();
        // The length leaves out the id: 03 00 07 00 and three more bytes are message 7. The whole
        // payload is skipped here, so bytes left unread in it do not shift the next frame.
        return (ReadCount(), new WireReader(Take(length)));
    }

    /// <summary>
    /// A first byte up to 240 is the value itself; a higher one selects the layout. 242 then 5
    /// gives 240 + 256 + 5 = 501.
    /// </summary>
    public int ReadInteger() => ReadByte() switch
    {
        <= 240 and var first => first,
        <= 248 and var first => 240 + ((first - 241) << 8) + ReadByte(),
        249 => 2288 + BinaryPrimitives.ReadUInt16BigEndian(Take(2).Span),
        250 => ReadCount() | (ReadByte() << 16),
        251 => BinaryPrimitives.ReadInt32LittleEndian(Take(4).Span),
        var first => throw new InvalidDataException($"No packed number begins with {first}."),
    };

    public T ReadEnum<T>() where T : struct, Enum
    {
        var number = ReadInteger();
        var value = (T)Enum.ToObject(typeof(T), number);
        // ToObject cuts the number to the enum's underlying type, so in a byte enum 256 would pass
        // as 0 without the comparison.
        return Enum.IsDefined(value) && Convert.ToInt32(value) == number
            ? value
            : throw new InvalidDataException($"{number} is no {typeof(T).Name}.");
    }

    public bool ReadBool() => ReadByte() == 1;

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4).Span);

    public string ReadText() => ReadCount() is <= WireWriter.LongestText and var length
        ? Encoding.UTF8.GetString(Take(length).Span)
        : throw new InvalidDataException("A text is too long.");

    public string[] ReadTexts() => [.. Enumerable.Range(0, ReadCount()).Select(_ => ReadText())];

    private byte ReadByte() => Take(1).Span[0];

    private ushort ReadCount() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2).Span);

    private ReadOnlyMemory<byte> Take(int count)
    {
        // Checked before anything is consumed, so a failed read leaves the position where it was.
        if (count > bytes.Length)
            throw new InvalidDataException("The frame is cut short.");

        var taken = bytes[..count];
        bytes = bytes[count..];
        return taken;
    }
}
