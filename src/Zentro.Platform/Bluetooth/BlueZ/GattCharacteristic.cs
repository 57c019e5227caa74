using Tmds.DBus.Protocol;

namespace Zentro.Platform.Bluetooth.BlueZ;

/// <summary>A characteristic as it was when its link opened. Any thread may use it.</summary>
internal sealed class GattCharacteristic(BlueZBus bus, BlueZObject source, string service)
{
    /// <summary>What fits the smallest MTU.</summary>
    public const int SmallestPacket = 20;

    private const int WriteHeader = 3;
    private const int LongestValue = 512;

    private readonly bool takesCommands = source.Texts("Flags").Contains("write-without-response");

    public string Path => source.Path;

    public string Service => service;

    public string Uuid { get; } = UuidOf(source);

    /// <summary>Whether the device can confirm a write.</summary>
    public bool TakesRequests { get; } = source.Texts("Flags").Contains("write");

    /// <summary>The most bytes that one write carries. BlueZ tells the MTU from version 5.62 on.</summary>
    public int PacketSize { get; } = Math.Clamp((source.Number("MTU") ?? 0) - WriteHeader, SmallestPacket, LongestValue);

    public static IEnumerable<GattCharacteristic> Of(BlueZBus bus, BlueZObject device) =>
        from service in bus.Objects.All(BlueZObject.Service, device)
        from characteristic in bus.Objects.All(BlueZObject.Characteristic, service)
        select new GattCharacteristic(bus, characteristic, UuidOf(service));

    /// <summary>A characteristic that offers only the other kind of write gets that one.</summary>
    public Task WriteAsync(byte[] packet, bool withResponse)
    {
        var isRequest = withResponse ? TakesRequests || !takesCommands : TakesRequests && !takesCommands;
        return bus.CallAsync(source, "WriteValue", "aya{sv}", (ref writer) =>
        {
            writer.WriteArray(packet);
            writer.WriteDictionary(new Dictionary<string, VariantValue> { ["type"] = isRequest ? "request" : "command" });
        });
    }

    public Task SetNotifyingAsync(bool isOn) => bus.CallAsync(source, isOn ? "StartNotify" : "StopNotify");

    private static string UuidOf(BlueZObject item) => item.Text("UUID")?.ToLowerInvariant() ?? "";
}
