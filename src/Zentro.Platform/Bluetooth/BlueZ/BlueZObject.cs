/*
 * Holds the last known property values of one D-Bus interface at one object path and reads them by
 * type. ObjectTree fills and empties the property map, and the typed readers go through one lookup
 * that treats a missing property and one of another type alike. Callers therefore get null, false
 * or an empty array instead of an exception.
 */
using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>One interface of one of BlueZ's objects, with its properties as last announced.</summary>
internal sealed class BlueZObject(string path, string kind)
{
    public const string Adapter = "org.bluez.Adapter1";
    public const string Device = "org.bluez.Device1";
    public const string Service = "org.bluez.GattService1";
    public const string Characteristic = "org.bluez.GattCharacteristic1";

    public string Path => path;

    public string Kind => kind;

    public Dictionary<string, VariantValue> Properties { get; } = [];

    /// <summary>
    /// The added slash keeps a path ending in hci1 from claiming one ending in hci10, and an object
    /// is not below itself.
    /// </summary>
    public bool IsBelow(BlueZObject parent) => path.StartsWith(parent.Path + "/", StringComparison.Ordinal);

    public bool Flag(string name) => Get(name, VariantValueType.Bool)?.GetBool() ?? false;

    public string? Text(string name) => Get(name, VariantValueType.String)?.GetString();

    public int? Number(string name) =>
        (int?)Get(name, VariantValueType.Int16)?.GetInt16() ?? Get(name, VariantValueType.UInt16)?.GetUInt16();

    public string[] Texts(string name) =>
        Get(name, VariantValueType.Array) is { ItemType: VariantValueType.String } texts ? texts.GetArray<string>() : [];

    public byte[] Bytes(string name) =>
        Get(name, VariantValueType.Array) is { ItemType: VariantValueType.Byte } bytes ? bytes.GetArray<byte>() : [];

    private VariantValue? Get(string name, VariantValueType type) =>
        Properties.TryGetValue(name, out var value) && value.Type == type ? value : default(VariantValue?);
}
