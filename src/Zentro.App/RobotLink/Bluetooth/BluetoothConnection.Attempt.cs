/*
 * Takes one robot from selection to a confirmed link and ends that link again. ConnectDevice ends
 * what ran before, pauses and hands Connect a new Attempt. Once both characteristics are found,
 * Subscribe opens the incoming channel and asks for the firmware version, and the answer reaches
 * SetSoftVersion, which marks the link as connected. A robot in update mode skips these steps and
 * is marked connected after a delay. Callbacks compare their own Attempt with the attempt field,
 * which EndAttempt clears, so late reports from an earlier try are dropped.
 */
using System.Globalization;
using Zentro.App.Accounts;
using Zentro.App.Analytics;
using Zentro.App.Analytics.Reporters;
using Zentro.App.Connection.Firmware;
using Zentro.Base.RobotLink;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.App.RobotLink.Bluetooth;

internal sealed partial class BluetoothConnection
{
    // Lets the radio finish with the scan and with the last robot.
    private const float ConnectPause = 1.5f;
    private const float VersionRequestPause = 0.5f;

    // A robot answers within a second, as every other request assumes. An answer that is lost or damaged on the way never
    // comes again by itself, so the request is repeated a few times while the connection's own time-out runs.
    private const float VersionAnswerWait = 2;
    private const int VersionRequests = 4;

    // The layer reports a dropped link later, even one that we dropped ourselves. Only the current attempt is listened to.
    private Attempt? attempt;

    /// <summary>The robot whose firmware is being updated.</summary>
    public string? DeviceDuringUpdateAddress { get; set; }

    private static RobotAnalyticsManager Reporter => AnalyticsManager.Instance.RobotManager;

    public void ConnectDevice(BTDevice device)
    {
        BaseConnectionData.Reconnecting = false;
        StopBtScan();
        // Abandon stops the scheduled routines, so it has to run before the After below, which it
        // would otherwise stop as well.
        Abandon();

        // A failed attempt stops the layer, and a robot from the last scan can be picked again without a new one.
        if (!isInitialized)
            StartLayer();
        Log.Info($"{DebugPrefix}Start connecting with: {device}");
        // The attempt is created only when the pause ends. Until then the field is null, and
        // reports about the previous robot match nothing.
        After(ConnectPause, () => Connect(attempt = new Attempt(device)));
        Manager.ConnectionState = ConnectionStates.Connecting;
    }

    public void Disconnect()
    {
        Log.Info(DebugPrefix + "BluetoothConnection Disconnect");
        DeviceDuringUpdateAddress = null;
        // With no robot and no attempt under way, the layer is told to drop its connections and
        // the connection state stays as it is.
        if (Manager.ConnectedDevice is null && Manager.ConnectionState != ConnectionStates.Connecting)
        {
            DisconnectAll();
            return;
        }

        Log.Info($"{DebugPrefix}OnBtDisconnected [{Manager.ConnectedDevice?.Address}]");
        Abandon();
        Manager.ConnectedDevice = null;
        Manager.ConnectionState = ConnectionStates.None;
    }

    private void Connect(Attempt current)
    {
        // Covers the whole way to Connected, the version requests included, and is stopped by
        // SetSoftVersion. The update branch does not pass through there, so for it the state check
        // keeps this timer from failing a link that is already up.
        current.Watchdog = After(BaseConnectionData.ConnectingTime, () =>
        {
            if (Manager.ConnectionState != ConnectionStates.Connected)
                FailedToConnect(BTConnectionError.connectionTimeout);
        });
        Manager.ConnectedDevice = current.Device;
        ConnectToPeripheral(
            current.Device.Address,
            null,
            null,
            (address, service, characteristic) =>
            {
                // Characteristics are reported one at a time. Once the needed pair is known the
                // rest are ignored, so neither Subscribe nor the update delay starts twice. The
                // identifiers are lowered in case before they are looked up.
                if (IsCurrent(current, address) && !current.HasCharacteristics)
                    OnCharacteristicFound(current, service.ToLowerInvariant(), characteristic.ToLowerInvariant());
            },
            address =>
            {
                if (IsCurrent(current, address))
                    OnBtDisconnected(address);
            });
    }

    /// <summary>
    /// A callback counts only if its attempt is still the current one and the address is that
    /// robot's. Addresses match regardless of case, so "AA:01" equals "aa:01".
    /// </summary>
    private bool IsCurrent(Attempt candidate, string address) =>
        attempt == candidate && address.Equals(candidate.Device.Address, StringComparison.OrdinalIgnoreCase);

    private void OnCharacteristicFound(Attempt current, string service, string characteristic)
    {
        var device = current.Device;
        Reporter.ReportStartConnectionToRobot(device.Name, device.Address);
        // A robot under update, or one for which IsOta holds, is checked against the update table
        // only. It is never asked for its version, so time alone decides when it counts as
        // connected.
        if (device.Address == DeviceDuringUpdateAddress || device.IsOta())
        {
            if (BluetoothManager.UuidsOtaDictionary.TryGetValue(service, out var update) && current.Completes(update, characteristic))
                After(BaseConnectionData.ConnectedTime, () => Manager.ConnectionState = ConnectionStates.Connected);
        }
        else if (BluetoothManager.UuidsDictionary.TryGetValue(service, out var serial))
        {
            (Manager.ServiceUUID, Manager.WriteUUID, Manager.ReadUUID) = (service, serial.Write, serial.Read);
            // The three identifiers are stored on the manager before this point because Subscribe
            // reads two of them, and later writes to the robot use them too.
            if (current.Completes(serial, characteristic))
                Subscribe(current);
        }
    }

    private void Subscribe(Attempt current)
    {
        // The receiver is taken once, so the incoming bytes and the version event below belong to
        // the same object.
        var (device, receiver) = (current.Device, link.Receiver);
        Log.Info("[BluetoothConnection | ConnectToNormalDevice] Found read nad write characteristics.");
        Log.Info(DebugPrefix + "Before Subscribe");
        SubscribeCharacteristicWithDeviceAddress(
            device.Address, Manager.ServiceUUID, Manager.ReadUUID, null, (_, _, bytes) => receiver.ProcessReceivedBytes(bytes));
        Log.Info(DebugPrefix + "After Subscribe");
        // The version answer arrives through the subscription made above, so the request must not
        // go out before it.
        After(VersionRequestPause, () =>
        {
            receiver.ZentroSoftVersionEvent += versions =>
            {
                // The handler can outlive its attempt, so it acts only while that attempt is the
                // current one.
                if (attempt == current)
                    SetSoftVersion(current, versions.MainboardVersion);
            };
            AskForVersion(current, asked: 1);
        });
        FirebaseAnalyticsReporter.LogEvent(FirebaseAnalyticsPropsEvents.EventRobotConnected, "robot_name", device.Name);
        FirebaseAnalyticsReporter.SetUserProperty(
            FirebaseAnalyticsPropsEvents.PropRobotDeviceType, $"{device.ZentroType}".ToLowerInvariant());
    }

    private void AskForVersion(Attempt current, int asked)
    {
        link.Sender.GetRobotSoftVersion();
        // The parameter asked counts the request just sent. With four requests two seconds apart
        // they go out at 0, 2, 4 and 6 seconds; after the fourth only the watchdog is left to end
        // the wait.
        if (asked < VersionRequests)
        {
            current.VersionRequest = After(VersionAnswerWait, () =>
            {
                Log.Info($"{DebugPrefix}No firmware version yet; asking again ({asked + 1} of {VersionRequests}).");
                AskForVersion(current, asked + 1);
            });
        }
    }

    private void SetSoftVersion(Attempt current, float version)
    {
        current.Device.SoftVersion = version;
        // Both timers stop before the answer is judged, so neither a time-out nor another request
        // follows it.
        current.Watchdog?.Stop();
        current.VersionRequest?.Stop();
        Reporter.ReportRobotSoftVersionForConnection(version);
        FirebaseAnalyticsReporter.SetUserProperty(
            FirebaseAnalyticsPropsEvents.PropRobotSoftVersion, version.ToString(CultureInfo.InvariantCulture));
        RobotVersionManager.SaveRobotSoftVersion(current.Device, version);
        // An answer that came but could not be read fails the attempt at once, though by now it
        // has been stored and reported.
        if (version == RobotSoftVersion.Unreadable)
            FailedToConnect(BTConnectionError.failedToSubscribe);
        else
            Manager.ConnectionState = ConnectionStates.Connected;
    }

    private void OnBtDisconnected(string address)
    {
        Log.Info($"{DebugPrefix}OnBtDisconnected [{address}]");
        // Ending the attempt first stops any version request still scheduled for the robot that
        // has gone.
        EndAttempt(RobotConnectionResult.UnexpectedlyDisconnected);
        Manager.ConnectionState = ConnectionStates.UnexpectedlyDisconnected;
        link.ConnectionError.ShowConnectionLostError();
    }

    private void FailedToConnect(BTConnectionError connectionError)
    {
        var reason = connectionError == BTConnectionError.failedToSubscribe ? "FailedToSubscribe" : "ConnectionTimeout";
        Log.Info($"{DebugPrefix}Connection failed. {reason}.");
        EndAttempt(RobotConnectionResult.Failed);
        DisconnectAll();
        // Scheduled after EndAttempt, which would have stopped it. If a robot is picked within
        // this pause, ConnectDevice cancels the shutdown through Abandon and goes on with the
        // running layer.
        After(RestartPause, () => Deinitialize());
        Manager.ConnectionState = ConnectionStates.ConnectingError;
        link.ConnectionError.ShowConnectingError();
    }

    private void EndAttempt(RobotConnectionResult result)
    {
        StopRoutines();
        // Abandon also comes here with nothing under way, and then no end of a connection is
        // reported.
        if (attempt is not null)
            Reporter.ReportEndConnectionToRobot(attempt.Device.Address, result);
        attempt = null;
    }

    /// <summary>One try to connect a robot and, when it succeeds, the link that follows.</summary>
    private sealed class Attempt(BTDevice device)
    {
        private readonly HashSet<string> found = [];

        public BTDevice Device => device;

        public Routine? Watchdog { get; set; }

        /// <summary>The next firmware-version request, should no answer come first.</summary>
        public Routine? VersionRequest { get; set; }

        public bool HasCharacteristics { get; private set; }

        /// <summary>Notes a characteristic and tells whether both of its service's are now known.</summary>
        public bool Completes((string First, string Second) needed, string characteristic)
        {
            found.Add(characteristic);
            // The order of arrival does not matter: for a needed pair (a, b), b alone gives false
            // and a following a gives true. Callers pass lower-case text, as the set compares
            // exactly.
            return HasCharacteristics = found.Contains(needed.First) && found.Contains(needed.Second);
        }
    }
}
