namespace PipKitchen.Desktop.Art;

/// <summary>
/// Rasterised sprites on disk (PNG files in &lt;data dir&gt;/art-cache), so a warm start skips Svg.Skia.
/// Files are written to a temporary name and renamed, so a crash never leaves half a PNG under a real key;
/// an unreadable file is removed and made again.
/// </summary>
public sealed class ArtCache
{
    public const string FolderName = "art-cache";

    public ArtCache(string dataDirectory)
    {
        Directory = Path.Combine(dataDirectory, FolderName);
    }

    public string Directory { get; }

    public RasterImage? TryLoad(ArtCacheKey key)
    {
        var path = Path.Combine(Directory, key.FileName);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var image = PngCodec.Decode(bytes, key.Width, key.Height);
        if (image is null) TryDelete(path);
        return image;
    }

    /// <summary>Keeps the raster for next time; a full or read-only disk only costs the next start some time.</summary>
    public bool Store(ArtCacheKey key, RasterImage image)
    {
        var path = Path.Combine(Directory, key.FileName);
        var temp = path + "." + Environment.CurrentManagedThreadId + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            File.WriteAllBytes(temp, PngCodec.Encode(image));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArtFailure)
        {
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
