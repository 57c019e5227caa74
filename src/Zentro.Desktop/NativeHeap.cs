using System.Runtime.InteropServices;

namespace Zentro.Desktop;

/// <summary>
/// The C library's allocator, which Skia takes the pixels of every picture and text from. Once a large block has been freed,
/// the GNU allocator serves blocks up to that size from its heaps instead of mapping them afresh, and a heap keeps the room freed
/// in its middle. A window that keeps changing size makes and frees pictures of every size, and so the process held on to tens
/// of megabytes more for every few minutes of resizing. With a fixed threshold every large block goes back when it is freed.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            if (mallopt(MmapThreshold, LargeBlock) == 0)
                Log.Warning("The C library did not take the threshold for large blocks of memory.");
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library than GNU's, whose allocator behaves in its own way.
        }
    }

    [DllImport("libc")] private static extern int mallopt(int option, int value);
}
