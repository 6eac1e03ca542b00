using System.Runtime.InteropServices;

namespace TwoRooms.ContentBuild;

/// <summary>
/// glibc hands a large block straight to the kernel only while it is above a threshold that it
/// raises each time such a block is freed; after the first view, every 8 MB bitmap then comes
/// from the drawing threads' heaps, which keep what they held (some hundreds of MB by the end of a
/// full build). A fixed threshold keeps each bitmap its own mapping, given back when it is freed.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlock = 4 << 20;

    public static void GiveLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: its own allocator decides
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);
}
