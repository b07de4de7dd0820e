namespace PipKitchen.Engine.Services;

/// <summary>
/// Makes one running copy of the game the writer of a data directory. The lock is an open file that
/// nobody else may share; the system drops it when the process ends, even when it is killed.
/// </summary>
internal sealed class WriterLock : IDisposable
{
    public const string FileName = "saved-keys.lock";
    private readonly FileStream _stream;

    private WriterLock(FileStream stream) { _stream = stream; }

    public static WriterLock? TryAcquire(string directory, TimeSpan wait)
    {
        var path = Path.Combine(directory, FileName);
        var deadline = DateTime.UtcNow + wait;
        while (true)
        {
            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new WriterLock(stream);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    public void Dispose() => _stream.Dispose();
}
