using Zentro.Platform.Bluetooth.BlueZ;

namespace Zentro.Platform.Bluetooth;

/// <summary>
/// The application's only road to Bluetooth LE. Calls are made on the main thread, and handlers run there in a later frame.
/// Before <see cref="Initialize"/>, and on a computer without BlueZ, calls do nothing and queries answer false.
/// </summary>
public static class BluetoothLEHardwareInterface
{
    /// <summary>The D-Bus on which BlueZ is looked for, in place of the system bus.</summary>
    public const string BusAddressSetting = "Bluetooth:BusAddress";

    private static readonly PerRun<BlueZLibrary?> Library = new();
    private static readonly PerRun<BluetoothLEReceiver?> CurrentReceiver = new();

    /// <summary>Whether the last <see cref="Initialize"/> found BlueZ, and it is still there.</summary>
    public static bool IsLibraryPresent => Central is not null;

    /// <summary>While a file is on its way, every write waits for its end.</summary>
    public static bool IsUploading => Central?.IsUploading ?? false;

    internal static bool IsInitializing => Library.Value?.IsInitializing ?? false;

    private static Central? Central => Library.Value?.Central;

    private static BluetoothLEReceiver? Receiver => CurrentReceiver.Value.IfAlive();

    /// <summary>A receiver that already exists keeps its handlers. The application is only ever a central.</summary>
    public static BluetoothLEReceiver Initialize(bool asCentral, bool asPeripheral, Action? action, Action<string>? errorAction)
    {
        if (Receiver is not { } receiver)
        {
            receiver = new BluetoothLEReceiver { InitializedAction = action, ErrorAction = errorAction };
            CurrentReceiver.Value = receiver;
            Scenes.Add(new SceneObject(nameof(BluetoothLEReceiver)).Attach(receiver)).Owner.KeepAcrossScenes();
        }

        Library.Value ??= new BlueZLibrary(new Outbox(message => Receiver?.OnBluetoothMessage(message)));
        Library.Value.InitializeAsync().Forget();
        return receiver;
    }

    public static void DeInitialize(Action? action)
    {
        if (Receiver is { } receiver)
            receiver.DeinitializedAction = action;
        else if (action is not null)
            MainThread.Post(action);
        Library.Value?.DeInitialize();
    }

    /// <summary>"Off" drops our links and forgets their devices. The adapter stays powered: the user's mouse may be on it.</summary>
    public static void BluetoothEnable(bool enable) => Central?.Enable(enable);

    public static bool IsAndroidBluetoothEnabled() => Central?.IsEnabled ?? false;

    public static bool IsAndroidDeviceAChromebook() => false;

    /// <summary>BlueZ has no setting that keeps scanning while Bluetooth is off.</summary>
    public static bool IsBleAlwaysScanEnabledAndroid() => false;

    public static bool IsDeviceConnected(string address) => Central?.IsConnected(address) ?? false;

    public static bool IsDeviceDiscovered(string address) => Central?.Scanner.HasSeen(address) ?? false;

    /// <summary>Reports every named device that advertises during the period's whole seconds. The filters are not applied.</summary>
    public static void ScanForPeripheralsWithServices(
        string[]? serviceUUIDs,
        Action<string, string>? action,
        float scanPeriod,
        Action<string, string, int, byte[]>? actionAdvertisingInfo = null,
        bool rssiOnly = false,
        bool clearPeripheralList = true)
    {
        Receiver?.BeginScan(action, actionAdvertisingInfo);
        Central?.StartScan(TimeSpan.FromSeconds((int)scanPeriod));
    }

    public static void StopScan() => Central?.Scanner.Stop();

    /// <summary>A device that cannot be reached calls none of the handlers: the caller bounds the attempt.</summary>
    public static void ConnectToPeripheral(
        string name,
        Action<string>? connectAction = null,
        Action<string, string>? serviceAction = null,
        Action<string, string, string>? characteristicAction = null,
        Action<string>? disconnectAction = null)
    {
        Receiver?.LinkHandlers = new(connectAction, serviceAction, characteristicAction, disconnectAction);
        Central?.Connect(name);
    }

    /// <summary>Closes the links that we opened, after the writes that are already queued.</summary>
    public static void DisconnectAll() => Central?.DisconnectAll();

    public static void WriteCharacteristic(
        string name, string service, string characteristic, byte[] data, bool withResponse, Action<string>? action)
    {
        Receiver?.DidWriteCharacteristicAction = action;
        Central?.Write(Target(name, service, characteristic), data, withResponse);
    }

    public static void SubscribeCharacteristicWithDeviceAddress(
        string name, string service, string characteristic,
        Action<string, string>? notificationAction, Action<string, string, byte[]>? action)
    {
        Receiver?.Subscribe(name, FullUUID(characteristic), notificationAction, action);
        Central?.SetNotifying(Target(name, service, characteristic), true);
    }

    public static void UnSubscribeCharacteristic(string name, string service, string characteristic, Action<string>? action = null) =>
        Central?.SetNotifying(Target(name, service, characteristic), false);

    /// <summary>Progress and the end go to every <see cref="IFirmwareUploadListener"/>.</summary>
    public static void StartSendingRobotUpdateSoft(RobotUpdateData data) => Central?.Upload(
        Target(data.RobotAddress, data.Service, data.Characteristic), FirmwareFolder.Read(data.SoftFileName), UploadKind.Firmware);

    /// <summary>Progress and the end go to every <see cref="ISoundUploadListener"/>.</summary>
    public static void StartSendingSound(SoundData data) => Central?.Upload(
        Target(data.RobotAddress, data.Service, data.Characteristic), UploadFile.Read(data.SoundFileName), UploadKind.Sound);

    /// <param name="deviceConnectedAction">Gets the address and the advertised name once the device's services are known.</param>
    /// <param name="deviceDisconnectedAction">A link was lost or could not be made. One that we close ourselves is not reported.</param>
    /// <param name="writeCharacteristicAction">Hears the outcome of each write with response, and of a failed firmware upload.</param>
    public static void SubscribeUpdateEvents(
        Action<string, string> deviceConnectedAction, Action deviceDisconnectedAction, Action<bool, int> writeCharacteristicAction) =>
        Receiver?.UpdateHandlers = new(deviceConnectedAction, deviceDisconnectedAction, writeCharacteristicAction);

    public static void UnsubscribeUpdateEvents() => Receiver?.UpdateHandlers = null;

    public static string FullUUID(string uuid) => uuid.Length == 4 ? $"0000{uuid}-0000-1000-8000-00805f9b34fb" : uuid;

    private static GattTarget Target(string address, string service, string characteristic) =>
        new(address, FullUUID(service).ToLowerInvariant(), FullUUID(characteristic).ToLowerInvariant());
}
