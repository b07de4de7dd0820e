using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Art baked again in the background a batch at a time, so that only one batch's pages are ever waiting in
/// memory: sprites moved off pages that emptied, and after a resize the sprites on the GPU at the new scale
/// (their old textures draw scaled until then). Drawing thread, once a frame.
/// </summary>
public sealed class ArtQueue
{
    public const int BatchSize = 16;

    private readonly ArtLibrary _art;
    private readonly Queue<Sprite> _again = new();
    private readonly List<Sprite> _batch = new(BatchSize);
    private readonly HashSet<Sprite> _rebaked = new(ReferenceEqualityComparer.Instance);
    private bool _rebake;
    private ArtJob? _current;

    public ArtQueue(ArtLibrary art) { _art = art; }

    public bool IsIdle => _again.Count == 0 && !_rebake && _current is null;

    /// <summary>Queues sprites that have art to be baked again (onto fresh pages).</summary>
    public void EnqueueAgain(IEnumerable<Sprite> sprites)
    {
        foreach (var s in sprites) _again.Enqueue(s);
    }

    /// <summary>The window scale changed: the sprites on the GPU are baked again, a batch at a time.</summary>
    public void RebakeStale()
    {
        _rebake = true;
        _rebaked.Clear();
    }

    /// <summary>Starts the next batch once the last one is on the GPU.</summary>
    public void Step()
    {
        if (_current is { IsUploaded: false }) return;
        _current = null;
        _batch.Clear();
        while (_batch.Count < BatchSize && _again.Count > 0)
        {
            var s = _again.Dequeue();
            if (s.BackendHandle is SpriteArt { IsPlaceholder: false }) _batch.Add(s);
        }
        if (_batch.Count > 0) { _current = _art.Prepare(_batch, again: true); return; }
        if (!_rebake) return;
        foreach (var s in _art.StaleResident())
            if (_batch.Count < BatchSize && _rebaked.Add(s)) _batch.Add(s); // a sprite whose new bake fails keeps its old art
        if (_batch.Count == 0)
        {
            // The resize's art is all in: what the old textures and pages held goes back to the system.
            _rebake = false;
            ArtMemory.TrimSoon();
            return;
        }
        _current = _art.Prepare(_batch, again: true);
    }
}
