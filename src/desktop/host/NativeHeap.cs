using System.Runtime.InteropServices;

namespace GlowTrail.Desktop;

/// <summary>
/// The C library's heap on Linux, where the graphics driver and Skia keep pictures, textures and
/// their working buffers. A block above a threshold gets pages of its own, which go back to the
/// system when it is freed; glibc raises that threshold to the largest such block freed so far, so
/// once a page's decoding buffer has been freed, later blocks of a few megabytes are carved from
/// the heap itself, and the holes they leave when freed stay resident. A fixed threshold keeps
/// large blocks apart for the whole run.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>mallopt's M_MMAP_THRESHOLD; setting it also stops the raising.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Twice glibc's starting threshold: small buffers stay in the heap, where reusing them is cheap.</summary>
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Call before the window and its driver start; elsewhere than on Linux, or on another C library, it does nothing.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocOption(MmapThreshold, LargeBlockBytes);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
