namespace Zentro.Runtime;

/// <summary>One press or release of a mouse button as the window system hands it over.</summary>
/// <param name="Source">The mouse that was pushed.</param>
/// <param name="Device">The device that hands it over: the mouse itself, or the pointer that it drives.</param>
/// <param name="At">When the system saw the push, in its own milliseconds, a count that wraps round.</param>
public readonly record struct ButtonDelivery(bool IsPress, int Button, int Source, int Device, uint At);

/// <summary>Lets each push of a mouse button through once, though the window system hands it over through more than one device.</summary>
public sealed class RepeatedPressFilter
{
    // A window that listens to every device gets each push from the mouse and again from the pointer. Mostly the two come
    // together, and a press of a button that is down already changes nothing. But while a stacking window manager holds the
    // pointer to give focus, the pointer's copy comes as late as the manager is slow to let go: on a busy computer after the
    // mouse's next push, and after every push of a gesture while the manager is stopped. Both carry the time at which the system
    // saw the push, so a device that hands over a push of that millisecond which the window has taken as often from another
    // device repeats it, whatever came between. A script can push twice within one millisecond; each device then hands over
    // both. A copy comes well within a second of its push; the push is forgotten after that.
    private const int Memory = 1000;

    private readonly Dictionary<(bool IsPress, int Button, int Source, uint At), Push> pushes = [];

    /// <summary>Whether a delivery is not a copy of a push that the window has taken already from another device.</summary>
    public bool Keeps(ButtonDelivery delivery)
    {
        Forget(before: delivery.At);
        var push = Find(delivery);
        var turn = push.Handed[delivery.Device] = push.Handed.GetValueOrDefault(delivery.Device) + 1;
        return push.Taken.All(other => other.Key == delivery.Device || other.Value < turn);
    }

    /// <summary>Notes that the window made an event of a delivery that was kept; one without the focus passes the mouse's over.</summary>
    public void MarkTaken(ButtonDelivery delivery)
    {
        var push = Find(delivery);
        push.Taken[delivery.Device] = push.Taken.GetValueOrDefault(delivery.Device) + 1;
    }

    private Push Find(ButtonDelivery delivery)
    {
        var key = (delivery.IsPress, delivery.Button, delivery.Source, delivery.At);
        if (!pushes.TryGetValue(key, out var push))
            pushes[key] = push = new Push();
        return push;
    }

    private void Forget(uint before)
    {
        foreach (var key in pushes.Keys)
        {
            if ((int)(before - key.At) > Memory)
                pushes.Remove(key);
        }
    }

    /// <summary>How many times each device has handed a push over, and how many of those the window took.</summary>
    private sealed record Push
    {
        public Dictionary<int, int> Handed { get; } = [];

        public Dictionary<int, int> Taken { get; } = [];
    }
}
