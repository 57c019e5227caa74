/*
 * Collects the robot's bytes in a buffer, cuts frames out of it and turns accepted ones into
 * stored state and events. The caller adds bytes with ProcessReceivedBytes and then calls
 * NewAnalyzeBuffer, which tries each position with IsWholeFrameAt and CanCorrectInterpretFrame;
 * ParseReceivedFrame then acts on the frame's first byte. A scan stops at its first accepted
 * frame, so a second one in the buffer waits for the next call. Both entry points change the same
 * list without a lock, so their calls must not overlap.
 */
using System.Runtime.InteropServices;
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Sensors;
using static Zentro.Base.RobotLink.Frames.FramesHelper;

namespace Zentro.Base.RobotLink.Frames;

/// <summary>Finds the robot's answers in a stream of bytes that is cut anywhere and may hold noise.</summary>
public sealed class BluetoothReceiver(
    SensorBridgeFactory sensorBridgeFactory, RobotSoftVersion softVersion, LineFollowerActions? lineFollowerActions) : IDisposable
{
    /// <summary>
    /// Limits how long unusable bytes can block the buffer. The count runs on across scans and
    /// restarts when a byte arrives or bytes are consumed. With 9 stuck bytes a scan examines 5
    /// positions, so the 101st scan in a row empties the buffer.
    /// </summary>
    private const int MaxFruitlessExaminations = 500;

    private readonly List<byte> buffer = [];
    private int fruitlessExaminations;

    /// <summary>Each subscription hears one answer.</summary>
    public event Action? SensorsDataReceivedEvent;

    /// <inheritdoc cref="SensorsDataReceivedEvent"/>
    public event Action? IrSensorDataReceivedEvent;

    /// <inheritdoc cref="SensorsDataReceivedEvent"/>
    public event Action<RobotSoftVersion>? ZentroSoftVersionEvent;

    /// <summary>
    /// Raising this event or one of the three below does not empty it, so a listener hears later
    /// answers too until it unsubscribes.
    /// </summary>
    public event Action? InstructionCompletedEvent;
    public event Action<byte[]>? SpellReceivedEvent;
    public event Action<byte[]>? ZentroRecordedSoundNamesReceivedEvent;
    public event Action<byte[]>? TravelledDistanceEvent;

    public static bool IsChecksumCorrect(ReadOnlySpan<byte> dataFrame) => CalculateChecksumFullFrame(dataFrame) == dataFrame[^1];

    public void ProcessReceivedBytes(byte[] bytes)
    {
        foreach (var value in bytes)
        {
            buffer.Add(value);
            fruitlessExaminations = 0;
            if (BluetoothManager.ShowDebugLogs)
                BluetoothManager.Log("NewBT: Received byte: ", ByteToHexString(value));
        }
    }

    /// <summary>Hands out at most one answer.</summary>
    public void NewAnalyzeBuffer()
    {
        // Noise may come first, so a frame can start at any index. The bound also guarantees that
        // the three header bytes read for a candidate exist.
        for (var index = 0; index + ShortestFrame <= buffer.Count; index++)
        {
            if (fruitlessExaminations++ >= MaxFruitlessExaminations)
            {
                Consume(buffer.Count);
                return;
            }

            if (IsWholeFrameAt(index) && CanCorrectInterpretFrame(index))
                return;
        }
    }

    public void Dispose()
    {
        SensorsDataReceivedEvent = IrSensorDataReceivedEvent = InstructionCompletedEvent = null;
        ZentroRecordedSoundNamesReceivedEvent = TravelledDistanceEvent = null;
        ZentroSoftVersionEvent = null;
    }

    /// <summary>
    /// 1 and 15 give 115 / 100 = 1.15.
    /// </summary>
    private static float Version(byte whole, byte hundredths) => (whole * 100 + hundredths) / 100f;

    private bool IsWholeFrameAt(int index)
    {
        // The second byte must complement the first: D2 is followed by 2D, because 210 + 45 = 255.
        // The sum is an int and does not wrap.
        if (!FrameLengthDictionary.Dictionary.ContainsKey((DataFramesPreambles)buffer[index]) || buffer[index] + buffer[index + 1] != 255)
            return false;

        var length = buffer[index + 2];
        if (BluetoothManager.ShowDebugLogs)
            BluetoothManager.Log("readFrameLength = ", length, " index = ", index);
        // The length byte counts payload and checksum, so a length of 6 needs 9 bytes from the
        // index on. An incomplete frame stays in the buffer for a later scan.
        return index + HeaderLength + length <= buffer.Count;
    }

    private bool CanCorrectInterpretFrame(int index)
    {
        // Copied, because Consume shifts the list's storage while the sensor bridge keeps the
        // array as its last frame.
        var frame = CollectionsMarshal.AsSpan(buffer).Slice(index, HeaderLength + buffer[index + 2]).ToArray();
        if (BluetoothManager.ShowDebugLogs)
        {
            BluetoothManager.Log("Frame is correct length");
            BluetoothManager.Log("Frame : ", ByteToHexString(frame));
        }

        if (!IsChecksumCorrect(frame))
            return false;

        // The frame leaves the buffer first, so that a listener that throws does not meet it again in every scan.
        Consume(index + frame.Length);
        var expected = FrameLengthDictionary.Dictionary[(DataFramesPreambles)frame[0]];
        // A frame with a good checksum but an unexpected length is dropped unparsed, which lets
        // the parser index the payload without checks of its own.
        if (expected == frame[2] || expected == FrameLengthDictionary.AnyLength)
            Guard.Run(ParseReceivedFrame, frame);
        // True for a dropped frame as well: the buffer has shifted, so the scan must not go on
        // with its old index.
        return true;
    }

    private void Consume(int count)
    {
        buffer.RemoveRange(0, count);
        fruitlessExaminations = 0;
    }

    private void ParseReceivedFrame(byte[] data)
    {
        switch ((DataFramesPreambles)data[0])
        {
            case DataFramesPreambles.Sensors:
                // The bridge takes the reading before the event is raised, so that listeners find
                // the new values there.
                sensorBridgeFactory.SensorBridge.SetAndInvokeEvents(data);
                // The listeners are taken out before they are called. One that subscribes again
                // during the call therefore waits for the next answer.
                Guard.Raise(Interlocked.Exchange(ref SensorsDataReceivedEvent, null));
                break;
            case DataFramesPreambles.IrSensor:
                sensorBridgeFactory.SensorBridge.SetIrSensorData(data);
                Guard.Raise(Interlocked.Exchange(ref IrSensorDataReceivedEvent, null));
                break;
            case DataFramesPreambles.RobotSoftVersion:
                softVersion.BluetoothVersion = Version(data[3], data[4]);
                softVersion.MainboardVersion = Version(data[5], data[6]);
                softVersion.HeadboardVersion = Version(data[7], data[8]);
                Guard.Raise(Interlocked.Exchange(ref ZentroSoftVersionEvent, null), softVersion);
                break;
            case DataFramesPreambles.OnRobotCompleted:
                Guard.Raise(InstructionCompletedEvent);
                break;
            case DataFramesPreambles.DistanceTravelled:
                Guard.Raise(TravelledDistanceEvent, data);
                break;
            case DataFramesPreambles.Ir:
                Guard.Raise(SpellReceivedEvent, data);
                break;
            case DataFramesPreambles.RecorderSoundNames:
                Guard.Raise(ZentroRecordedSoundNamesReceivedEvent, data);
                break;
            case DataFramesPreambles.LineFollowerEnded:
                lineFollowerActions?.Invoke();
                break;
        }
    }
}
