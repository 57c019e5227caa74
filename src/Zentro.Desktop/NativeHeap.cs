using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zentro.Desktop;

/// <summary>
/// The C library's allocator, which Skia takes the pixels of every picture and text from. Once a large block has been freed,
/// the GNU allocator serves blocks up to that size from its heaps instead of mapping them afresh, and a heap keeps the room freed
/// in its middle. A window that keeps changing size makes and frees pictures of every size, and so the process held on to tens
/// of megabytes more for every few minutes of resizing. With a fixed threshold every large block goes back when it is freed, and
/// once the window keeps its new size, what the smaller ones left free in the heaps goes back too.
/// </summary>
internal sealed class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private readonly bool isGnu = OperatingSystem.IsLinux() && ReturnsLargeBlocks();
    private long? giveBackAt;

    /// <summary>Gives back what the heaps hold free once the window has kept its size for a moment.</summary>
    public void Resized()
    {
        if (isGnu)
            giveBackAt = Stopwatch.GetTimestamp() + (long)(Settling.TotalSeconds * Stopwatch.Frequency);
    }

    public void AfterFrame()
    {
        if (giveBackAt is not { } due || Stopwatch.GetTimestamp() < due)
            return;

        giveBackAt = null;
        malloc_trim(0);
    }

    private static bool ReturnsLargeBlocks()
    {
        try
        {
            if (mallopt(MmapThreshold, LargeBlock) != 0)
                return true;
            Log.Warning("The C library did not take the threshold for large blocks of memory.");
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library than GNU's, whose allocator behaves in its own way.
        }

        return false;
    }

    [DllImport("libc")] private static extern int mallopt(int option, int value);

    [DllImport("libc")] private static extern int malloc_trim(nuint keep);
}
