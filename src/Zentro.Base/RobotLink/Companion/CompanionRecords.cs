namespace Zentro.Base.RobotLink.Companion;

public enum SocketConnectionState { Disconnected = -1, NoDongle, NoDevice, Connected }

/// <summary>A member's name, with a small first letter, is the name of the outgoing event.</summary>
public enum SocketInstruction { Instruction, RawSensors }

/// <summary>A robot that the companion product has connected.</summary>
public sealed record SocketRobot(string Name, string? ShortName = null);

public sealed record KoraviaAnalyticsData(string DeviceUniqueIdentifier, string KoraviaEntryUniqueId)
{
    public override string ToString() => $"DeviceUniqueIdentifier: {DeviceUniqueIdentifier}, KoraviaEntryUniqueId: {KoraviaEntryUniqueId}";
}
