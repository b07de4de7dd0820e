namespace PipKitchen.Engine.Services;

/// <summary>
/// Makes one running copy of the game the writer of a data directory. The lock is an open file that
/// nobody else may share; the system drops it when the process ends, even when it is killed. A lock
/// file that cannot be taken for any other reason (another user's, a folder, a link, a device) gives
/// the same answer as a second copy would: no lock, and why.
/// </summary>
internal sealed class WriterLock : IDisposable
{
    public const string FileName = "saved-keys.lock";
    private readonly IDisposable _handle;

    private WriterLock(IDisposable handle) { _handle = handle; }

    /// <param name="fault">Tests: a reason to refuse the path, as the system would.</param>
    public static WriterLock? TryAcquire(string directory, TimeSpan wait, out string? why, Func<string, string?>? fault = null)
    {
        var path = Path.Combine(directory, FileName);
        var deadline = DateTime.UtcNow + wait;
        while (true)
        {
            why = fault?.Invoke(path);
            if (why is not null) return null;
            var taken = TryTake(path, out var busy, out why);
            if (taken is not null) return new WriterLock(taken);
            if (!busy) return null;
            if (DateTime.UtcNow >= deadline) { why = null; return null; }
            Thread.Sleep(50);
        }
    }

    // What is under the name is looked at first, without following a link: opening a pipe would wait for a
    // writer, and a link could lead to any file. .NET's exclusive open is the lock another copy sees.
    private static FileStream? TryTake(string path, out bool busy, out string? why)
    {
        busy = false;
        why = SafeFile.NotARegularFile(path);
        if (why is not null) return null;
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) { why = "cannot be opened: permission denied"; return null; }
        catch (IOException) { busy = true; return null; }
    }

    public void Dispose() => _handle.Dispose();
}
