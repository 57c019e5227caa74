/*
 * Parses BlueZ's object listing and signals into changes and applies them to a local copy of its
 * objects. Each change covers one interface at one path, so a single message can yield several.
 * Applying a change updates the stored object first and then raises the event, on which the
 * scanner, the links and waiting conditions depend.
 */
using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>What one message says about one object. Without properties, the object is gone.</summary>
internal sealed record ObjectChange(string Path, string Kind, Dictionary<string, VariantValue>? Properties, string[] Invalidated)
{
    /// <summary>
    /// False for a removal and for a property that was only invalidated, since neither carries a
    /// value.
    /// </summary>
    public bool Sets(string property) => Properties?.ContainsKey(property) ?? false;

    public static List<ObjectChange> ReadManagedObjects(Message reply)
    {
        List<ObjectChange> changes = [];
        var reader = reply.GetBodyReader();
        for (var end = reader.ReadDictionaryStart(); reader.HasNext(end);)
            ReadObject(ref reader, changes);
        return changes;
    }

    public static List<ObjectChange> ReadSignal(Message signal)
    {
        List<ObjectChange> changes = [];
        var reader = signal.GetBodyReader();
        // The signature is matched too, because the reads below must follow the body's layout
        // exactly. Any other signal yields an empty list.
        switch (signal.MemberAsString, signal.SignatureAsString)
        {
            case ("InterfacesAdded", "oa{sa{sv}}"):
                ReadObject(ref reader, changes);
                break;
            case ("InterfacesRemoved", "oas"):
                var path = reader.ReadObjectPathAsString();
                changes.AddRange(reader.ReadArrayOfString().Select(kind => new ObjectChange(path, kind, null, [])));
                break;
            case ("PropertiesChanged", "sa{sv}as"):
                // Arguments are evaluated from left to right, which matches the order of the
                // fields in the body.
                changes.Add(new(
                    signal.PathAsString!, reader.ReadString(), reader.ReadDictionaryOfStringToVariantValue(), reader.ReadArrayOfString()));
                break;
        }

        return changes;
    }

    private static void ReadObject(ref Reader reader, List<ObjectChange> changes)
    {
        var path = reader.ReadObjectPathAsString();
        for (var end = reader.ReadDictionaryStart(); reader.HasNext(end);)
            changes.Add(new(path, reader.ReadString(), reader.ReadDictionaryOfStringToVariantValue(), []));
    }
}

/// <summary>A copy of BlueZ's objects that follows its signals, so that questions are answered without a call. Main thread only.</summary>
internal sealed class ObjectTree
{
    private readonly Dictionary<(string Path, string Kind), BlueZObject> objects = [];

    /// <summary>An object that has gone is reported with no properties left.</summary>
    public event Action<BlueZObject, ObjectChange>? Changed;

    /// <summary>
    /// Sorting by path gives a steady order, so among equally suitable adapters the choice falls on
    /// the first path.
    /// </summary>
    public IEnumerable<BlueZObject> All(string kind, BlueZObject? below = null) => objects.Values
        .Where(item => item.Kind == kind && (below is null || item.IsBelow(below)))
        .OrderBy(item => item.Path, StringComparer.Ordinal);

    public void Apply(List<ObjectChange> changes)
    {
        foreach (var change in changes)
        {
            var key = (change.Path, change.Kind);
            if (!objects.TryGetValue(key, out var item))
                objects[key] = item = new BlueZObject(change.Path, change.Kind);

            // Values merge into the existing ones; a property that the change does not mention
            // keeps its value.
            foreach (var (name, value) in change.Properties ?? [])
                item.Properties[name] = value;
            foreach (var name in change.Invalidated)
                item.Properties.Remove(name);
            if (change.Properties is null)
            {
                // Others may still hold this object. Emptied, it reads as not connected and not
                // powered, and if the interface returns it gets a new object.
                item.Properties.Clear();
                objects.Remove(key);
            }

            Changed?.Invoke(item, change);
        }
    }

    /// <summary>
    /// The keys are copied into a list first, because applying the removals alters the dictionary.
    /// </summary>
    public void Clear() => Apply([.. objects.Keys.Select(key => new ObjectChange(key.Path, key.Kind, null, []))]);

    public async Task UntilAsync(Func<bool> condition, CancellationToken cancellation)
    {
        // A condition that already holds may see no further change, so it is tested before
        // waiting.
        if (condition())
            return;

        // The waiter resumes outside the event, not in the middle of applying changes. The
        // condition may have lapsed by then, so callers check again.
        var met = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Changed += Check;
        try
        {
            await met.Task.WaitAsync(cancellation);
        }
        finally
        {
            Changed -= Check;
        }

        void Check(BlueZObject item, ObjectChange change)
        {
            if (condition())
                met.TrySetResult();
        }
    }
}
