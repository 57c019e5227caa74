namespace Zentro.Base.RobotLink;

/// <summary>The state of one connection's link, the robots that it has found and the one that it talks to.</summary>
public sealed class BluetoothManager
{
    private static readonly PerRun<bool> IsTracing = new();

    public BluetoothManager() => Runtime.Log.Info("Bluetooth manager constructor2");

    public event Action<ConnectionStates>? ConnectionStateChangedEvent;

    /// <summary>Switches on the trace of every byte and frame.</summary>
    public static bool ShowDebugLogs
    {
        get => IsTracing.Value;
        set => IsTracing.Value = value;
    }

    /// <summary>The robots' serial services, by their lower-case identifiers.</summary>
    public static IReadOnlyDictionary<string, (string Write, string Read)> UuidsDictionary { get; } =
        new Dictionary<string, (string, string)>
        {
            ["00035b03-58e6-07dd-021a-08123a000300"] = ("00035b03-58e6-07dd-021a-08123a000301", "00035b03-58e6-07dd-021a-08123a000301"),
            ["4880c12c-fdcb-4077-8920-a450d7f9b907"] = ("fec26ec4-6d71-4442-9f81-55bc21d658d6", "fec26ec4-6d71-4442-9f81-55bc21d658d6"),
        };

    /// <summary>The firmware-update service, by its lower-case identifier.</summary>
    public static IReadOnlyDictionary<string, (string Control, string Data)> UuidsOtaDictionary { get; } =
        new Dictionary<string, (string, string)>
        {
            ["1d14d6ee-fd63-4fa1-bfa4-8f47b42119f0"] = ("f7bf3564-fb6d-4e53-88a4-5e37e0326063", "984227f3-34fc-4045-a5d0-2c581f81a153"),
        };

    public ConnectionStates ConnectionState
    {
        get;
        set
        {
            if (field == value)
                return;

            Runtime.Log.Info($"[BluetoothManager | SetConnectionState] {value}");
            field = value;
            Guard.Raise(ConnectionStateChangedEvent, value);
        }
    }

    public BTDevicesList DevicesList { get; set; } = new();

    /// <summary>The robot that is connected or being connected.</summary>
    public BTDevice? ConnectedDevice { get; set; }

    public string ServiceUUID { get; set; } = "";
    public string WriteUUID { get; set; } = "";
    public string ReadUUID { get; set; } = "";

    public static bool IsUuidsEqual(string uuid1, string uuid2) => string.Equals(uuid1, uuid2, StringComparison.OrdinalIgnoreCase);

    public static void Log(params ReadOnlySpan<object?> parts)
    {
        if (ShowDebugLogs)
            Runtime.Log.Info("<color=red>[ Bluetooth Manager ] -- </color>" + string.Concat(parts));
    }
}
