using System.Buffers.Binary;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.Base.RobotLink.Frames;

/// <summary>
/// A frame is a code, 255 minus the code, the number of bytes that follow, the payload, and the 8-bit sum of all earlier bytes.
/// Numbers are big-endian.
/// </summary>
public static class FramesHelper
{
    public const int HeaderLength = 3;

    /// <summary>A header, one byte of payload and the checksum.</summary>
    public const int ShortestFrame = HeaderLength + 2;

    /// <summary>The sign byte of a wheel that has rolled backwards.</summary>
    internal const byte Backwards = 200;

    public static byte CalculateChecksum(ReadOnlySpan<byte> frame)
    {
        byte sum = 0;
        foreach (var value in frame)
            sum += value;
        return sum;
    }

    public static byte CalculateChecksumFullFrame(ReadOnlySpan<byte> frame) => CalculateChecksum(frame[..^1]);

    public static string ByteToHexString(byte value) => $"{value:X2} ";

    public static string ByteToHexString(IEnumerable<byte> bytes) => string.Concat(bytes.Select(ByteToHexString));

    /// <summary>The eight bits of a byte, the most significant first.</summary>
    public static bool[] IntToBoolArray(int value) => [.. Enumerable.Range(0, 8).Select(index => (value & (0x80 >> index)) != 0)];

    public static ZentroSensors ByteToSensors(byte[] frame)
    {
        var flags = IntToBoolArray(frame[3]);
        return new ZentroSensors
        {
            LineSensor = new LineSensor(FrontRight: flags[0], FrontCenter: flags[1], FrontLeft: flags[2], Rear: flags[3]),
            LightSensor = flags[4] ? 1 : 0,
            SoundSensor = flags[5] ? 1 : 0,
            TouchSensor = flags[7] ? 1 : 0,
            SonarSensor = frame[4],
            DistanceTravelledSinceLastSensorRequest = BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(5)),
            Battery = frame[7],
        };
    }

    public static (int Left, int Right) ByteToDistances(byte[] frame) =>
        (frame[3] == Backwards ? -frame[4] : frame[4], frame[5] == Backwards ? -frame[6] : frame[6]);

    /// <exception cref="OverflowException">A number of the payload does not fit into a byte.</exception>
    internal static byte[] Build(byte code, params ReadOnlySpan<int> payload)
    {
        var frame = new byte[HeaderLength + payload.Length + 1];
        (frame[0], frame[1], frame[2]) = (code, (byte)~code, checked((byte)(payload.Length + 1)));
        for (var i = 0; i < payload.Length; i++)
            frame[HeaderLength + i] = checked((byte)payload[i]);
        frame[^1] = CalculateChecksumFullFrame(frame);
        return frame;
    }
}
