/*
 * Plays a robot's mainboard on a byte stream that may arrive cut at any point. Receive collects
 * bytes and takes whole frames from them, or raw sound data while an upload is open; Obey acts on
 * a frame, and Answer builds the reply and sends it in pieces through the robot's device. The
 * robot supplies the sensor values and the settings that silence, lose or corrupt answers.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zentro.TestRobots;

/// <summary>The robot's side of the serial protocol. It shares no code with the application, so no mistake can cancel out.</summary>
internal sealed class Mainboard(TestRobot robot)
{
    private const int FirstSlot = 100;
    private const int SlotCount = 5;

    private readonly List<byte> input = [];
    /// <summary>
    /// Names by slot, kept apart from Sounds because a name can come before its sound.
    /// </summary>
    private readonly Dictionary<int, string> comingNames = [];
    private (int Slot, long Length)? upload;

    public List<string> Frames { get; } = [];

    public SortedDictionary<int, (string Name, byte[] Bytes)> Sounds { get; } = [];

    public RobotStep NextStep => upload is null ? RobotStep.Command : RobotStep.SoundData;

    /// <summary>
    /// Drops half-received frames and uploads; stored sounds, names and the log of frames stay.
    /// </summary>
    public void Reset()
    {
        input.Clear();
        upload = null;
    }

    public void Receive(byte[] bytes)
    {
        input.AddRange(bytes);
        // One write can hold several frames, or a frame and the start of its sound, so upload is
        // looked at again after each piece.
        while (upload is { } sound ? TakeSound(sound.Slot, sound.Length) : TakeFrame())
        {
        }
    }

    /// <summary>
    /// The shooter's name is sent as exactly three characters: "AB12" becomes "B12", and "R7" gets
    /// a space in front.
    /// </summary>
    public void ReportHit(byte skill, byte connectionId, string shooter) =>
        Answer(0xD6, [skill, connectionId, .. Encoding.ASCII.GetBytes(shooter.PadLeft(3)[^3..])]);

    private static byte Sum(IEnumerable<byte> bytes) => (byte)bytes.Sum(value => value);

    private bool TakeSound(int slot, long length)
    {
        // A length of zero passes at once and stores an empty sound.
        if (input.Count < length)
            return false;

        Sounds[slot] = (comingNames.GetValueOrDefault(slot, ""), [.. input[..(int)length]]);
        input.RemoveRange(0, (int)length);
        upload = null;
        Complete();
        return true;
    }

    private bool TakeFrame()
    {
        if (input.Count < 3)
            return false;

        // The third byte counts the payload and the checksum, so 3 means six bytes in all. Zero
        // would leave no room for a checksum and is refused.
        var size = input[2] + 3;
        var hasHeader = (input[0] ^ input[1]) == 0xFF && size > 3;
        if (hasHeader && input.Count < size)
            return false;

        if (!hasHeader || Sum(input[..(size - 1)]) != input[size - 1])
        {
            // Dropping a single byte, not the whole frame, lets the search find a real header that
            // starts inside the rubbish.
            input.RemoveAt(0);
            return true;
        }

        byte[] frame = [.. input[..size]];
        input.RemoveRange(0, size);
        Frames.Add(BitConverter.ToString(frame).Replace('-', ' '));
        Obey(frame[0], frame[3..^1]);
        return true;
    }

    private void Obey(byte code, byte[] payload)
    {
        switch (code, payload)
        {
            // These commands are only confirmed. A payload that fits no case gets no answer,
            // though its frame is already in Frames.
            case (0xA0 or 0xA1 or 0xA2, [_, _, _, not 0]) or (0xA3, [_, not 0]) or (0xB1 or 0xB2 or 0xB3, [_, _, _]) or (0xC8, [_, 0xAA]):
                Complete();
                break;
            case (0xC0, [_, 0xCE]):
                Answer(0xD0, [robot.SensorFlags, robot.Sonar, (byte)(robot.Distance >> 8), (byte)robot.Distance, robot.Battery]);
                break;
            case (0xC2, [0xCD, 0xCE]):
                // Whole part and hundredths go out as separate bytes: 2.5 is sent as 2 and 50.
                Answer(0xD5, [1, 0, (byte)robot.Firmware, (byte)(robot.Firmware * 100 % 100), 1, 0]);
                break;
            case (0xC5, [var skill, var connectionId, _]):
                Complete();
                foreach (var target in robot.Targets)
                    target.Board.ReportHit(skill, connectionId, robot.Name.Trim());
                break;
            case (0xE2, [var slot, _, _, _, _]):
                Complete();
                // Set after the confirmation, this makes the following bytes count as sound data
                // until the length is reached.
                upload = (slot, BinaryPrimitives.ReadUInt32BigEndian(payload.AsSpan(1)));
                break;
            case (0xE6, [var slot, .. var letters]):
                Rename(slot, Encoding.ASCII.GetString(letters));
                break;
            case (0xE7, [0xAA, 0xAB]):
                var held = Sounds.Where(sound => sound.Key is >= FirstSlot and < FirstSlot + SlotCount).ToList();
                var names = held.SelectMany(sound => Encoding.ASCII.GetBytes(sound.Value.Name + "\0"));
                // One bit for each filled slot: 100 and 102 give 1 + 4 = 5. Sounds is sorted, so
                // the names follow in the order of the bits.
                Answer(0xD8, [(byte)held.Sum(sound => 1 << (sound.Key - FirstSlot)), .. names]);
                break;
        }
    }

    private void Rename(int slot, string name)
    {
        comingNames[slot] = name;
        if (Sounds.TryGetValue(slot, out var sound))
            Sounds[slot] = (name, sound.Bytes);
        Complete();
    }

    private void Complete() => Answer(0xD2, [0xDB, 0xDB]);

    private void Answer(byte code, byte[] payload)
    {
        if (robot.IsSilent)
            return;
        // Silence is checked first, so a silent robot does not use up the answers to lose.
        if (robot.AnswersToLose > 0)
        {
            robot.AnswersToLose--;
            return;
        }

        // The last byte is still 0 while the sum is taken, so it adds nothing. Complete thus sends
        // D2 2D 03 DB DB B8.
        byte[] frame = [code, (byte)~code, (byte)(payload.Length + 1), .. payload, 0];
        frame[^1] = Sum(frame);
        if (robot.AnswersToCorrupt > 0)
        {
            robot.AnswersToCorrupt--;
            frame[^1] ^= 0x55;
        }

        foreach (var part in frame.Chunk(robot.NotificationSize))
            robot.Device.Notify(part);
    }
}
