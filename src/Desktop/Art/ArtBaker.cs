using System.Collections.Concurrent;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>A sprite's pixels at one scale, or null pixels when its art could not be made (it shows the placeholder).</summary>
public readonly record struct BakedSprite(Sprite Sprite, RasterImage? Image);

/// <summary>
/// Turns sprites into pixels: from the disk cache when the SVG and size are unchanged, else with
/// Svg.Skia (and into the cache). A missing or broken SVG logs one line and yields no pixels.
/// </summary>
public sealed class ArtBaker
{
    private readonly ArtCache _cache;
    private readonly string _assetsDirectory;
    private readonly Log _log;
    private readonly ConcurrentQueue<Task> _writes = new();
    private int _rasterised, _fromCache;

    public ArtBaker(ArtCache cache, string assetsDirectory, Log log)
    {
        _cache = cache;
        _assetsDirectory = assetsDirectory;
        _log = log;
    }

    public int Rasterised => _rasterised;
    public int FromCache => _fromCache;

    public BakedSprite Bake(Sprite sprite, float scale)
    {
        var path = SourceFile(sprite);
        if (path is null)
        {
            if (!sprite.IsPlaceholder) _log.Error("art: sprite " + sprite.Name + " has no SVG file; showing the placeholder");
            return new BakedSprite(sprite, null);
        }
        try
        {
            var svg = File.ReadAllBytes(path);
            var (w, h) = RasterSize.For(sprite.Width, sprite.Height, scale);
            var key = ArtCacheKey.For(svg, w, h);
            var image = _cache.TryLoad(key);
            if (image is not null) { Interlocked.Increment(ref _fromCache); return new BakedSprite(sprite, image); }
            image = SvgRasterizer.Rasterize(svg, w, h);
            // Encoding the PNG is slow and nobody waits for it: the raster is used at once.
            var raster = image;
            _writes.Enqueue(Task.Run(() => _cache.Store(key, raster)));
            Interlocked.Increment(ref _rasterised);
            return new BakedSprite(sprite, image);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailure)
        {
            _log.Error("art: " + Path.GetFileName(path) + " cannot be drawn (" + ex.Message + "); showing the placeholder");
            return new BakedSprite(sprite, null);
        }
    }

    /// <summary>Waits until every raster made so far is in the disk cache (or failed to get there).</summary>
    public void WaitForWrites()
    {
        while (_writes.TryDequeue(out var write)) write.GetAwaiter().GetResult();
    }

    private string? SourceFile(Sprite sprite)
    {
        if (string.IsNullOrEmpty(sprite.SourcePath)) return null;
        return Path.IsPathRooted(sprite.SourcePath) ? sprite.SourcePath : Path.Combine(_assetsDirectory, sprite.SourcePath);
    }
}
