/*
 * Serves a set of D-Bus objects from one connection, with one interface and its properties per
 * path. Start connects and takes the bus name; Add, Set, Unset and RemoveAll then change the
 * stored objects and signal the change to the bus. Incoming calls reach HandleMethodAsync, which
 * answers GetManagedObjects and GetAll from the store and hands other calls on known paths to the
 * handle delegate. That method runs under Air.Gate, while the mutators take no lock themselves.
 */
using Tmds.DBus.Protocol;
using Properties = System.Collections.Generic.Dictionary<string, Tmds.DBus.Protocol.VariantValue>;

namespace Zentro.TestRobots;

/// <summary>Owns org.bluez on a bus and publishes objects there. What the objects do is up to <paramref name="handle"/>.</summary>
internal sealed class ObjectServer(string busAddress, Action<MethodContext> handle) : IPathMethodHandler, IDisposable
{
    private const string ObjectManager = "org.freedesktop.DBus.ObjectManager";

    private readonly DBusConnection connection = new(busAddress);
    /// <summary>
    /// Ordinal order puts a parent path ahead of its children, which ReplyWithObjects and RemoveAll
    /// rely on.
    /// </summary>
    private readonly SortedDictionary<string, (string Kind, Properties Properties)> objects = new(StringComparer.Ordinal);
    private readonly HashSet<string> clients = [];

    /// <summary>
    /// Action cannot pass its argument by reference, and MessageWriter is a struct whose writes
    /// have to land in the caller's copy.
    /// </summary>
    private delegate void Body(ref MessageWriter writer);

    public string Path => "/";

    /// <summary>
    /// With "/" as Path, this brings calls for the whole tree to this one handler.
    /// </summary>
    public bool HandlesChildPaths => true;

    public static void Reply(MethodContext call)
    {
        using var writer = call.CreateReplyWriter(null);
        call.Reply(writer.CreateMessage());
    }

    /// <summary>
    /// Blocks until the name is owned. The handler is registered before the name is requested, so a
    /// client that sees the name appear already gets answers. Task.Run keeps the awaits off the
    /// caller's synchronization context, where blocking could deadlock.
    /// </summary>
    public void Start() => Task.Run(async () =>
    {
        await connection.ConnectAsync();
        connection.AddMethodHandler(this);
        await connection.RequestNameAsync("org.bluez");
    }).GetAwaiter().GetResult();

    public bool Has(string path) => objects.ContainsKey(path);

    public void Add(string path, string kind, Properties properties)
    {
        // Stored first, because WriteObject reads the entry back by its path. An existing entry is
        // replaced and announced again.
        objects[path] = (kind, properties);
        Signal("/", ObjectManager, "InterfacesAdded", "oa{sa{sv}}", (ref writer) => WriteObject(ref writer, path));
    }

    /// <summary>
    /// The path must exist, or the lookup throws. An equal value is signalled too, so two identical
    /// notifications in a row both go out.
    /// </summary>
    public void Set(string path, string name, VariantValue value)
    {
        objects[path].Properties[name] = value;
        SignalChange(path, new() { [name] = value }, []);
    }

    /// <summary>
    /// The new value shows up only in later GetAll and GetManagedObjects replies.
    /// </summary>
    public void SetSilently(string path, string name, VariantValue value) => objects[path].Properties[name] = value;

    public void Unset(string path, string name)
    {
        // An unknown path or an absent property sends nothing. Otherwise the name travels in the
        // invalidated list, without a value.
        if (objects.TryGetValue(path, out var item) && item.Properties.Remove(name))
            SignalChange(path, [], [name]);
    }

    public void RemoveAll(string pathPrefix)
    {
        // Reverse copies the matches before the first removal, so the loop may change the
        // dictionary, and it takes children before their parent. The prefix is plain text:
        // "/x/dev_1/" spares the device itself, while "/x/dev_1" takes it along.
        foreach (var (path, item) in objects.Where(entry => entry.Key.StartsWith(pathPrefix, StringComparison.Ordinal)).Reverse())
        {
            objects.Remove(path);
            Signal("/", ObjectManager, "InterfacesRemoved", "oas", (ref writer) =>
            {
                writer.WriteObjectPath(path);
                writer.WriteArray(new[] { item.Kind });
            });
        }
    }

    /// <summary>Messages keep their order, so a client's answer to a ping comes after all that it sent and read before.</summary>
    public void Ping()
    {
        // The names are copied so that the calls run outside the gate. A client may have calls of
        // its own queued ahead of its answer, and HandleMethodAsync needs the gate to serve them.
        string[] known;
        lock (Air.Gate)
            known = [.. clients];

        foreach (var client in known)
        {
            try
            {
                using var writer = connection.GetMessageWriter();
                writer.WriteMethodCallHeader(client, "/", "org.freedesktop.DBus.Peer", "Ping");
                connection.CallMethodAsync(writer.CreateMessage()).GetAwaiter().GetResult();
            }
            catch (DBusExceptionBase)
            {
                // A client that has gone is forgotten here; its next call would enter it again.
                lock (Air.Gate)
                    clients.Remove(client);
            }
        }
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        lock (Air.Gate)
        {
            // Callers are remembered so that Ping knows whom to wait for.
            clients.Add(context.Request.SenderAsString!);
            // Tested before the path lookup, since "/" need not be a stored object.
            if (context.Request.MemberAsString == "GetManagedObjects")
                ReplyWithObjects(context);
            else if (!objects.TryGetValue(context.Request.PathAsString!, out var item))
                context.ReplyError("org.freedesktop.DBus.Error.UnknownObject", "No such object");
            else if (context.Request.MemberAsString == "GetAll")
                ReplyWithProperties(context, item.Properties);
            else
                handle(context);
        }

        return default;
    }

    public void Dispose()
    {
        lock (Air.Gate)
            clients.Clear();
        connection.Dispose();
    }

    private static void ReplyWithProperties(MethodContext call, Properties properties)
    {
        using var writer = call.CreateReplyWriter("a{sv}");
        writer.WriteDictionary(properties);
        call.Reply(writer.CreateMessage());
    }

    private void ReplyWithObjects(MethodContext call)
    {
        // A using variable cannot be passed by ref, as WriteObject needs, so this writer is
        // disposed of by hand at the end.
        var writer = call.CreateReplyWriter("a{oa{sa{sv}}}");
        var all = writer.WriteDictionaryStart();
        foreach (var path in objects.Keys)
        {
            writer.WriteDictionaryEntryStart();
            WriteObject(ref writer, path);
        }

        writer.WriteDictionaryEnd(all);
        call.Reply(writer.CreateMessage());
        writer.Dispose();
    }

    /// <summary>
    /// Writes a path and its interfaces, which serves both as the body of InterfacesAdded and as
    /// one entry of the GetManagedObjects reply. The signatures of both have to match what is
    /// written here.
    /// </summary>
    private void WriteObject(ref MessageWriter writer, string path)
    {
        writer.WriteObjectPath(path);
        var interfaces = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString(objects[path].Kind);
        writer.WriteDictionary(objects[path].Properties);
        writer.WriteDictionaryEnd(interfaces);
    }

    /// <summary>
    /// Reads the interface name from the store, so the object must still be there when this runs.
    /// </summary>
    private void SignalChange(string path, Properties changed, string[] invalidated) =>
        Signal(path, "org.freedesktop.DBus.Properties", "PropertiesChanged", "sa{sv}as", (ref writer) =>
        {
            writer.WriteString(objects[path].Kind);
            writer.WriteDictionary(changed);
            writer.WriteArray(invalidated);
        });

    private void Signal(string path, string kind, string member, string signature, Body body)
    {
        try
        {
            var writer = connection.GetMessageWriter();
            // The null destination makes it a broadcast.
            writer.WriteSignalHeader(null, path, kind, member, signature);
            body(ref writer);
            connection.TrySendMessage(writer.CreateMessage());
            writer.Dispose();
        }
        catch (Exception failure) when (failure is ObjectDisposedException or DBusExceptionBase)
        {
            // A robot outlives its daemon, and may still be shot at.
        }
    }
}
