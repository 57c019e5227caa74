namespace Zentro.Base.RobotLink;

public enum ConnectionType { None, Socket, Bluetooth }

public enum ConnectionStates
{
    None,
    Scanning,
    ScanningFinished,
    Connecting,
    Connected,
    UnexpectedlyDisconnected,
    InitializationError,
    ConnectingError,
}

public enum BluetoothState { Unknown, On, Off }

public enum NetworkState { Unknown, Off, Data, WiFi }

/// <summary>The way of programming that the companion product asks for.</summary>
public enum ProgrammingEngine { None = -1, Analog, Draw, Badge, Blocks, Code }
