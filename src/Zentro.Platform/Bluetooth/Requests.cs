namespace Zentro.Platform.Bluetooth;

/// <param name="Action">Called with the characteristic once the bytes are written.</param>
public sealed record CharacteristicsData(
    byte[] Data, string DeviceAddress, string ServiceUUID, string WriteUUID, bool WithResponse, Action<string>? Action = null);

/// <param name="SoundFileName">The full path of the file that is uploaded.</param>
public sealed record SoundData(byte[] Bytes, string SoundFileName, string RobotAddress, string Service, string Characteristic);

/// <param name="SoftFileName">The name of an image in the <see cref="FirmwareFolder"/>.</param>
public sealed record RobotUpdateData(string SoftFileName, string RobotAddress, string Service, string Characteristic);
