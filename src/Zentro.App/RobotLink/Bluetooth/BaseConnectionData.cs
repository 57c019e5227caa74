namespace Zentro.App.RobotLink.Bluetooth;

internal enum BTConnectionError { connectionTimeout, failedToSubscribe }

/// <summary>The Bluetooth link's times, in seconds, and the state of a reconnect.</summary>
internal sealed class BaseConnectionData
{
    public const float ScanningTime = 5;
    public const float ConnectingTime = 30;

    /// <summary>A robot in update mode answers nothing, so it counts as connected this long after it has shown its service.</summary>
    public const float ConnectedTime = 5;

    /// <summary>The scan under way connects to the last robot as soon as it finds it.</summary>
    public bool Reconnecting { get; set; }
}
