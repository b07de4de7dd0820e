using System.Runtime;
using System.Runtime.InteropServices;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Keeps the window's memory close to what it uses. The C heap that Skia, raylib and the GL driver allocate
/// from is held to two arenas (by default glibc gives every busy thread one of its own, and each keeps the
/// peak it once reached: about 60 MB more on a tour), and blocks from 3.25 MB up (the storage of atlas pages
/// and full-screen pictures, their pixel buffers) always get pages of their own, which go back to the
/// system when freed. glibc would otherwise raise that limit to the size of every large block freed, up to
/// 32 MB, and from then on carve texture-sized blocks out of the heap, where they fragment it and hold its
/// peak (about 35 MB more on a tour). The limit stays above the few-megabyte buffers the software GL driver
/// takes and gives back every frame: with their own pages, each would be mapped and zeroed anew, doubling
/// the drawing work of busy scenes (measured at 128 KB, 1 MB and 2 MB). After a burst of
/// art work (a scene's art, a rescale) the large-object heap is compacted once and the C heap trimmed, so
/// freed pages go back to the system instead of staying in the process as free lists.
/// </summary>
public static partial class ArtMemory
{
    private const int ArenaLimit = 2;
    private const int MallocArenaMax = -8; // glibc's M_ARENA_MAX
    private const int MallocMmapThreshold = -3; // glibc's M_MMAP_THRESHOLD; setting it also stops it moving
    private const int OwnPagesFrom = 3328 * 1024; // below a 1280 x 720 picture (3.5 MB), above the driver's per-frame buffers
    private static bool _noTrim;

    /// <summary>Call first thing, before the threads that would each take an arena start.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Hints: glibc keeps its defaults when it refuses.
            _ = MallOpt(MallocArenaMax, ArenaLimit);
            _ = MallOpt(MallocMmapThreshold, OwnPagesFrom);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _noTrim = true; } // not glibc
    }

    /// <summary>Trims the C heap on a worker, for the end of art work in the middle of play (no collection).</summary>
    public static void TrimSoon() => ThreadPool.UnsafeQueueUserWorkItem(static _ => TrimNativeHeap(), null);

    /// <summary>
    /// Called at a scene load, a frame that is loading anyway: both steps stop every thread for a few
    /// milliseconds (the C heap's trim holds its locks), which in the middle of play would be a stall.
    /// </summary>
    public static void Return()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    private static void TrimNativeHeap()
    {
        if (_noTrim || !OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); } // says only whether memory went back
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _noTrim = true; } // not glibc
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
