namespace PipKitchen.Engine.Services;

/// <summary>
/// Writes numbered snapshots of one file on a pool thread, so the caller never waits for the disk.
/// At most one write runs at a time, and a snapshot still waiting for its turn is replaced by a newer
/// one: the file only ever moves forward, and a slow disk costs skipped snapshots, not a growing queue.
/// </summary>
internal sealed class LatestSnapshotWriter : IThreadPoolWorkItem
{
    private readonly object _gate = new();
    private readonly Action<byte[], long> _write;
    private byte[]? _waiting;
    private long _waitingVersion;
    private bool _running; // from queuing the work item until it finds nothing left to write

    /// <param name="write">Writes one snapshot; runs on the pool thread and must report its own failures.</param>
    public LatestSnapshotWriter(Action<byte[], long> write) => _write = write;

    public void Hand(byte[] bytes, long version)
    {
        lock (_gate)
        {
            _waiting = bytes;
            _waitingVersion = version;
            if (_running) return; // the running writer picks it up next
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Forgets a snapshot that has not started (the caller is about to write newer values itself) and
    /// waits for the one being written, so nothing older can land after the caller's write.
    /// </summary>
    public void DropWaitingAndWait()
    {
        lock (_gate)
        {
            _waiting = null;
            while (_running) Monitor.Wait(_gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            byte[] bytes;
            long version;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                bytes = _waiting;
                version = _waitingVersion;
                _waiting = null;
            }
            _write(bytes, version);
        }
    }
}
