using System.Runtime.InteropServices;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Raylib;

/// <summary>
/// Keeps the C heap from holding on to freed texture pages and font data. glibc serves a large block from its own mapping only
/// up to a threshold that rises each time such a block is freed, so after the first decoded page is uploaded and
/// freed, later pages of that size come from the heap and their pages stay resident once freed. A fixed threshold
/// keeps every large block (decoded images, mipmap chains, font atlases) in its own mapping, which goes back to
/// the system the moment it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up get their own mapping (glibc's starting threshold).</summary>
    public const int LargeBlockBytes = 128 * 1024;

    /// <summary>One heap for every thread: the threads that decode and rasterise at start-up would each keep a heap of their own, mostly freed but resident.</summary>
    public const int Arenas = 1;

    private const int MallocMmapThreshold = -3;
    private const int MallocArenaMax = -8;
    private static bool done;

    /// <summary>Fixes the threshold, once per process; only on Linux with glibc, elsewhere nothing happens.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try
        {
            if (Mallopt(MallocMmapThreshold, LargeBlockBytes) == 0)
                Log.Warning("The C library refused a fixed large-block threshold; freed images may stay resident.");
            if (Mallopt(MallocArenaMax, Arenas) == 0)
                Log.Warning("The C library refused a limit on its heaps; each thread may keep a heap of its own.");
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl has no such setting, and returns large blocks by itself).
            Log.Info($"No large-block threshold to set in this C library ({ex.GetType().Name}).");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
