/*
 * Defines the codes of the robot's answers, the options of some commands and the length byte
 * expected for each answer. The receiver takes a code that is missing from the dictionary for
 * noise, so a new answer needs an enum value, a dictionary entry and a case in its parser.
 */
using System.Collections.Frozen;

namespace Zentro.Base.RobotLink.Frames;

/// <summary>The first byte of each answer that a robot sends.</summary>
public enum DataFramesPreambles : byte
{
    IrSensor = 0x87,
    Sensors = 0xD0,
    OnRobotCompleted = 0xD2,
    DistanceTravelled = 0xD3,
    LineFollowerEnded = 0xD4,
    RobotSoftVersion = 0xD5,
    Ir = 0xD6,
    RecorderSoundNames = 0xD8,
}

public enum ColorFrameMode { Eyes, Antennas, EyesAndAntennas }

/// <summary>
/// The number itself is sent as a payload byte, so it must stay within 0 to 255.
/// </summary>
public enum RequestedSensor { touchSensor1 = 209, touchSensor2 = 210, touchSensor3 = 211, soundSensor = 212, all = 222 }

public static class FrameLengthDictionary
{
    /// <summary>
    /// Lies outside the range of a byte, so it cannot be mistaken for a real length.
    /// </summary>
    public const int AnyLength = -1;

    /// <summary>The length byte that each answer carries.</summary>
    public static FrozenDictionary<DataFramesPreambles, int> Dictionary { get; } = new Dictionary<DataFramesPreambles, int>
    {
        [DataFramesPreambles.Sensors] = 6,
        [DataFramesPreambles.OnRobotCompleted] = 3,
        [DataFramesPreambles.DistanceTravelled] = 5,
        [DataFramesPreambles.LineFollowerEnded] = 3,
        [DataFramesPreambles.RobotSoftVersion] = 7,
        [DataFramesPreambles.Ir] = 6,
        [DataFramesPreambles.IrSensor] = 5,
        [DataFramesPreambles.RecorderSoundNames] = AnyLength,
    }.ToFrozenDictionary();
}
