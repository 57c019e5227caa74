using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>Reports the named devices that advertise during a scan.</summary>
internal sealed class Scanner(BlueZBus bus, BlueZObject adapter, Errands errands, Outbox outbox)
{
    private static readonly Dictionary<string, VariantValue> Filter = new() { ["Transport"] = "le", ["DuplicateData"] = true };

    private readonly HashSet<string> heard = new(StringComparer.OrdinalIgnoreCase);
    private CancellationTokenSource? scan;
    private int listeners;
    private bool isDiscovering;

    public bool HasSeen(string address) => heard.Contains(address);

    public void Start(TimeSpan period)
    {
        Stop();
        heard.Clear();
        scan = new CancellationTokenSource();
        AddListeners(1);
        StopAfterAsync(period, scan.Token).Forget();
    }

    public void Stop()
    {
        if (scan is null)
            return;

        scan.Cancel();
        scan = null;
        AddListeners(-1);
    }

    /// <summary>BlueZ forgets an unpaired device half a minute after it last heard it; it must be heard again to be connected.</summary>
    public async Task<BlueZObject> FindAsync(string address, CancellationToken cancellation)
    {
        while (true)
        {
            if (Known(address) is { } device)
                return device;

            AddListeners(1);
            try
            {
                await bus.Objects.UntilAsync(() => Known(address) is not null, cancellation);
            }
            finally
            {
                AddListeners(-1);
            }
        }
    }

    public BlueZObject? Known(string address) => bus.Objects.All(BlueZObject.Device, adapter)
        .FirstOrDefault(device => address.Equals(device.Text("Address"), StringComparison.OrdinalIgnoreCase));

    /// <summary>BlueZ also lists what it only remembers. A signal strength proves that a device advertises; its name may follow.</summary>
    public void OnChanged(BlueZObject device, ObjectChange change)
    {
        if (device.Kind == BlueZObject.Device && device.IsBelow(adapter) && (change.Sets("RSSI") || change.Sets("Name")))
            ReportIfHeard(device);
    }

    private void ReportIfHeard(BlueZObject device)
    {
        if (scan is null || device.Text("Address") is not { } address || device.Number("RSSI") is not { } strength)
            return;

        heard.Add(address);
        if (device.Text("Name") is { Length: > 0 } name && !name.Contains(BluetoothLEReceiver.Separator))
            outbox.Send("DiscoveredPeripheral", address, name, strength, "");
    }

    private async Task StopAfterAsync(TimeSpan period, CancellationToken stopped)
    {
        await Task.Delay(period, bus.Time, stopped);
        if (!stopped.IsCancellationRequested)
            Stop();
    }

    private void AddListeners(int count)
    {
        listeners += count;
        errands.Add(listeners > 0 ? StartDiscoveryAsync : StopDiscoveryAsync);
    }

    private async Task StartDiscoveryAsync()
    {
        if (isDiscovering)
            return;

        await bus.CallAsync(adapter, "SetDiscoveryFilter", "a{sv}", static (ref writer) => writer.WriteDictionary(Filter));
        await bus.CallAsync(adapter, "StartDiscovery");
        isDiscovering = true;

        // While another program scans, the desktop's Bluetooth settings for one, what it has heard may not be signalled again for
        // longer than our scan lasts. BlueZ drops every signal strength when the last scan ends.
        foreach (var device in bus.Objects.All(BlueZObject.Device, adapter))
            ReportIfHeard(device);
    }

    private Task StopDiscoveryAsync()
    {
        if (!isDiscovering)
            return Task.CompletedTask;

        isDiscovering = false;
        return bus.CallAsync(adapter, "StopDiscovery");
    }
}
