namespace PipKitchen.Engine.Services;

/// <summary>
/// A file being written under a temporary name. <see cref="Commit"/> gives it its real name in one
/// step; disposing without committing throws the partial bytes away and leaves any old file as it was.
/// </summary>
public sealed class PartFile : IDisposable
{
    private readonly Action<Stream> _commit;
    private readonly Action? _abandon;
    private bool _finished;

    internal PartFile(Stream stream, Action<Stream> commit, Action? abandon)
    {
        Stream = stream;
        _commit = commit;
        _abandon = abandon;
    }

    public Stream Stream { get; }

    public void Commit()
    {
        if (_finished) throw new InvalidOperationException("the part file is already finished");
        _finished = true;
        try { _commit(Stream); }
        catch { Stream.Dispose(); _abandon?.Invoke(); throw; }
    }

    public void Dispose()
    {
        if (_finished) return;
        _finished = true;
        Stream.Dispose();
        _abandon?.Invoke();
    }
}
