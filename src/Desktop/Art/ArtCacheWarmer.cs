using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Fills the disk cache with every sprite at the window's scale on one background thread of low
/// priority, keeping no pixels: later scenes then only read their art back while they load. A warm cache
/// costs it one hash per sprite.
/// </summary>
public sealed class ArtCacheWarmer : IDisposable
{
    private readonly ArtBaker _baker;
    private IReadOnlyList<Sprite> _sprites = [];
    private CancellationTokenSource? _stop;
    private Thread? _thread;

    public ArtCacheWarmer(ArtBaker baker) { _baker = baker; }

    public void Start(IReadOnlyList<Sprite> sprites, float scale)
    {
        _sprites = sprites;
        Restart(scale);
    }

    /// <summary>Warms again for a new scale (after the window was resized), dropping the old run.</summary>
    public void Restart(float scale)
    {
        Stop();
        if (_sprites.Count == 0) return;
        var stop = _stop = new CancellationTokenSource();
        var sprites = _sprites;
        _thread = new Thread(() =>
        {
            foreach (var s in sprites)
            {
                if (stop.IsCancellationRequested) return;
                _baker.EnsureCached(s, scale);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art cache warmer" };
        _thread.Start();
    }

    /// <summary>Stops after the sprite in hand; its file is whole (the cache writes by rename).</summary>
    public void Stop()
    {
        if (_stop is null) return;
        _stop.Cancel();
        _thread?.Join();
        _stop.Dispose();
        _stop = null;
        _thread = null;
    }

    public void Dispose() => Stop();
}
