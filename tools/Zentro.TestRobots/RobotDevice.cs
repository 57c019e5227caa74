/*
 * Plays the BlueZ side of one robot: it publishes the device and its GATT objects through the
 * adapter's ObjectServer and answers the calls made on them. Advertise makes the device visible
 * during discovery, Connect adds the services, and Disconnect takes them away again. Accepted
 * writes go to the robot's Board or Updater according to their path, and Notify carries bytes
 * back. Faults planned on the robot are taken at Connect and at each write of permitted length,
 * before it has any effect.
 */
using Tmds.DBus.Protocol;

namespace Zentro.TestRobots;

/// <summary>A robot as BlueZ shows it: the device object and, while it is connected, its services.</summary>
internal sealed class RobotDevice(TestAdapter adapter, TestRobot robot)
{
    public const string Kind = "org.bluez.Device1";

    private const string UpdateService = "1d14d6ee-fd63-4fa1-bfa4-8f47b42119f0";
    private const string UpdateControl = "f7bf3564-fb6d-4e53-88a4-5e37e0326063";
    private const string UpdateData = "984227f3-34fc-4045-a5d0-2c581f81a153";

    private static readonly Dictionary<SerialService, (string Service, string Characteristic)> SerialUuids = new()
    {
        [SerialService.First] = ("00035b03-58e6-07dd-021a-08123a000300", "00035b03-58e6-07dd-021a-08123a000301"),
        [SerialService.Second] = ("4880c12c-fdcb-4077-8920-a450d7f9b907", "fec26ec4-6d71-4442-9f81-55bc21d658d6"),
    };

    /// <summary>
    /// Set by StartNotify and cleared by StopNotify or a lost link, so a client has to subscribe
    /// again after reconnecting.
    /// </summary>
    private bool isNotifying;

    public string Path => PathOf(robot.Address);

    public bool IsConnected { get; private set; }

    private ObjectServer Server => adapter.Server;

    private string SerialPath => Path + "/service0010/char0011";

    private string ControlPath => Path + "/service0020/char0021";

    private string DataPath => Path + "/service0020/char0023";

    /// <summary>
    /// "AA:BB:CC:DD:EE:FF" becomes "/org/bluez/hci0/dev_AA_BB_CC_DD_EE_FF", as a colon is not
    /// allowed in an object path.
    /// </summary>
    public static string PathOf(string address) => $"{TestAdapter.Path}/dev_{address.Replace(':', '_')}";

    /// <summary>A new device comes without its name, which follows in the scan response.</summary>
    public void Advertise()
    {
        // Callers need not check first: this does nothing unless a scan is running and the robot
        // is switched on and not connected.
        if (!adapter.IsDiscovering || IsConnected || !robot.IsSwitchedOn)
            return;

        if (Server.Has(Path))
        {
            // The name is sent again because it changes when the robot enters or leaves update
            // mode.
            Server.Set(Path, "Name", robot.AdvertisedName);
            Server.Set(Path, "RSSI", (short)-58);
            return;
        }

        Server.Add(Path, Kind,
            new() { ["Address"] = robot.Address, ["RSSI"] = (short)-58, ["Connected"] = false, ["ServicesResolved"] = false });
        Server.Set(Path, "Name", robot.AdvertisedName);
    }

    public void Disconnect()
    {
        // Makes repeated calls harmless, and keeps Set below from looking up a device that was
        // removed after it disconnected.
        if (!IsConnected)
            return;

        // Cleared first, so that nothing sent during the teardown passes Notify and a nested call
        // returns at once.
        IsConnected = isNotifying = false;
        robot.OnDisconnected();
        Server.Set(Path, "ServicesResolved", false);
        // The trailing slash limits this to services and characteristics; the device object stays
        // for the next connection.
        Server.RemoveAll(Path + "/");
        Server.Set(Path, "Connected", false);
    }

    public void Notify(byte[] bytes)
    {
        // Bytes sent while nobody has subscribed are dropped, not kept for later.
        if (isNotifying)
            Server.Set(SerialPath, "Value", VariantValue.Array(bytes));
    }

    public void Handle(MethodContext call, string path, string member)
    {
        switch (member)
        {
            case "Connect":
                Connect(call);
                break;
            case "Disconnect":
                Disconnect();
                ObjectServer.Reply(call);
                // Puts the device back in view at once if a scan is still running.
                Advertise();
                break;
            // The condition covers both names. On another path they end in NotSupported.
            case "StartNotify" or "StopNotify" when path == SerialPath:
                isNotifying = member == "StartNotify";
                ObjectServer.Reply(call);
                break;
            case "WriteValue":
                Write(call, path);
                break;
            default:
                call.ReplyError("org.bluez.Error.NotSupported", "Operation is not supported");
                break;
        }
    }

    private void Connect(MethodContext call)
    {
        // TakeFault comes last because it uses up a planned fault; a refusal due to power leaves
        // the plan untouched. Which fault was planned makes no difference here.
        if (!robot.IsSwitchedOn || !adapter.IsPowered || robot.TakeFault(RobotStep.Connect) is not null)
        {
            call.ReplyError("org.bluez.Error.Failed", "le-connection-abort-by-local");
            return;
        }

        IsConnected = true;
        robot.Updater.Record("connected");
        if (adapter.SignalsNewLinks)
            Server.Set(Path, "Connected", true);
        else
            Server.SetSilently(Path, "Connected", true);
        ObjectServer.Reply(call);

        Server.Add(Path + "/service0020", "org.bluez.GattService1", new() { ["UUID"] = UpdateService });
        AddCharacteristic(ControlPath, UpdateControl, "write");
        // The control characteristic is there in both modes. Update mode adds the data
        // characteristic, and normal mode adds the serial service instead.
        if (robot.IsInUpdateMode)
        {
            AddCharacteristic(DataPath, UpdateData, "write", "write-without-response");
        }
        else
        {
            Server.Add(Path + "/service0010", "org.bluez.GattService1", new() { ["UUID"] = SerialUuids[robot.Service].Service });
            AddCharacteristic(SerialPath, SerialUuids[robot.Service].Characteristic, "write", "write-without-response", "notify");
        }

        // Set last, so that a client waiting for this finds the services and characteristics
        // already published.
        Server.Set(Path, "ServicesResolved", true);
    }

    private void AddCharacteristic(string path, string uuid, params string[] flags) =>
        Server.Add(path, "org.bluez.GattCharacteristic1",
            new() { ["UUID"] = uuid, ["Flags"] = VariantValue.Array(flags), ["MTU"] = (ushort)robot.Mtu });

    private void Write(MethodContext call, string path)
    {
        var bytes = call.Request.GetBodyReader().ReadArrayOfByte();
        // With the default MTU of 23 the limit is min(20, 512), so 20 bytes pass and 21 are
        // refused. A refused length returns before TakeFault and uses up no fault.
        if (bytes.Length > Math.Min(robot.Mtu - 3, robot.LongestValue))
        {
            call.ReplyError("org.bluez.Error.InvalidArguments", "Invalid Length");
            return;
        }

        // The step names what this write would do, so that a fault can be planned for it. Outside
        // the serial path, anything but the control path counts as data.
        var step = path == SerialPath ? robot.Board.NextStep : robot.Updater.StepOf(isControl: path == ControlPath, bytes);
        if (robot.TakeFault(step) is { } fault)
        {
            Misbehave(call, fault);
            return;
        }

        if (path == SerialPath)
        {
            // The reply goes first, so notifications that the board sends while receiving follow
            // the answer to the write.
            ObjectServer.Reply(call);
            robot.Board.Receive(bytes);
        }
        else if (robot.Updater.Accepts(step))
        {
            ObjectServer.Reply(call);
            robot.Updater.Receive(step, bytes);
        }
        else
        {
            // A write that the updater does not accept at this point fails just like a planned
            // Error and never reaches Receive.
            Misbehave(call, Fault.Error);
        }
    }

    private void Misbehave(MethodContext call, Fault fault)
    {
        switch (fault)
        {
            case Fault.NotPermitted:
                call.ReplyError("org.bluez.Error.NotPermitted", "Write not permitted");
                break;
            case Fault.Error:
                call.ReplyError("org.bluez.Error.Failed", "Operation failed with ATT error: 0x80");
                break;
            case Fault.Stall:
                // Never disposed of, so never answered.
                call.DisposesAsynchronously = true;
                break;
            case Fault.Ignore:
                // The client is told that the write succeeded, but the bytes reach neither Board
                // nor Updater.
                ObjectServer.Reply(call);
                break;
            default:
                call.ReplyError("org.bluez.Error.Failed", "Not connected");
                // DropLink leaves the robot on, so the call below disconnects it and advertises it
                // again. Other faults that land here switch it off; the setter then drops the link
                // itself, and the call below finds nothing left to do.
                robot.IsSwitchedOn = fault == Fault.DropLink;
                robot.DropLink();
                break;
        }
    }
}
