using System.Runtime;
using System.Runtime.InteropServices;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Keeps the window's memory close to what it uses. The C heap that Skia, raylib and the GL driver allocate
/// from is held to two arenas (by default glibc gives every busy thread one of its own, and each keeps the
/// peak it once reached: about 60 MB more on a tour), and after a burst of art work (a scene's art, a
/// rescale) the large-object heap is compacted once and the C heap trimmed, so freed pages go back to the
/// system instead of staying in the process as free lists.
/// </summary>
public static partial class ArtMemory
{
    private const int ArenaLimit = 2;
    private const int MallocArenaMax = -8; // glibc's M_ARENA_MAX
    private static bool _noTrim;

    /// <summary>Call first thing, before the threads that would each take an arena start.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(MallocArenaMax, ArenaLimit); } // a hint: glibc keeps its default when it refuses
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
