namespace Zentro.Runtime;

/// <summary>One press or release of a mouse button as the window system hands it over.</summary>
/// <param name="Source">The mouse that was pushed.</param>
/// <param name="Device">The device that hands it over: the mouse itself, or the pointer that it drives.</param>
/// <param name="At">When the system saw the push, in its own milliseconds.</param>
public readonly record struct ButtonDelivery(bool IsPress, int Button, int Source, int Device, ulong At);

/// <summary>Lets each push of a mouse button through once, though the window system hands it over through more than one device.</summary>
public sealed class RepeatedPressFilter
{
    // A window that listens to every device gets each push from the mouse and again from the pointer. Mostly the two come
    // together, and a press of a button that is down already changes nothing. But while a stacking window manager holds the
    // pointer to give focus, the pointer's press comes after the mouse's release, as late as the manager is slow to let go
    // (tens of milliseconds on a busy computer), and looks like one more click. Both carry the time at which the system saw
    // the push, so a device that hands over at that millisecond what another has handed over as often already repeats it.
    // A script can push twice within one millisecond; each device then hands over both.
    private readonly Dictionary<(bool IsPress, int Button, int Source), (ulong At, Dictionary<int, int> Handed)> pushes = [];

    public bool Keeps(ButtonDelivery delivery)
    {
        var edge = (delivery.IsPress, delivery.Button, delivery.Source);
        if (!pushes.TryGetValue(edge, out var latest) || latest.At != delivery.At)
            pushes[edge] = latest = (delivery.At, new Dictionary<int, int>());

        var handed = latest.Handed[delivery.Device] = latest.Handed.GetValueOrDefault(delivery.Device) + 1;
        return latest.Handed.All(other => other.Key == delivery.Device || other.Value < handed);
    }
}
