using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Bakes the rest of the art in the background after the first frame, a few sprites at a time, so later
/// scenes open at once without holding every raster in memory together.
/// </summary>
public sealed class ArtPrefetch
{
    public const int BatchSize = 12;
    private readonly ArtLibrary _art;
    private readonly Queue<Sprite> _waiting = new();
    private ArtJob? _current;

    public ArtPrefetch(ArtLibrary art) { _art = art; }

    public bool IsDone => _waiting.Count == 0 && (_current is null || _current.IsUploaded);

    public void Enqueue(IEnumerable<Sprite> sprites)
    {
        foreach (var s in sprites) if (s.BackendHandle is null) _waiting.Enqueue(s);
    }

    /// <summary>Starts the next batch once the last one is on the GPU. Drawing thread, once a frame.</summary>
    public void Step()
    {
        if (_current is { IsUploaded: false }) return;
        if (_current is not null)
        {
            // The batch's rasters and pages are garbage now; give them back before the next batch adds more.
            _current = null;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
        if (_waiting.Count == 0) return;
        var batch = new List<Sprite>(BatchSize);
        while (batch.Count < BatchSize && _waiting.Count > 0)
        {
            var s = _waiting.Dequeue();
            if (s.BackendHandle is null) batch.Add(s);
        }
        _current = batch.Count > 0 ? _art.Prepare(batch) : null;
    }
}
