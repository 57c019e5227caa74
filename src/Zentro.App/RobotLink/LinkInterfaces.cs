using Zentro.Base.RobotLink;
using Zentro.Platform.Bluetooth;

namespace Zentro.App.RobotLink;

/// <summary>What screens ask of the Bluetooth link. They follow the outcome in the <see cref="BluetoothManager"/>'s state.</summary>
internal interface IConnectionManager
{
    /// <summary>Bluetooth could not be started, with the layer's own words for why.</summary>
    event Action<string>? ConnectionError;

    void ConnectToDevice(BTDevice device);

    /// <summary>Starts Bluetooth afresh and scans.</summary>
    void Initialize();

    void Disconnect();

    /// <summary>Scans, and connects as soon as the last robot shows up.</summary>
    void Reconnect();

    void CancelReconnect();

    void ResetConnectionState();

    /// <summary>Names the robot whose update service is to be looked for in place of its serial one.</summary>
    void SetDeviceDuringUpdateAddress(string? deviceAddress);
}

internal interface ISendingToRobot
{
    void SendToRobot(CharacteristicsData characteristicsData);
}

internal interface IRobotUpdate
{
    void StartRobotUpdate(RobotUpdateData robotUpdateData);
}

internal interface ISendingSound
{
    void StartSendingSound(SoundData soundData);
}
