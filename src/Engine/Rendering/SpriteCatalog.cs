using PipKitchen.Engine.Services;

namespace PipKitchen.Engine;

/// <summary>
/// Sprites by name. The art folder (assets/art/**/*.svg) is scanned on first use, reading only each
/// file's size; the file name is the sprite name. A missing name gives a 100 × 100 placeholder and one
/// log line per name. Code-made sprites join with <see cref="Register"/>.
/// </summary>
public sealed class SpriteCatalog
{
    public const float PlaceholderSize = 100f;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);
    private readonly string? _artDirectory;
    private readonly Log _log;
    private DataDirectory? _sizeCache;
    private bool _scanned;

    internal SpriteCatalog(string? assetsDirectory, Log log)
    {
        _log = log;
        _artDirectory = string.IsNullOrEmpty(assetsDirectory) ? null : Path.Combine(assetsDirectory, "art");
    }

    public int Count { get { EnsureScanned(); return _sprites.Count; } }

    /// <summary>
    /// Raised for every sprite found by name: a host that keeps only some art loaded learns from it which
    /// sprites a scene builds with or fetches later.
    /// </summary>
    public event Action<Sprite>? LookedUp;

    public IEnumerable<string> Names { get { EnsureScanned(); return _sprites.Keys; } }

    public bool Contains(string name) { EnsureScanned(); return name is not null && _sprites.ContainsKey(name); }

    public bool TryGet(string name, out Sprite sprite)
    {
        EnsureScanned();
        if (name is not null && _sprites.TryGetValue(name, out var s)) { sprite = s; LookedUp?.Invoke(s); return true; }
        sprite = null!;
        return false;
    }

    /// <summary>
    /// The sprite of that name without counting it as used (no <see cref="LookedUp"/>): for a host readying
    /// art ahead of the scene that will use it, or listing what there is.
    /// </summary>
    public bool TryPeek(string name, out Sprite sprite)
    {
        EnsureScanned();
        if (name is not null && _sprites.TryGetValue(name, out var s)) { sprite = s; return true; }
        sprite = null!;
        return false;
    }

    /// <summary>The sprite of that name, or its placeholder (IsPlaceholder, 100 × 100) after one log line.</summary>
    public Sprite Get(string name)
    {
        EnsureScanned();
        var key = name ?? "";
        if (_sprites.TryGetValue(key, out var s)) { LookedUp?.Invoke(s); return s; }
        if (_placeholders.TryGetValue(key, out var p)) return p;
        _log.Error("sprite '" + key + "' is not in the catalogue; drawing a placeholder");
        p = new Sprite(key, PlaceholderSize, PlaceholderSize) { IsPlaceholder = true };
        _placeholders[key] = p;
        return p;
    }

    /// <summary>Keeps the sizes read from the SVGs in <paramref name="files"/> for the next start (before the first scan).</summary>
    internal void UseSizeCache(DataDirectory files) => _sizeCache = files;

    /// <summary>Adds a sprite made in code, or replaces the one of the same name.</summary>
    public void Register(Sprite sprite)
    {
        if (sprite is null || string.IsNullOrEmpty(sprite.Name)) { _log.Error("cannot register a sprite without a name"); return; }
        EnsureScanned();
        _sprites[sprite.Name] = sprite;
        _placeholders.Remove(sprite.Name);
    }

    private void EnsureScanned()
    {
        if (_scanned) return;
        _scanned = true;
        if (_artDirectory is null || !Directory.Exists(_artDirectory)) return;
        string[] files;
        try { files = Directory.GetFiles(_artDirectory, "*.svg", SearchOption.AllDirectories); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _log.Error("cannot list the art folder: " + ex.Message); return; }
        Array.Sort(files, StringComparer.Ordinal);
        var cached = _sizeCache is null ? new() : SpriteSizeCache.Read(_sizeCache);
        var seen = new Dictionary<string, SpriteSizeCache.Entry>(files.Length, StringComparer.Ordinal);
        var changed = false;
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (_sprites.TryGetValue(name, out var first))
            {
                _log.Error("sprite '" + name + "' is in two files; keeping " + first.SourcePath);
                continue;
            }
            var size = CachedSize(file, cached, seen, ref changed, out var problem);
            if (size is null) _log.Error("sprite '" + name + "': " + problem + "; using 100 x 100");
            var (w, h) = size ?? (PlaceholderSize, PlaceholderSize);
            _sprites[name] = new Sprite(name, w, h, sourcePath: file);
        }
        if (_sizeCache is not null && (changed || seen.Count != cached.Count)) SpriteSizeCache.Write(_sizeCache, seen);
    }

    /// <summary>The file's size from the cache when the file is unchanged, else read from the SVG (and noted for the cache).</summary>
    private (float, float)? CachedSize(string file, Dictionary<string, SpriteSizeCache.Entry> cached,
        Dictionary<string, SpriteSizeCache.Entry> seen, ref bool changed, out string? problem)
    {
        problem = null;
        var key = Path.GetRelativePath(_artDirectory!, file).Replace('\\', '/');
        long length, ticks;
        try
        {
            var info = new FileInfo(file);
            (length, ticks) = (info.Length, info.LastWriteTimeUtc.Ticks);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return SvgSize.Read(file, out problem); }
        if (cached.TryGetValue(key, out var e) && e.Length == length && e.WriteTicks == ticks)
        {
            seen[key] = e;
            return (e.Width, e.Height);
        }
        var size = SvgSize.Read(file, out problem);
        if (size is { } s) { seen[key] = new SpriteSizeCache.Entry(length, ticks, s.Width, s.Height); changed = true; }
        return size;
    }
}
