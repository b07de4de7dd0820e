using Raylib_cs;
using PipKitchen.Engine;
using Image = Raylib_cs.Image;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The game's rounded font, rasterised at a few sizes; a text is drawn from the size nearest above what
/// it needs, so small and large words both stay crisp. The glyphs are rasterised on worker threads while
/// the window opens (<see cref="Begin(string, string?, Log)"/>), or read from the font cache on a warm start;
/// only the atlas upload waits for the window (<see cref="Finish"/>). Without a usable font file, raylib's own font.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] Sizes = [32, 64, 128];
    internal const int Padding = 4;

    private readonly Font[] _fonts;
    private readonly bool _own;

    private FontSet(Font[] fonts, bool own) { _fonts = fonts; _own = own; }

    public bool IsGameFont => _own;

    /// <summary>Extra pixels between letters at a given size (raylib's font needs some; ours has its own spacing).</summary>
    public float Spacing(float pixelSize) => _own ? 0f : pixelSize / 10f;

    /// <summary>The largest face: text is measured with it for the best accuracy.</summary>
    public Font Largest => _fonts[^1];

    public Font For(float pixelSize)
    {
        foreach (var f in _fonts) if (f.BaseSize >= pixelSize) return f;
        return _fonts[^1];
    }

    /// <summary>
    /// Starts reading the glyphs of every size from <paramref name="cache"/>, or rasterising them (and
    /// keeping them there for the next start) when it holds none for this font; needs no window.
    /// </summary>
    internal static Task<GlyphSheet[]?> Begin(string path, FontCache? cache, Log log)
        => Task.Factory.StartNew(() => LoadWithMipmaps(path, cache, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default); // its own thread: the pool is busy at start-up

    /// <summary>Uploads the glyph atlases. Drawing thread, with the window open.</summary>
    public static unsafe FontSet Finish(Task<GlyphSheet[]?> glyphs, Log log)
    {
        var sheets = glyphs.GetAwaiter().GetResult();
        if (sheets is null) return new FontSet([Raylib.GetFontDefault()], own: false);
        var fonts = new Font[sheets.Length];
        for (var i = 0; i < sheets.Length; i++)
        {
            var s = sheets[i];
            var texture = Raylib.LoadTextureFromImage(s.Atlas);
            if (s.Atlas.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
            Raylib.UnloadImage(s.Atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            fonts[i] = new Font { BaseSize = s.Size, GlyphCount = s.Count, GlyphPadding = Padding, Glyphs = s.Glyphs, Recs = s.Recs, Texture = texture };
        }
        return new FontSet(fonts, own: true);
    }

    /// <summary>One size's glyphs and atlas image, made off the drawing thread (raylib's own allocations).</summary>
    public readonly unsafe struct GlyphSheet(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size { get; } = size;
        public int Count { get; } = count;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;

        /// <summary>For sheets never handed to <see cref="Finish"/>.</summary>
        public void Free()
        {
            if (Glyphs is null) return;
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
        }
    }

    // The mip levels are made here, on the font's own thread, and uploaded with the atlas: asking the
    // graphics driver to make them costs its first use (about 100 ms in a software driver) on the drawing thread.
    private static unsafe GlyphSheet[]? LoadWithMipmaps(string path, FontCache? cache, Log log)
    {
        var sheets = Load(path, cache, log);
        if (sheets is null) return null;
        for (var i = 0; i < sheets.Length; i++)
        {
            var s = sheets[i];
            var atlas = s.Atlas;
            Raylib.ImageMipmaps(ref atlas);
            sheets[i] = new GlyphSheet(s.Size, s.Count, s.Glyphs, s.Recs, atlas);
        }
        return sheets;
    }

    internal static GlyphSheet[]? Load(string path, FontCache? cache, Log log)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("font: " + Path.GetFileName(path) + " cannot be read (" + ex.Message + "); using the built-in font");
            return null;
        }
        var codepoints = Codepoints();
        if (cache is null) return Rasterise(data, codepoints, path, log);
        var key = FontCacheKey.For(data, Padding);
        if (cache.TryLoad(path, key, Sizes, codepoints) is { } cached) return cached;
        var sheets = Rasterise(data, codepoints, path, log);
        if (sheets is not null) cache.StoreLater(key, path, sheets);
        return sheets;
    }

    private static unsafe GlyphSheet[]? Rasterise(byte[] data, int[] codepoints, string path, Log log)
    {
        var sheets = new GlyphSheet[Sizes.Length];
        var failed = 0;
        Parallel.For(0, Sizes.Length, i =>
        {
            fixed (byte* file = data)
            fixed (int* cps = codepoints)
            {
                var glyphs = Raylib.LoadFontData(file, data.Length, Sizes[i], cps, codepoints.Length, FontType.Default);
                if (glyphs is null) { Interlocked.Increment(ref failed); return; }
                WidenNoBreakSpace(glyphs, codepoints.Length);
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Sizes[i], Padding, 0);
                // Drawing reads only the atlas, so the glyphs keep no image of their own (as from the cache).
                for (var g = 0; g < codepoints.Length; g++)
                {
                    Raylib.UnloadImage(glyphs[g].Image);
                    glyphs[g].Image = default;
                }
                sheets[i] = new GlyphSheet(Sizes[i], codepoints.Length, glyphs, recs, atlas);
            }
        });
        if (failed == 0) return sheets;
        foreach (var s in sheets) s.Free();
        log.Error("font: " + Path.GetFileName(path) + " is not a usable font; using the built-in font");
        return null;
    }

    /// <summary>
    /// raylib gives only the plain space an advance among the blank glyphs, so the no-break space (before
    /// French "!" and ":", between a number and its "%" or "minutes") was drawn with no width at all and
    /// "10 minutes" read "10minutes". It is as wide as a space.
    /// </summary>
    private static unsafe void WidenNoBreakSpace(GlyphInfo* glyphs, int count)
    {
        var space = 0;
        for (var g = 0; g < count; g++) if (glyphs[g].Value == ' ') space = glyphs[g].AdvanceX;
        for (var g = 0; g < count; g++)
            if (glyphs[g].Value == 0xA0 && glyphs[g].AdvanceX == 0) glyphs[g].AdvanceX = space;
    }

    /// <summary>Printable ASCII, Latin-1 letters and the few signs the game's words use.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2022]);
        return [.. list];
    }

    public void Dispose()
    {
        if (!_own) return;
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
