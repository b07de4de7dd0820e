using System.Collections.Concurrent;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The font's rasterised atlases on disk, one file per font, so a warm start skips rasterising. The file says
/// which key it was made for; a damaged, cut short or outdated one is removed, logged once and made again.
/// </summary>
internal sealed class FontCache(string directory, Log log, Func<string, string?>? readFault = null)
{
    private const string Extension = ".fontatlas";

    /// <summary>Far more than the game's atlases take; a bigger file is not one of ours.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;
    private readonly ConcurrentQueue<Task> _writes = new();

    public string Directory { get; } = directory;

    public string FileFor(string fontPath) => Path.Combine(Directory, Path.GetFileNameWithoutExtension(fontPath) + Extension);

    /// <summary>The sheets in raylib's memory, or null to rasterise them.</summary>
    public FontSet.GlyphSheet[]? TryLoad(string fontPath, FontCacheKey key, IReadOnlyList<int> sizes, IReadOnlyList<int> codepoints)
    {
        var path = FileFor(fontPath);
        var read = SafeFile.Read(path, MaxFileBytes, new FileReadRules(Within: Path.GetDirectoryName(Directory), Fault: readFault));
        if (read.Outcome == FileReadOutcome.Refused)
        {
            log.Info("font: the cached atlas file " + Path.GetFileName(path) + " " + read.Reason + "; rasterising");
            return null;
        }
        if (read.Bytes is not { } bytes) return null;
        try { return FontAtlasFile.Decode(bytes, key, sizes, codepoints); }
        catch (InvalidDataException ex)
        {
            log.Info("font: the cached atlas file " + ex.Message + "; rasterising again");
            try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return null;
        }
    }

    /// <summary>
    /// Copies the sheets now (the window frees them once uploaded) and writes them on a worker thread, so
    /// the first start is not held up. A full or read-only disk only costs the next start its rasterising.
    /// </summary>
    public void StoreLater(FontCacheKey key, string fontPath, FontSet.GlyphSheet[] sheets)
    {
        var copies = new GlyphSheetCopy[sheets.Length];
        for (var i = 0; i < sheets.Length; i++)
        {
            if (GlyphSheetCopy.Of(sheets[i]) is not { } copy)
            {
                log.Info("font: raylib made an atlas that is not white with alpha; it is not cached");
                return;
            }
            copies[i] = copy;
        }
        _writes.Enqueue(Task.Run(() => Store(key, fontPath, copies)));
    }

    public bool Store(FontCacheKey key, string fontPath, IReadOnlyList<GlyphSheetCopy> sheets)
    {
        try
        {
            AtomicFile.Write(FileFor(fontPath), FontAtlasFile.Encode(key, sheets), uniqueTemp: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info("font: the atlases cannot be cached (" + ex.Message + ")");
            return false;
        }
    }

    public void WaitForWrites()
    {
        while (_writes.TryDequeue(out var write)) write.GetAwaiter().GetResult();
    }
}
