using PipKitchen.Engine.Services;
using System.Globalization;
using System.Text;

namespace PipKitchen.Engine;

/// <summary>
/// The sprite sizes of the last scan of the art folder, kept in the data directory, so a start with
/// unchanged art reads one small file instead of every SVG. A line per file: its path in the art folder,
/// its length and last write time (which say whether it changed), and its size in SVG units. A damaged
/// line is simply read from the SVG again.
/// </summary>
internal static class SpriteSizeCache
{
    public const string FileName = "sprite-sizes.tsv";
    private const string Header = "pip sprite sizes 1";
    private const long MaxBytes = 1024 * 1024;

    public readonly record struct Entry(long Length, long WriteTicks, float Width, float Height);

    public static Dictionary<string, Entry> Read(DataDirectory files)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        string? text;
        try { text = files.TryReadAllText(FileName, MaxBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return entries; }
        if (text is null || !text.StartsWith(Header + "\n", StringComparison.Ordinal)) return entries;
        Span<Range> parts = stackalloc Range[6];
        foreach (var line in text.AsSpan(Header.Length + 1).EnumerateLines())
        {
            if (line.Split(parts, '\t') != 5) continue;
            var path = line[parts[0]];
            if (path.IsEmpty
                || !long.TryParse(line[parts[1]], NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                || !long.TryParse(line[parts[2]], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                || !float.TryParse(line[parts[3]], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                || !float.TryParse(line[parts[4]], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
                || !(float.IsFinite(w) && w > 0 && float.IsFinite(h) && h > 0)) continue;
            entries[path.ToString()] = new Entry(length, ticks, w, h);
        }
        return entries;
    }

    public static void Write(DataDirectory files, IEnumerable<KeyValuePair<string, Entry>> entries)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (path, e) in entries)
        {
            if (path.Contains('\t') || path.Contains('\n')) continue;
            text.Append(path).Append('\t')
                .Append(e.Length.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.WriteTicks.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.Width.ToString("R", CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.Height.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }
        try { files.WriteAllText(FileName, text.ToString()); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { } // the next start reads the SVGs again
    }
}
