/*
 * Starts and stops the Bluetooth layer, switches the radio on and scans for robots. Initialize
 * ends earlier work and then either starts the layer or first shuts it down, in which case the
 * shutdown's callback calls Initialize again after a pause. A completed start leads to
 * SwitchOnAndScan, and accepted devices join the manager's list until the scan timer ends. Three
 * flags steer this: no start is passed to the layer while isStopping is set, and a start's outcome
 * is followed up only while isStarting is set.
 */
using Zentro.App.Analytics;
using Zentro.Base.RobotLink;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;
using Native = Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.App.RobotLink.Bluetooth;

/// <summary>Drives the Bluetooth layer: this half starts it and scans, the other connects.</summary>
internal sealed partial class BluetoothConnection(BluetoothFactory link) : Component
{
    public const string DebugPrefix = "NewBT: ";

    private const float RestartPause = 1;
    private const int EnableRetries = 5;
    /// <summary>
    /// Compared for equality with the layer's error text, so changing a single letter would end the
    /// match.
    /// </summary>
    private const string UnknownStateError = "Bluetooth LE State Unkonwn";

    private static readonly Dictionary<string, string> ErrorKeys = new()
    {
        ["Bluetooth LE Not Enabled"] = "CS14",
        ["Bluetooth LE Not Supported"] = "CS15",
        ["Bluetooth LE Not Authorized"] = "CS16",
        ["Bluetooth LE Powered Off"] = "CS17",
    };

    private bool isInitialized;
    private bool isStarting;
    private bool isStopping;
    private Routine? scanTimer;

    /// <summary>The layer has failed to start, with its own words for why.</summary>
    public event Action<string>? BluetoothConnectionError;

    public BaseConnectionData BaseConnectionData { get; } = new();

    private BluetoothManager Manager => link.Manager;

    /// <summary>Starts the layer afresh and then scans. Whatever was under way ends here.</summary>
    public void Initialize()
    {
        Abandon();
        // Set after Abandon, which clears it, and before either branch below, whose callbacks test
        // it.
        isStarting = true;
        Manager.ConnectionState = ConnectionStates.Scanning;
        Log.Info("Initialize BT");
        if (isInitialized)
            Deinitialize();
        else
            StartLayer();
    }

    /// <summary>Ends the start, the scan or the link, and every step that they have scheduled, without a word to the user.</summary>
    public void Abandon()
    {
        isStarting = false;
        if (scanTimer is { IsRunning: true })
            StopScan();
        EndAttempt(RobotConnectionResult.Success);
        // The attempt is already cleared here, so the drops that this causes are not taken for a
        // lost link.
        DisconnectAll();
    }

    private void StartLayer()
    {
        // While a shutdown is pending the start is left to its callback, which calls Initialize if
        // isStarting still holds.
        if (!isStopping)
            Native.Initialize(asCentral: true, asPeripheral: false, OnInitialized, OnInitializationError);
    }

    private void Deinitialize()
    {
        (isInitialized, isStopping) = (false, true);
        DeInitialize(() =>
        {
            Log.Info("DeInitialize()");
            // Cleared before Initialize is scheduled, so that StartLayer goes through this time.
            // As isInitialized is false too, the second pass starts the layer instead of shutting
            // it down again.
            isStopping = false;
            if (isStarting)
                After(RestartPause, Initialize);
        });
    }

    private void OnInitialized()
    {
        isInitialized = true;
        Log.Info(DebugPrefix + "Initialization completed");
        // ConnectDevice can start the layer with isStarting unset. The layer is then merely ready,
        // and no scan gets in the way of the connection.
        if (!isStarting)
            return;

        FinishStart();
        Run(SwitchOnAndScan());
    }

    private void OnInitializationError(string error)
    {
        isInitialized = false;
        if (!isStarting)
            return;

        // This clears isStarting, so the shutdown that follows a known error does not lead to a
        // new start.
        FinishStart();
        Log.Info($"{DebugPrefix}Bluetooth Initialization Error: {error}");
        Guard.Raise(BluetoothConnectionError, error);
        // A known error is shown by its text key and the unknown state by its own text. Other
        // errors reach only the log and the event's subscribers.
        if (ErrorKeys.TryGetValue(error, out var key))
        {
            Deinitialize();
            link.ConnectionError.ShowBluetoothError(key);
        }
        else if (error == UnknownStateError)
        {
            link.ConnectionError.ShowBluetoothError(error);
        }
    }

    // Only a layer that has been started can tell whether Bluetooth is on.
    private void FinishStart()
    {
        isStarting = false;
        // Read before SwitchOnAndScan turns the radio on, so it records the state as it was found.
        // Later starts keep the value until it is set back to Unknown.
        if (link.BluetoothOnStartState == BluetoothState.Unknown)
            link.BluetoothOnStartState = IsAndroidBluetoothEnabled() ? BluetoothState.On : BluetoothState.Off;
    }

    private IEnumerable<Wait> SwitchOnAndScan()
    {
        BluetoothEnable(true);
        // Asks again each second, up to five times, and then scans whether or not the radio came
        // on.
        for (var retry = 0; IsLibraryPresent && !IsAndroidBluetoothEnabled() && retry < EnableRetries; retry++)
        {
            yield return Wait.Seconds(1);
            BluetoothEnable(true);
            Log.Info("Waiting for EnableAndroidBluetooth");
        }

        StartScan();
    }

    private void StartScan()
    {
        Reporter.ReportStartScan();
        Log.Info(DebugPrefix + "StartScan");
        Manager.DevicesList.Clear();
        // The running timer also marks the scan as live for OnDeviceFound and Abandon, so it is
        // set before the scan begins.
        scanTimer = After(BaseConnectionData.ScanningTime, StopBtScan);
        ScanForPeripheralsWithServices(null, OnDeviceFound, BaseConnectionData.ScanningTime);
    }

    private void OnDeviceFound(string address, string name)
    {
        // Sightings that arrive after the timer has ended or been stopped are dropped, as are
        // devices whose name does not pass.
        if (scanTimer is not { IsRunning: true } || !RobotNames.CheckIfCorrectName(name))
            return;

        var device = new BTDevice(address, name);
        Manager.DevicesList.Add(device);
        Reporter.ReportScannedRobot(name, address);
        Log.Info($"{DebugPrefix}Zentro discovered: {device}");
        // After a lost link ConnectedDevice still holds the last robot, which is how it is
        // recognised here. ConnectDevice then ends the scan itself.
        if (BaseConnectionData.Reconnecting && address == Manager.ConnectedDevice?.Address)
            ConnectDevice(device);
    }

    private void StopBtScan()
    {
        StopScan();
        scanTimer?.Stop();
        // ConnectDevice may call this long after a scan has ended, and the check keeps it from
        // overwriting another state.
        if (Manager.ConnectionState == ConnectionStates.Scanning)
            Manager.ConnectionState = ConnectionStates.ScanningFinished;
    }
}
