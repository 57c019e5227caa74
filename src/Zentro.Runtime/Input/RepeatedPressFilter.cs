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
    // mouse's next push, and after every push of a gesture, however long, while the manager is stopped. Both carry the time at
    // which the system saw the push, so a device that hands over a push of that millisecond which the window has taken as often
    // from another device repeats it, whatever came between. A script can push twice within one millisecond; each device then
    // hands over both, and the nth of one device's is the nth of the other's.
    // A push is known until every device that hands over its mouse's pushes has done so. A manager that keeps the pointer's
    // copy for itself leaves a push that never gets there, so only so many of the newest are known.
    private const int Memory = 1000;

    private readonly Dictionary<(bool IsPress, int Button, int Source, uint At), Push> pushes = [];
    private readonly Queue<((bool, int, int, uint) Key, Push Push)> arrivals = new();
    private readonly Dictionary<int, HashSet<int>> devicesOfSource = [];

    /// <summary>Whether a delivery is not a copy of a push that the window has taken already from another device.</summary>
    public bool Keeps(ButtonDelivery delivery)
    {
        var devices = DevicesOf(delivery.Source);
        devices.Add(delivery.Device);
        var key = (delivery.IsPress, delivery.Button, delivery.Source, delivery.At);
        if (!pushes.TryGetValue(key, out var push))
            Remember(key, push = new Push());

        var turn = push.Handed[delivery.Device] = push.Handed.GetValueOrDefault(delivery.Device) + 1;
        push.Last = (delivery.Device, turn);
        var isKept = !push.Taken.Contains(turn);

        // With one device known, the other's copy may still be on its way, as it is at the first push.
        push.IsHandedOver = devices.Count > 1 && devices.All(device => push.Handed.GetValueOrDefault(device) == turn);
        return isKept;
    }

    /// <summary>Notes that the window made an event of the delivery that was last kept; one without the focus may pass it over.</summary>
    public void MarkTaken(ButtonDelivery delivery)
    {
        var key = (delivery.IsPress, delivery.Button, delivery.Source, delivery.At);
        if (pushes.TryGetValue(key, out var push) && push.Last.Device == delivery.Device)
            push.Taken.Add(push.Last.Turn);
    }

    private HashSet<int> DevicesOf(int source)
    {
        if (!devicesOfSource.TryGetValue(source, out var devices))
            devicesOfSource[source] = devices = [];
        return devices;
    }

    private void Remember((bool, int, int, uint) key, Push push)
    {
        pushes[key] = push;
        arrivals.Enqueue((key, push));
        while (arrivals.Count > Memory || (arrivals.Count > 0 && arrivals.Peek().Push.IsHandedOver))
        {
            var (oldKey, old) = arrivals.Dequeue();
            if (pushes.TryGetValue(oldKey, out var kept) && kept == old)
                pushes.Remove(oldKey);
        }
    }

    /// <summary>How many times each device has handed a push of one millisecond over, and which of those the window took.</summary>
    private sealed class Push
    {
        public Dictionary<int, int> Handed { get; } = [];

        /// <summary>The turns taken, the first, second... push of the millisecond, from whichever device.</summary>
        public HashSet<int> Taken { get; } = [];

        public (int Device, int Turn) Last { get; set; }

        /// <summary>Whether every device has handed over as many as any, so that no copy is still to come.</summary>
        public bool IsHandedOver { get; set; }
    }
}
