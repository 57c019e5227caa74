/*
 * Translates commands into the bytes that the robot understands. Each method supplies a command
 * code and its payload, and FramesHelper.Build adds the complement, the length and the checksum.
 * Build throws when a number does not fit into a byte, so signed or larger values are shifted or
 * split here first.
 */
using Zentro.Base.Core;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.Base.RobotLink.Frames.FramesHelper;

namespace Zentro.Base.RobotLink.Frames;

/// <summary>The frame of every command. The robot wants a fixed filler where a command has too little to say.</summary>
public static class DataFramesCreator
{
    private const int FullSpeed = 100;
    private const int LongestRecordName = 15;

    public static byte[] GetColorFrame(ColorFrameMode colorFrameMode, ZentroColor color, ConfirmationMode confirmationMode)
    {
        DebugBuildLog.Log($"Color frame is null: {color is null}");
        ArgumentNullException.ThrowIfNull(color);
        var shade = color.RobotColor;
        // Channels run from 0 to 1: 1 becomes 255 and 0.5 becomes 128. A channel of 1.01 gives
        // 258, which Build rejects.
        return Build(GetColorFramePreamble(colorFrameMode), Level(shade.R), Level(shade.G), Level(shade.B), (int)confirmationMode);

        static int Level(float channel) => (int)MathF.Round(channel * 255);
    }

    public static byte[] GetSoundFrame(ZentroSound sound, ConfirmationMode confirmationMode) =>
        Build(0xA3, sound.TrackNumber, (int)confirmationMode);

    public static byte[] GetMoveFreelyFrame(int leftWheelSpeed, int rightWheelSpeed)
    {
        CheckValue.CheckIfValueWithinRange(leftWheelSpeed, -FullSpeed, FullSpeed);
        CheckValue.CheckIfValueWithinRange(rightWheelSpeed, -FullSpeed, FullSpeed);
        // Shifted by 100 to make the sign fit into a byte: -30 travels as 70, standing still as
        // 100 and full speed ahead as 200.
        return Build(0xB0, FullSpeed + leftWheelSpeed, FullSpeed + rightWheelSpeed);
    }

    public static byte[] GetMoveVerticalFrame(int distance, int speed) => Motion(0xB1, distance, limit: 65535, speed);

    public static byte[] GetRotateFrame(int angle, int speed) => Motion(0xB2, angle, limit: 65000, speed);

    public static byte[] GetStopRobotFrame() => Build(0xB3, 0xAA, 0xBA, 0xCA);

    public static byte[] GetStopProgramFrame() => Build(0xB4, 0xAB, 0xBB, 0xCB);

    public static byte[] GetSensorsRequestFrame(RequestedSensor requestedSensor) => Build(0xC0, (int)requestedSensor, 0xCE);

    public static byte[] GetSoftVersionFrame() => Build(0xC2, 0xCD, 0xCE);

    /// <summary>
    /// The connection travels before the level, unlike the order of the parameters.
    /// </summary>
    public static byte[] GetSendIrActionFrame(int spell, int spellLevel, int connectionId) => Build(0xC5, spell, connectionId, spellLevel);

    public static byte[] GetIRCommunicationFrame(bool isOpen) => Build(0xC8, isOpen ? 1 : 0, 0xAA);

    /// <summary>
    /// The length travels in four bytes, highest first: 70000 becomes 0, 1, 17, 112. The casts cut
    /// off higher bits that Build would refuse; the first byte has none left after the unsigned
    /// shift.
    /// </summary>
    public static byte[] GetInitializeSoundUploadFrame(int soundLength, int soundNumber) =>
        Build(0xE2, soundNumber, soundLength >>> 24, (byte)(soundLength >> 16), (byte)(soundLength >> 8), (byte)soundLength);

    /// <summary>
    /// Bytes of the name after the fifteenth are cut off, so the payload has at most 16 bytes with
    /// the number.
    /// </summary>
    public static byte[] GetRenameRecordedAudioFrame(int soundNumber, byte[] nameBytes) =>
        Build(0xE6, [soundNumber, .. nameBytes.Take(LongestRecordName)]);

    public static byte[] GetRecordNamesRequestFrame() => Build(0xE7, 0xAA, 0xAB);

    private static byte GetColorFramePreamble(ColorFrameMode colorFrameMode) => colorFrameMode switch
    {
        ColorFrameMode.Eyes => 0xA0,
        ColorFrameMode.Antennas => 0xA1,
        _ => 0xA2,
    };

    // The direction travels with the speed, and the amount without its sign.
    private static byte[] Motion(byte code, int amount, int limit, int speed)
    {
        CheckValue.CheckIfValueWithinRange(amount, -limit, limit);
        CheckValue.CheckIfValueWithinRange(speed, 0, FullSpeed);
        // An amount of -300 at speed 40 sends 60, 1, 44: 100 - 40, then 300 as 1 * 256 + 44.
        var (high, low) = Math.DivRem(Math.Abs(amount), 256);
        return Build(code, FullSpeed + (amount < 0 ? -speed : speed), high, low);
    }
}
