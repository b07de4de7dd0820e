using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Rasterised sprites on disk (PNG files in &lt;data dir&gt;/art-cache), so a warm start skips Svg.Skia.
/// Files are written to a temporary name and renamed, so a crash never leaves half a PNG under a real key;
/// an unreadable file is removed and made again.
/// </summary>
public sealed class ArtCache
{
    public const string FolderName = "art-cache";

    /// <summary>How long a raster may go unread before it is removed.</summary>
    public static readonly TimeSpan KeepUnused = TimeSpan.FromDays(60);

    private readonly string _dataDirectory;
    private readonly Log? _log;
    private readonly Func<string, string?>? _readFault;
    private int _refusals;

    /// <param name="log">Hears of the first cache file that is there but not usable.</param>
    /// <param name="readFault">Tests: a reason to refuse opening a path, as the system would.</param>
    public ArtCache(string dataDirectory, Log? log = null, Func<string, string?>? readFault = null)
    {
        _dataDirectory = dataDirectory;
        _log = log;
        _readFault = readFault;
        Directory = Path.Combine(dataDirectory, FolderName);
    }

    public string Directory { get; }

    public RasterImage? TryLoad(ArtCacheKey key)
    {
        var image = new RasterImage(key.Width, key.Height, new byte[key.Width * key.Height * 4]);
        return TryLoadInto(key, image, 0, 0) ? image : null;
    }

    /// <summary>Decodes the cached raster straight into <paramref name="target"/> at (x, y); false when there is none.</summary>
    public bool TryLoadInto(ArtCacheKey key, RasterImage target, int x, int y)
    {
        var path = Path.Combine(Directory, key.FileName);
        // A PNG of the raster is never much bigger than its pixels.
        var read = SafeFile.Read(path, (long)key.Width * key.Height * 4 + 64 * 1024, new FileReadRules(Within: _dataDirectory, Fault: _readFault));
        // One line is enough: a folder of wrong entries would otherwise fill the log, sprite by sprite.
        if (read.Outcome == FileReadOutcome.Refused && Interlocked.Increment(ref _refusals) == 1)
            _log?.Info("art: the cached raster " + key.FileName + " " + read.Reason + "; rasterising it (any other such file is passed over quietly)");
        if (read.Bytes is not { } bytes) return false;
        var decoded = PngCodec.DecodeInto(bytes, target, x, y, key.Width, key.Height);
        if (!decoded) TryDelete(path);
        else Touch(path);
        return decoded;
    }

    /// <summary>False on a first start (or after the cache was cleared): no raster is kept yet.</summary>
    public bool HasAny()
    {
        try { return System.IO.Directory.Exists(Directory) && System.IO.Directory.EnumerateFiles(Directory, "*.png").Any(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    public bool Contains(ArtCacheKey key) => File.Exists(Path.Combine(Directory, key.FileName));

    /// <summary>Keeps the raster for next time; a full or read-only disk only costs the next start some time.</summary>
    public bool Store(ArtCacheKey key, RasterImage image)
    {
        var path = Path.Combine(Directory, key.FileName);
        try
        {
            AtomicFile.Write(path, PngCodec.Encode(image), uniqueTemp: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailureException)
        {
            return false;
        }
    }

    /// <summary>
    /// Removes rasters nobody has read for a long time (old versions of edited art, window sizes no longer
    /// used), so the folder does not grow without end. Returns how many went.
    /// </summary>
    public int Prune(TimeSpan unusedFor)
    {
        if (!System.IO.Directory.Exists(Directory)) return 0;
        var cutoff = DateTime.UtcNow - unusedFor;
        var removed = 0;
        try
        {
            foreach (var file in System.IO.Directory.EnumerateFiles(Directory))
            {
                var tmp = file.EndsWith(".tmp", StringComparison.Ordinal);
                if (!tmp && !file.EndsWith(".png", StringComparison.Ordinal)) continue;
                // A temporary file older than a day is what a crash left; a PNG goes when long unused.
                var limit = tmp ? DateTime.UtcNow - TimeSpan.FromDays(1) : cutoff;
                if (File.GetLastWriteTimeUtc(file) < limit) { TryDelete(file); removed++; }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>Marks a raster as used now, for <see cref="Prune"/>.</summary>
    private static void Touch(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
