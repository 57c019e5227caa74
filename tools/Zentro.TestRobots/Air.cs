namespace Zentro.TestRobots;

/// <summary>What all robots of a process share, whichever adapter they are near.</summary>
internal static class Air
{
    /// <summary>One lock for every adapter and robot, because a shot passes from one player's robot to another's.</summary>
    public static readonly Lock Gate = new();

    private static int devices;

    public static string NewAddress()
    {
        var number = Interlocked.Increment(ref devices);
        return $"D4:2A:00:00:{(byte)(number >> 8):X2}:{(byte)number:X2}";
    }

    public static T Read<T>(Func<T> read)
    {
        lock (Gate)
            return read();
    }

    public static void Do(Action change)
    {
        lock (Gate)
            change();
    }
}
