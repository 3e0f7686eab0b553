using System.Runtime.InteropServices;

namespace Engine.Backend;

/// <summary>
/// The C allocator, which holds the pictures while they are decoded and the graphics driver's copies of the textures.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's M_MMAP_THRESHOLD.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>Above any small allocation, below a picture: a 256x256 one takes 256 KB.</summary>
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>
    /// Gives every large block its own mapping, which goes back to the system when the block is freed. Left to itself,
    /// glibc raises that threshold to the largest block freed so far, so after the first picture every later one lands
    /// in the decoding thread's heap, whose unused top it never gives back, not even when asked to trim.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = SetOption(MapThresholdOption, LargeBlockBytes);
            }
            catch (EntryPointNotFoundException)
            {
                // Not the GNU C library.
            }
        }
    }

    /// <summary>Returns the free pages inside the heaps to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = TrimHeaps(0);
            }
            catch (EntryPointNotFoundException)
            {
                // Not the GNU C library: its allocator gives memory back by itself or not at all.
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keep);
}
