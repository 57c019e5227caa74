using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

internal delegate void WriteArguments(ref MessageWriter writer);

/// <summary>The D-Bus connection to one life of the BlueZ daemon. Any thread may call; every call has a time limit.</summary>
internal sealed class BlueZBus(DBusConnection connection) : IDisposable
{
    private const string ServiceName = "org.bluez";
    private const string BusName = "org.freedesktop.DBus";
    private const string PropertiesKind = "org.freedesktop.DBus.Properties";
    private static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(15);

    private readonly SynchronizationContext mainThread = MainThread.Context;
    private string daemon = "";

    public ObjectTree Objects { get; } = new();

    public TimeProvider Time { get; } = Clock.Provider;

    /// <summary>The daemon or the bus has ended, and its objects with it.</summary>
    public bool IsGone { get; private set; }

    /// <exception cref="BlueZException">There is no such bus, or BlueZ is not on it.</exception>
    public static async Task<BlueZBus> OpenAsync(string? address)
    {
        var bus = new BlueZBus(new DBusConnection(address ?? DBusAddress.System ?? throw new BlueZException("There is no system bus.")));
        try
        {
            await bus.AttachAsync().WaitAsync(CallLimit);
            return bus;
        }
        catch (Exception failure) when (IsBusFailure(failure) || failure is ArgumentException or FormatException)
        {
            bus.Dispose();
            throw new BlueZException(failure.Message, failure);
        }
    }

    /// <exception cref="BlueZException">The call failed or was not answered in time.</exception>
    public Task CallAsync(
        BlueZObject target, string method, string? signature = null, WriteArguments? arguments = null, string? kind = null) =>
        BoundAsync(target, method, () =>
            connection.CallMethodAsync(Compose(daemon, target.Path, kind ?? target.Kind, method, signature, arguments)));

    public Task SwitchOnAsync(BlueZObject target, string property) => CallAsync(target, "Set", "ssv", (ref writer) =>
    {
        writer.WriteString(target.Kind);
        writer.WriteString(property);
        writer.WriteVariantBool(true);
    }, kind: PropertiesKind);

    /// <summary>Reads the object's properties into <see cref="Objects"/>, ahead of whatever awaits this on the main thread.</summary>
    /// <inheritdoc cref="CallAsync"/>
    public Task RefreshAsync(BlueZObject target) => BoundAsync(target, "GetAll", () => connection.CallMethodAsync(
        Compose(daemon, target.Path, PropertiesKind, "GetAll", "s", (ref writer) => writer.WriteString(target.Kind)),
        (reply, _) =>
        {
            Publish([new(target.Path, target.Kind, reply.GetBodyReader().ReadDictionaryOfStringToVariantValue(), [])]);
            return true;
        }));

    public void Dispose() => connection.Dispose();

    private static bool IsBusFailure(Exception failure) => failure is DBusExceptionBase or TimeoutException or ObjectDisposedException;

    private async Task BoundAsync(BlueZObject target, string method, Func<Task> call)
    {
        try
        {
            await call().WaitAsync(CallLimit, Time).ConfigureAwait(false);
        }
        catch (Exception failure) when (IsBusFailure(failure))
        {
            throw new BlueZException($"{method} on {target.Path} failed: {failure.Message}", failure);
        }
    }

    private async Task AttachAsync()
    {
        await connection.ConnectAsync().ConfigureAwait(false);

        // Speaking to the daemon's unique name never starts it, and keeps a restarted one from being taken for the same.
        daemon = await connection.CallMethodAsync(
            Compose(BusName, "/org/freedesktop/DBus", BusName, "GetNameOwner", "s",
                static (ref writer) => writer.WriteString(ServiceName)),
            static (reply, _) => reply.GetBodyReader().ReadString()).ConfigureAwait(false);

        var ownerChanges = new MatchRule
        {
            Type = MessageType.Signal,
            Sender = BusName,
            Member = "NameOwnerChanged",
            Arg0 = ServiceName,
        };
        await connection.AddMatchAsync(ownerChanges, (Notification _) => OnGone(), emitOnCapturedContext: false,
            ObserverFlags.EmitOnConnectionFailed).ConfigureAwait(false);
        await connection.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = daemon },
            static (signal, _) => ObjectChange.ReadSignal(signal),
            (Notification<List<ObjectChange>> signal) => Publish(signal.Value),
            emitOnCapturedContext: false,
            ObserverFlags.None).ConfigureAwait(false);

        // Published while the reply is being read, so that no later signal can overtake it.
        await connection.CallMethodAsync(
            Compose(daemon, "/", "org.freedesktop.DBus.ObjectManager", "GetManagedObjects", null, null),
            (reply, _) =>
            {
                Publish(ObjectChange.ReadManagedObjects(reply));
                return true;
            }).ConfigureAwait(false);
    }

    private void Publish(List<ObjectChange> changes) => mainThread.Post(_ => Objects.Apply(changes), null);

    private void OnGone() => mainThread.Post(_ =>
    {
        IsGone = true;
        Objects.Clear();
    }, null);

    private MessageBuffer Compose(string destination, string path, string kind, string method, string? signature, WriteArguments? arguments)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(destination, path, kind, method, signature);
            arguments?.Invoke(ref writer);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }
}
