namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>Finds BlueZ and an adapter. Each initialisation looks again, so a dongle that is plugged in later is found.</summary>
internal sealed class BlueZLibrary(Outbox outbox) : IDisposable
{
    private BlueZBus? bus;

    public bool IsInitializing { get; private set; }

    public Central? Central { get => bus is { IsGone: false } ? field : null; private set; }

    public async Task InitializeAsync()
    {
        if (IsInitializing)
            return;

        IsInitializing = true;
        try
        {
            if (bus is not { IsGone: false })
            {
                Dispose();
                bus = await BlueZBus.OpenAsync(Settings.Get(BluetoothLEHardwareInterface.BusAddressSetting));

                // The objects were posted to the main thread before the call completed; let them arrive.
                await Task.Yield();
            }

            Report(ChooseAdapter(bus));
        }
        catch (BlueZException failure)
        {
            Log.Info($"[BluetoothNative] BlueZ is not available: {failure.Message}");
            Report(failure.ErrorName == "org.freedesktop.DBus.Error.AccessDenied" ? "Bluetooth LE Not Authorized" : null);
        }
        finally
        {
            IsInitializing = false;
        }
    }

    public void DeInitialize()
    {
        Central?.Scanner.Stop();
        Central?.DisconnectAll();
        outbox.Send("Deinitialized");
    }

    public void Dispose()
    {
        Central?.Dispose();
        bus?.Dispose();
        (Central, bus) = (null, null);
    }

    private void Report(string? error) => outbox.Send(error is null ? ["Initialized"] : ["Error", error]);

    /// <returns>Why Bluetooth cannot be used, or nothing.</returns>
    private string? ChooseAdapter(BlueZBus open)
    {
        if (open.Objects.All(BlueZObject.Adapter).MaxBy(adapter => adapter.Flag("Powered")) is not { } best)
            return "Bluetooth LE Not Supported";

        if (Central?.Adapter != best)
        {
            Central?.Dispose();
            Central = new Central(open, best, outbox);
        }

        return best.Text("PowerState") == "off-blocked" ? "Bluetooth LE Powered Off" : null;
    }
}
