/*
 * Turns requests for scans, connections, writes, notifications and uploads into work on one
 * adapter. A request for a characteristic goes through one lookup that finds the open link and
 * queues the operation there, while adapter-wide jobs and closing links go through the errand
 * queue, which a new connection waits for before it starts. Changes in the object tree are passed
 * to the scanner and to each link. Results and failures leave through the outbox.
 */
namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>
/// The address is matched without regard to case, but service and characteristic are compared
/// exactly with lower-cased UUIDs, so both must be given in lower case.
/// </summary>
internal sealed record GattTarget(string Address, string Service, string Characteristic);

/// <summary>Our use of one adapter: its scans and the links that we opened. Other programs' devices are never touched.</summary>
internal sealed class Central : IDisposable
{
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(1);

    private readonly BlueZBus bus;
    private readonly Outbox outbox;
    private readonly Errands errands;
    /// <summary>
    /// A closed link stays here until the next connection to its address replaces it, so finding an
    /// entry does not mean that it is open.
    /// </summary>
    private readonly Dictionary<string, GattLink> links = new(StringComparer.OrdinalIgnoreCase);
    private Task uploading = Task.CompletedTask;
    private bool isSwitchedOff;

    public Central(BlueZBus bus, BlueZObject adapter, Outbox outbox)
    {
        (this.bus, Adapter, this.outbox) = (bus, adapter, outbox);
        errands = new Errands(outbox);
        Scanner = new Scanner(bus, adapter, errands, outbox);
        bus.Objects.Changed += OnChanged;
    }

    public BlueZObject Adapter { get; }

    public Scanner Scanner { get; }

    public bool IsUploading => !uploading.IsCompleted;

    public bool IsEnabled => !isSwitchedOff && Adapter.Flag("Powered");

    /// <summary>
    /// Switching off is only remembered here and leaves the adapter powered; switching on asks for
    /// power only if the adapter lacks it.
    /// </summary>
    public void Enable(bool enable)
    {
        isSwitchedOff = !enable;
        if (!enable)
            ForgetOurDevices();
        else if (!Adapter.Flag("Powered"))
            errands.Add(() => bus.SwitchOnAsync(Adapter, "Powered"));
    }

    public void StartScan(TimeSpan period)
    {
        if (!isSwitchedOff)
            Scanner.Start(period);
    }

    public bool IsConnected(string address) => links.GetValueOrDefault(address) is { IsOpen: true };

    public void Connect(string address)
    {
        if (isSwitchedOff)
            return;

        // Closing starts at once. Queuing its task makes the new link, which awaits the errands
        // first, hold back its connection until the old one is done.
        if (links.GetValueOrDefault(address) is { } earlier)
            errands.Add(Started(earlier.CloseAsync()));
        var link = links[address] = new GattLink(bus, address, outbox);
        link.OpenAsync(Scanner, errands).Forget();
    }

    public void DisconnectAll()
    {
        foreach (var link in links.Values)
            errands.Add(Started(link.CloseAsync()));
    }

    public void Write(GattTarget target, byte[] data, bool withResponse)
    {
        // The operation may run after this method has returned, so it works on a copy that the
        // caller cannot change.
        byte[] bytes = [.. data];
        Use(target, Fail, async (characteristic, _) =>
        {
            // With a packet size of 20, 45 bytes go out as 20, 20 and 5. A refused packet skips
            // the rest and the success messages.
            foreach (var packet in bytes.Chunk(characteristic.PacketSize))
                await characteristic.WriteAsync(packet, withResponse).ConfigureAwait(false);

            outbox.Send("DidWriteCharacteristic", target.Characteristic);
            if (withResponse)
                outbox.SendWriteResult(0);
        });

        void Fail(BlueZException failure)
        {
            if (withResponse)
                outbox.SendWriteResult(failure.Status);
        }
    }

    public void SetNotifying(GattTarget target, bool isOn) => Use(target, null, async (characteristic, _) =>
    {
        await characteristic.SetNotifyingAsync(isOn).ConfigureAwait(false);
        outbox.Send("DidUpdateNotificationStateForCharacteristic", target.Address, target.Characteristic);
    });

    /// <param name="bytes">None when the file could not be read.</param>
    public void Upload(GattTarget target, byte[]? bytes, UploadKind kind)
    {
        var upload = new Upload(kind, outbox, bus.Time);
        // Without bytes nothing is queued, and the task of an earlier upload stays the one being
        // watched.
        if (bytes is null)
            upload.Fail(new BlueZException("The file cannot be read."));
        else
            uploading = Use(target, upload.Fail, (characteristic, closed) => upload.SendAsync(characteristic, bytes, closed));
    }

    /// <summary>BlueZ keeps a link up after its client has gone, and a robot that is linked does not advertise.</summary>
    public void Dispose()
    {
        bus.Objects.Changed -= OnChanged;
        // Each link starts closing before the wait begins, so they share the one second. Blocking
        // here is possible because closing does not need this thread to continue.
        Task.WhenAll(links.Values.Select(link => link.CloseAsync())).Wait(QuitLimit);
    }

    /// <summary>
    /// Wraps a job that is already running, so the queue waits for its end rather than starting it.
    /// </summary>
    private static Func<Task> Started(Task job) => () => job;

    private void OnChanged(BlueZObject item, ObjectChange change)
    {
        Scanner.OnChanged(item, change);
        foreach (var link in links.Values)
            link.OnChanged(item, change);
    }

    /// <summary>A robot changes its name and its services in update mode, so BlueZ must not answer from memory.</summary>
    private void ForgetOurDevices()
    {
        Scanner.Stop();
        DisconnectAll();
        // The removals queue up behind the stopped scan and the disconnects. Each looks up its
        // device only when its turn comes, so one that has vanished by then is skipped.
        foreach (var address in links.Keys)
        {
            errands.Add(() => Scanner.Known(address) is { } device
                ? bus.CallAsync(Adapter, "RemoveDevice", "o", (ref writer) => writer.WriteObjectPath(device.Path))
                : Task.CompletedTask);
        }
    }

    /// <summary>
    /// The link is checked now, but the operation runs after those queued before it. Without an
    /// open link or a match, the failure is reported before this returns a completed task.
    /// </summary>
    private Task Use(GattTarget target, Action<BlueZException>? onFailure, Func<GattCharacteristic, CancellationToken, Task> operation)
    {
        if (links.GetValueOrDefault(target.Address) is { IsOpen: true } link && link.Find(target) is { } characteristic)
            return link.Enqueue(closed => operation(characteristic, closed), Fail);

        Fail(new BlueZException($"{target.Address} is not connected or has no characteristic {target.Characteristic}."));
        return Task.CompletedTask;

        void Fail(BlueZException failure)
        {
            outbox.Warn(failure.Message);
            onFailure?.Invoke(failure);
        }
    }
}
