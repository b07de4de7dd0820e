/*
 * Creates the target's folder when missing; a failed write removes its temporary file and
 * rethrows, so callers handle the error.
 */
namespace PipKitchen.Desktop.Hosting;

/// <summary>Writes a whole file or nothing: a temporary file beside it, flushed, then renamed over it.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        // In the target's own folder, so the move needs no copy across volumes; the process id
        // keeps two processes apart.
        var temp = Path.Combine(dir, "." + Path.GetFileName(full) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                // Must precede the move, or a power loss could leave the final name on incomplete
                // content.
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
