using Tmds.DBus.Protocol;

namespace Zentro.TestRobots;

/// <summary>
/// One player's Bluetooth: a private D-Bus with a BlueZ that has one adapter, and the robots in its range. Give
/// <see cref="BusAddress"/> to the application as <c>Bluetooth:BusAddress</c> or <c>DBUS_SYSTEM_BUS_ADDRESS</c>.
/// Everything answers at once, so there is no clock here to keep in step.
/// </summary>
public sealed class TestAdapter : IDisposable
{
    internal const string Path = "/org/bluez/hci0";

    private readonly PrivateBus bus = new();
    private readonly List<RobotDevice> devices = [];
    private readonly List<string> calls = [];

    public TestAdapter() => StartBlueZ();

    public string BusAddress => bus.Address;

    public bool IsPowered
    {
        get;
        set => Air.Do(() =>
        {
            field = value;
            Server.Set(Path, "Powered", value);
            if (!value)
                DropEverything();
        });
    } = true;

    /// <summary>A request to switch the adapter on fails.</summary>
    public bool RefusesPower { get; set; }

    /// <summary>BlueZ leaves the signal out when a link's data socket opens before the kernel has told it of the link.</summary>
    public bool SignalsNewLinks { get; set; } = true;

    public bool IsDiscovering { get; private set; }

    /// <summary>Every call so far, as "StartDiscovery /org/bluez/hci0" or "Set Powered True".</summary>
    public IReadOnlyList<string> Calls => Air.Read(calls.ToList);

    internal ObjectServer Server { get; private set; } = null!;

    /// <param name="firmware">The mainboard's version.</param>
    public TestRobot AddRobot(
        string name = "KVE12AB3", decimal firmware = 1.36m, SerialService service = SerialService.Second) => Air.Read(() =>
    {
        var robot = new TestRobot(this, name, firmware, service);
        devices.Add(robot.Device);
        robot.Device.Advertise();
        return robot;
    });

    /// <summary>A device that BlueZ lists although it does not advertise: one it remembers, or the user's connected mouse.</summary>
    /// <returns>Its object path.</returns>
    public string AddKnownDevice(string name, bool isConnected = false) => Air.Read(() =>
    {
        var address = Air.NewAddress();
        Server.Add(RobotDevice.PathOf(address), RobotDevice.Kind,
            new() { ["Address"] = address, ["Name"] = name, ["Connected"] = isConnected });
        return RobotDevice.PathOf(address);
    });

    /// <summary>A device that another program's running scan has heard, and that BlueZ does not signal again.</summary>
    public void AddOverheardDevice(string name) => Air.Do(() => Server.SetSilently(AddKnownDevice(name), "RSSI", (short)-70));

    /// <summary>Blocks the radio, as flight mode does.</summary>
    public void Block() => Air.Do(() =>
    {
        (IsPowered, RefusesPower) = (false, true);
        Server.Set(Path, "PowerState", "off-blocked");
    });

    /// <summary>Pulls the dongle out. BlueZ keeps running.</summary>
    public void Unplug() => Air.Do(() =>
    {
        DropEverything();
        Server.RemoveAll(Path);
    });

    /// <summary>Ends BlueZ without a word to its clients, as a crash does.</summary>
    public void StopBlueZ()
    {
        Server.Dispose();
        Air.Do(DropEverything);
    }

    /// <summary>Starts BlueZ afresh after <see cref="StopBlueZ"/>.</summary>
    public void StartBlueZ()
    {
        Server = new ObjectServer(BusAddress, Handle);
        Server.Start();
        Air.Do(() => Server.Add(Path, "org.bluez.Adapter1", new() { ["Address"] = Air.NewAddress(), ["Powered"] = IsPowered }));
    }

    /// <summary>Returns when the robots have had all that was sent to them, and the application all that they had sent before.</summary>
    public void Flush() => Server.Ping();

    public void Dispose()
    {
        StopBlueZ();
        bus.Dispose();
    }

    private void Handle(MethodContext call)
    {
        var (path, member) = (call.Request.PathAsString!, call.Request.MemberAsString!);
        if (member != "Set")
            calls.Add($"{member} {path}");

        if (path == Path)
            HandleOwn(call, member);
        else if (DeviceAt(path) is { } device)
            device.Handle(call, path, member);
        else
            call.ReplyError("org.bluez.Error.Failed", "le-connection-abort-by-local");
    }

    private void HandleOwn(MethodContext call, string member)
    {
        var arguments = call.Request.GetBodyReader();
        switch (member)
        {
            case "Set":
                var (_, property, isOn) = (arguments.ReadString(), arguments.ReadString(), arguments.ReadVariantValue().GetBool());
                calls.Add($"Set {property} {isOn}");
                if (RefusesPower)
                {
                    call.ReplyError("org.bluez.Error.Failed", "Failed");
                    return;
                }

                IsPowered = isOn;
                break;
            case "StartDiscovery" or "StopDiscovery" or "SetDiscoveryFilter" when !IsPowered:
                call.ReplyError("org.bluez.Error.NotReady", "Resource Not Ready");
                return;
            case "StartDiscovery" when IsDiscovering:
                call.ReplyError("org.bluez.Error.InProgress", "Operation already in progress");
                return;
            case "StartDiscovery":
                IsDiscovering = true;
                devices.ForEach(device => device.Advertise());
                break;
            case "StopDiscovery":
                IsDiscovering = false;
                devices.ForEach(device => Server.Unset(device.Path, "RSSI"));
                break;
            case "RemoveDevice":
                var path = arguments.ReadObjectPathAsString();
                DeviceAt(path)?.Disconnect();
                Server.RemoveAll(path);
                break;
            case "SetDiscoveryFilter":
                break;
            default:
                call.ReplyUnknownMethodError();
                return;
        }

        ObjectServer.Reply(call);
    }

    private RobotDevice? DeviceAt(string path) => devices.Find(device => path.StartsWith(device.Path, StringComparison.Ordinal));

    private void DropEverything()
    {
        IsDiscovering = false;
        devices.ForEach(device => device.Disconnect());
    }
}
