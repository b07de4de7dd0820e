using System.Runtime;
using System.Runtime.InteropServices;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Gives memory back to the system after a burst of art work (a scene's art, a rescale): the large-object
/// heap is compacted once, and the C heap that Skia and the GL driver allocate from is trimmed, so freed
/// pages do not stay in the process as free lists nobody will use again.
/// </summary>
public static partial class ArtMemory
{
    private static bool _noTrim;

    /// <summary>
    /// At a scene load (a frame that shows the loading anyway) the heap is compacted at once; in the middle
    /// of a scene a background collection runs instead, which never stops the frame for long.
    /// </summary>
    public static void Return(bool compact)
    {
        if (compact)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            TrimNativeHeap();
            return;
        }
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => TrimNativeHeap(), null);
    }

    private static void TrimNativeHeap()
    {
        if (_noTrim || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _noTrim = true; } // not glibc
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
