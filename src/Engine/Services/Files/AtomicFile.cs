namespace PipKitchen.Engine.Services;

/// <summary>
/// The one way the game replaces a file, so that a reader finds the old content or the new, never a mix:
/// write a temporary file beside it, flush it to disk, rename it over the old one, then flush the
/// directory. A write that fails (a full disk, a read-only folder) leaves the old file as it was and no
/// temporary file behind.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <param name="openTemp">Opens the temporary file; tests pass one that fails like a full disk.</param>
    /// <param name="uniqueTemp">For files that several threads may write at once: each write gets a temporary name of its own.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<string, Stream>? openTemp = null, bool uniqueTemp = false)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(directory);
        var temp = uniqueTemp ? full + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix : full + TempSuffix;
        try
        {
            using (var stream = openTemp is null ? OpenTemp(temp) : openTemp(temp))
            {
                stream.Write(bytes);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    /// <summary>Makes a finished temporary (or part) file the real one.</summary>
    public static void Commit(string finishedTemp, string path)
    {
        File.Move(finishedTemp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// A new temporary file. Whatever had its name (a crash's leftover, or a link someone put there) is
    /// removed first and the file is made new, so the write never goes through a link to another file.
    /// </summary>
    public static FileStream OpenTemp(string temp)
    {
        if (!Directory.Exists(temp)) TryDelete(temp);
        return new(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 16 * 1024);
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
