namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>One link to one device, from the attempt to its end. Its operations run in order, off the main thread.</summary>
internal sealed class GattLink(BlueZBus bus, string address, Outbox outbox)
{
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(28);
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(0.5);

    private readonly CancellationTokenSource ended = new();
    private List<GattCharacteristic> characteristics = [];
    private BlueZObject? device;
    private Task operations = Task.CompletedTask;
    private Task? closing;
    private volatile bool wasClosedByUs;

    public bool IsOpen { get; private set; }

    public async Task OpenAsync(Scanner scanner, Errands errands)
    {
        using var limit = new CancellationTokenSource(ConnectLimit, bus.Time);
        using var attempt = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, ended.Token);
        try
        {
            // Connecting over LE often fails once or twice for no lasting reason.
            while (!await TryOpenAsync(scanner, errands, attempt.Token))
                await Task.Delay(RetryPause, bus.Time, attempt.Token);
        }
        catch (OperationCanceledException) when (!ended.IsCancellationRequested)
        {
            outbox.Warn($"{address} could not be connected.");
            outbox.Send("UpdateDeviceDisconnected");
            await CloseAsync();
        }
    }

    /// <summary>Ends the link or the attempt, after the writes that are queued. It never fails and does not need the main thread.</summary>
    public Task CloseAsync()
    {
        if (closing is not null)
            return closing;

        if (IsOpen)
            outbox.Send("DisconnectedPeripheral", address);
        wasClosedByUs = true;
        End();
        return closing = device is null ? Task.CompletedTask : DisconnectAsync(device);
    }

    public GattCharacteristic? Find(GattTarget target) =>
        characteristics.Find(item => item.Service == target.Service && item.Uuid == target.Characteristic);

    public Task Enqueue(Func<CancellationToken, Task> operation, Action<BlueZException> onFailure)
    {
        operations = RunAsync(operations);
        operations.Forget();
        return operations;

        async Task RunAsync(Task earlier)
        {
            await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            try
            {
                await operation(ended.Token).ConfigureAwait(false);
            }
            catch (BlueZException failure) when (!wasClosedByUs)
            {
                onFailure(failure);
            }
            catch (BlueZException)
            {
                // Whoever closed the link has moved on, and would take a late failure for one of its next link.
            }
        }
    }

    public void OnChanged(BlueZObject item, ObjectChange change)
    {
        if (!IsOpen)
            return;

        if (item == device && !item.Flag("Connected"))
            Lose();
        else if (change.Sets("Value") && characteristics.Find(known => known.Path == item.Path) is { } characteristic)
            outbox.SendAtOnce("DidUpdateValueForCharacteristic", address, characteristic.Uuid, Convert.ToBase64String(item.Bytes("Value")));
    }

    private async Task<bool> TryOpenAsync(Scanner scanner, Errands errands, CancellationToken cancellation)
    {
        await errands.Done.WaitAsync(cancellation);
        var found = await scanner.FindAsync(address, cancellation);
        cancellation.ThrowIfCancellationRequested();
        device = found;

        // Once connected, BlueZ replaces the advertised name by the one that it reads from the device.
        var name = found.Text("Name") ?? "";
        try
        {
            await ConnectAsync(found).WaitAsync(cancellation);

            // When its data socket opens before the kernel's notice of the link arrives, BlueZ never signals "Connected".
            await bus.RefreshAsync(found).WaitAsync(cancellation);
        }
        catch (BlueZException failure)
        {
            outbox.Warn(failure.Message);
            return false;
        }

        await bus.Objects.UntilAsync(() => found.Flag("ServicesResolved") || !found.Flag("Connected"), cancellation);
        cancellation.ThrowIfCancellationRequested();
        if (found.Flag("Connected"))
            Announce(found, name);
        return IsOpen;
    }

    private async Task ConnectAsync(BlueZObject found)
    {
        try
        {
            await bus.CallAsync(found, "Connect");
        }
        catch (BlueZException failure) when (failure.ErrorName == "org.bluez.Error.AlreadyConnected")
        {
            // An earlier try of ours has come through after all.
        }
    }

    private void Announce(BlueZObject connected, string name)
    {
        IsOpen = true;
        characteristics = [.. GattCharacteristic.Of(bus, connected)];
        outbox.Send("ConnectedPeripheral", address);
        foreach (var service in characteristics.GroupBy(item => item.Service))
        {
            outbox.Send("DiscoveredService", address, service.Key);
            foreach (var characteristic in service)
                outbox.Send("DiscoveredCharacteristic", address, service.Key, characteristic.Uuid);
        }

        outbox.Send("UpdateDeviceConnected", address, name);
    }

    private void Lose()
    {
        End();
        closing = ReportLossAsync();
    }

    /// <summary>A robot restarts as soon as it has confirmed the end of an update. That confirmation must be reported first.</summary>
    private async Task ReportLossAsync()
    {
        await DrainAsync().ConfigureAwait(false);
        outbox.Send("DisconnectedPeripheral", address);
        outbox.Send("UpdateDeviceDisconnected");
    }

    private async Task DisconnectAsync(BlueZObject linked)
    {
        await DrainAsync().ConfigureAwait(false);
        try
        {
            await bus.CallAsync(linked, "Disconnect").ConfigureAwait(false);
        }
        catch (BlueZException failure)
        {
            outbox.Warn(failure.Message);
        }
    }

    private Task DrainAsync() => Task.WhenAny(operations, Task.Delay(DrainLimit, bus.Time));

    private void End()
    {
        IsOpen = false;
        ended.Cancel();
    }
}
