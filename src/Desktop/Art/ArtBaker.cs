using System.Collections.Concurrent;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Turns sprites into pixels, straight into the image they are to be uploaded from: from the disk cache
/// when the SVG and size are unchanged, else with Svg.Skia (and into the cache). A missing or broken SVG
/// logs one line and yields no pixels.
/// </summary>
public sealed class ArtBaker
{
    private readonly ArtCache _cache;
    private readonly string _assetsDirectory;
    private readonly Log _log;
    private readonly ConcurrentQueue<Task> _writes = new();
    // A cold scene bakes dozens of sprites faster than their PNGs are encoded: beyond this many copies
    // waiting for the disk, the bake thread writes its own, so the copies never pile up (tens of MB).
    private const int MaxWritesWaiting = 4;
    private int _writesWaiting;
    private int _rasterised, _fromCache;

    public ArtBaker(ArtCache cache, string assetsDirectory, Log log)
    {
        _cache = cache;
        _assetsDirectory = assetsDirectory;
        _log = log;
    }

    public int Rasterised => _rasterised;
    public int FromCache => _fromCache;

    /// <summary>The raster size of the sprite at a scale: the size of the rectangle <see cref="BakeInto"/> fills.</summary>
    public static (int Width, int Height) SizeOf(Sprite sprite, float scale) => RasterSize.For(sprite.Width, sprite.Height, scale);

    /// <summary>Bakes the sprite into its rectangle of <paramref name="target"/> at (x, y); false when it has no usable art.</summary>
    public bool BakeInto(Sprite sprite, float scale, RasterImage target, int x, int y)
    {
        var path = SourceFile(sprite);
        if (path is null)
        {
            if (!sprite.IsPlaceholder) _log.Error("art: sprite " + sprite.Name + " has no SVG file; showing the placeholder");
            return false;
        }
        try
        {
            var svg = File.ReadAllBytes(path);
            var (w, h) = SizeOf(sprite, scale);
            var key = ArtCacheKey.For(svg, w, h);
            if (_cache.TryLoadInto(key, target, x, y)) { Interlocked.Increment(ref _fromCache); return true; }
            SvgRasterizer.RasterizeInto(svg, target, x, y, w, h);
            // Encoding the PNG is slow and nobody waits for it: the pixels are used at once, a copy goes to
            // disk (native memory, handed back as soon as it is written).
            var copy = RasterImage.Native(w, h);
            CopyRect(target, x, y, copy);
            if (Interlocked.Increment(ref _writesWaiting) <= MaxWritesWaiting) _writes.Enqueue(Task.Run(() => StoreAndFree(key, copy)));
            else StoreAndFree(key, copy);
            Interlocked.Increment(ref _rasterised);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailureException)
        {
            _log.Error("art: " + Path.GetFileName(path) + " cannot be drawn (" + ex.Message + "); showing the placeholder");
            return false;
        }
    }

    /// <summary>
    /// Rasterises the sprite into the disk cache when it is not there yet, keeping nothing: a later scene then
    /// only reads it back. Errors are left for the real bake to report.
    /// </summary>
    public void EnsureCached(Sprite sprite, float scale)
    {
        var path = SourceFile(sprite);
        if (path is null) return;
        try
        {
            var svg = File.ReadAllBytes(path);
            var (w, h) = SizeOf(sprite, scale);
            var key = ArtCacheKey.For(svg, w, h);
            if (_cache.Contains(key)) return;
            using var image = RasterImage.Native(w, h);
            SvgRasterizer.RasterizeInto(svg, image, 0, 0, w, h);
            _cache.Store(key, image);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailureException) { }
    }

    /// <summary>Writes a copy to the disk cache and frees it; the copy counted itself in <see cref="_writesWaiting"/>.</summary>
    private void StoreAndFree(ArtCacheKey key, RasterImage copy)
    {
        try { _cache.Store(key, copy); }
        finally
        {
            copy.Dispose();
            Interlocked.Decrement(ref _writesWaiting);
        }
    }

    /// <summary>Waits until every raster made so far is in the disk cache (or failed to get there).</summary>
    public void WaitForWrites()
    {
        while (_writes.TryDequeue(out var write)) write.GetAwaiter().GetResult();
    }

    private static void CopyRect(RasterImage from, int x, int y, RasterImage to)
    {
        var row = to.RowBytes;
        for (var r = 0; r < to.Height; r++)
            from.Pixels.Slice(((y + r) * from.Width + x) * 4, row).CopyTo(to.Pixels.Slice(r * row, row));
    }

    private string? SourceFile(Sprite sprite)
    {
        if (string.IsNullOrEmpty(sprite.SourcePath)) return null;
        return Path.IsPathRooted(sprite.SourcePath) ? sprite.SourcePath : Path.Combine(_assetsDirectory, sprite.SourcePath);
    }
}
