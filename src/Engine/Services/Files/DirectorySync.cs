using System.Runtime.InteropServices;

namespace PipKitchen.Engine.Services;

/// <summary>
/// Flushes a directory's entries to disk, so a rename survives a power cut. .NET cannot open a
/// directory as a stream, so this asks the C library directly; elsewhere it does nothing.
/// </summary>
internal static class DirectorySync
{
    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        var fd = Native.open(directory, 0);
        if (fd < 0) return; // the data is already renamed; a directory we cannot open is not worth failing over
        // Best effort, like the open above: some file systems refuse to sync a directory, and the data
        // itself is already safely renamed, so neither result changes what the writer does.
        try { _ = Native.fsync(fd); }
        finally { _ = Native.close(fd); }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
