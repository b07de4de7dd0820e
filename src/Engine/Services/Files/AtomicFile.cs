namespace PipKitchen.Engine.Services;

/// <summary>
/// Replaces a file so that a reader finds the old content or the new, never a mix: write a temporary
/// file beside it, flush it to disk, rename it over the old one, then flush the directory.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <param name="openTemp">Opens the temporary file; tests pass one that fails like a full disk.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<string, Stream>? openTemp = null)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = openTemp is null ? OpenTemp(temp) : openTemp(temp))
            {
                stream.Write(bytes);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>Makes a finished temporary (or part) file the real one.</summary>
    public static void Commit(string finishedTemp, string path)
    {
        File.Move(finishedTemp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
    }

    public static FileStream OpenTemp(string temp)
        => new(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 16 * 1024);

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
