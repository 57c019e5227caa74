/*
 * Splits each text message at "~", chooses a case by its first field and the number of fields, and
 * calls the handlers stored for it. Some handlers are fixed when the receiver is made, others are
 * replaced by the next registration, and subscriptions are looked up by address and
 * characteristic. Upload news uses none of these: it goes to the listeners found in the scenes
 * when the message arrives. A message that fits no case, or whose data does not parse, reaches no
 * handler and is logged.
 */
using System.Buffers.Text;
using System.Globalization;

namespace Zentro.Platform.Bluetooth;

/// <summary>
/// One set serves every link, because the next connect call replaces it. The address passed to each
/// handler tells the devices apart.
/// </summary>
internal sealed record LinkHandlers(
    Action<string>? Connected, Action<string, string>? Service,
    Action<string, string, string>? Characteristic, Action<string>? Disconnected);

internal sealed record UpdateHandlers(Action<string, string> Connected, Action Disconnected, Action<bool, int> WriteResult);

/// <summary>Turns the Bluetooth library's text messages into calls of the handlers that were registered for them.</summary>
public sealed class BluetoothLEReceiver : Component
{
    internal const char Separator = '~';

    /// <summary>
    /// Addresses already passed to the found handler in this scan, compared exactly as they arrive.
    /// </summary>
    private readonly HashSet<string> seenAddresses = [];
    private readonly Dictionary<(string, string), Subscription> subscriptions = [];
    private Action<string, string>? found;
    private Action<string, string, int, byte[]>? advertised;

    internal Action? InitializedAction { get; init; }
    internal Action<string>? ErrorAction { get; init; }
    internal Action? DeinitializedAction { get; set; }
    /// <summary>
    /// Holds the handler of the latest write only; the message names a characteristic but no
    /// device.
    /// </summary>
    internal Action<string>? DidWriteCharacteristicAction { get; set; }
    internal LinkHandlers? LinkHandlers { get; set; }
    internal UpdateHandlers? UpdateHandlers { get; set; }

    /// <summary>A message with the wrong number of fields, as a "~" in a device's name would give, is only logged.</summary>
    public void OnBluetoothMessage(string message)
    {
        switch (message.Split(Separator))
        {
            case ["Initialized"]:
                InitializedAction?.Invoke();
                break;
            case [var kind] when kind.Equals("Deinitialized", StringComparison.OrdinalIgnoreCase):
                // The owner goes first, so that a handler which calls Initialize again meets no
                // living receiver and gets a new one.
                Owner.DestroyNow();
                DeinitializedAction?.Invoke();
                break;
            // The text may itself contain "~", so the remaining fields are joined again:
            // "Error~a~b" reports "a~b".
            case ["Error", .. var text]:
                ErrorAction?.Invoke(string.Join(Separator, text));
                break;
            case ["DiscoveredPeripheral", var address, var name]:
                Discover(address, name);
                break;
            // Three messages from one address call the found handler once and the advertised
            // handler three times. A strength that is no number counts as 0, and empty data is
            // valid and gives an empty array.
            case ["DiscoveredPeripheral", var address, var name, var strength, var data] when Base64.IsValid(data):
                Discover(address, name);
                advertised?.Invoke(address, name, Number(strength) ?? 0, Convert.FromBase64String(data));
                break;
            case ["ConnectedPeripheral", var address]:
                LinkHandlers?.Connected?.Invoke(address);
                break;
            case ["DisconnectedPeripheral", var address]:
                LinkHandlers?.Disconnected?.Invoke(address);
                break;
            case ["DiscoveredService", var address, var service]:
                LinkHandlers?.Service?.Invoke(address, service);
                break;
            case ["DiscoveredCharacteristic", var address, var service, var characteristic]:
                LinkHandlers?.Characteristic?.Invoke(address, service, characteristic);
                break;
            case ["DidWriteCharacteristic", var characteristic]:
                DidWriteCharacteristicAction?.Invoke(characteristic);
                break;
            case ["DidUpdateNotificationStateForCharacteristic", var address, var characteristic]:
                SubscriptionTo(address, characteristic)?.State?.Invoke(address, characteristic);
                break;
            case ["DidUpdateValueForCharacteristic", var address, var characteristic, var data] when Base64.IsValid(data):
                SubscriptionTo(address, characteristic)?.Value?.Invoke(address, characteristic, Convert.FromBase64String(data));
                break;
            case ["UpdateDeviceConnected", var address, var name]:
                UpdateHandlers?.Connected(address, name);
                break;
            case ["UpdateDeviceDisconnected"]:
                UpdateHandlers?.Disconnected();
                break;
            // Both fields must parse: "UpdateWriteCharacteristic~true~0" reports (true, 0), while
            // a code that is no number sends the message to the log.
            case ["UpdateWriteCharacteristic", var flag, var code] when bool.TryParse(flag, out var success) && Number(code) is { } status:
                UpdateHandlers?.WriteResult(success, status);
                break;
            case ["FirmwareProgress", var progress]:
                Tell<IFirmwareUploadListener>(listener => listener.SetProgress(progress));
                break;
            case ["FirmwareFinished", var status]:
                Tell<IFirmwareUploadListener>(listener => listener.UpdateFinished(status));
                break;
            case ["SoundProgress", var progress]:
                Tell<ISoundUploadListener>(listener => listener.SetUploadSoundProgress(progress));
                break;
            case ["SoundFinished", var status]:
                Tell<ISoundUploadListener>(listener => listener.UploadSoundFinished(status));
                break;
            case ["SoundFailed", .. var reason]:
                Tell<ISoundUploadListener>(listener => listener.UploadSoundFailed(string.Join(Separator, reason)));
                break;
            // These kinds have no handler here; the empty case only keeps them out of the log.
            case ["OTA Mode" or "UpdateSuccessful" or "UpdateFailed" or "UpdateRetry" or "UpdateProgress", ..]:
                break;
            default:
                Log.Info($"[BluetoothNative] {message}");
                break;
        }
    }

    internal void BeginScan(Action<string, string>? onFound, Action<string, string, int, byte[]>? onAdvertised)
    {
        (found, advertised) = (onFound, onAdvertised);
        // Without this, a device seen in the previous scan would not be reported as found in the
        // new one.
        seenAddresses.Clear();
    }

    /// <summary>
    /// Subscribing again to the same characteristic of the same device replaces both handlers.
    /// </summary>
    internal void Subscribe(string address, string characteristic, Action<string, string>? state, Action<string, string, byte[]>? value) =>
        subscriptions[Key(address, characteristic)] = new(state, value);

    /// <summary>
    /// Callers and messages may differ in letter case, so both go through this one form: "aa:0F"
    /// and "AA:0f" meet as "AA:0F". A short UUID is not expanded here; the caller must pass the
    /// full one.
    /// </summary>
    private static (string, string) Key(string address, string characteristic) =>
        (address.ToUpperInvariant(), characteristic.ToLowerInvariant());

    /// <summary>
    /// Null leaves the choice to the caller: a scan falls back to 0, a write result is rejected.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Searches anew for each message, so a listener that appears during an upload hears the rest
    /// of it.
    /// </summary>
    private static void Tell<T>(Action<T> news) where T : class => Scenes.FindAll<T>().ForEach(news);

    private Subscription? SubscriptionTo(string address, string characteristic) =>
        subscriptions.GetValueOrDefault(Key(address, characteristic));

    private void Discover(string address, string name)
    {
        if (seenAddresses.Add(address))
            found?.Invoke(address, name);
    }

    private sealed record Subscription(Action<string, string>? State, Action<string, string, byte[]>? Value);
}
