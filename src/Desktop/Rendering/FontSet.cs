using Raylib_cs;
using PipKitchen.Engine;
using Image = Raylib_cs.Image;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The game's rounded font, rasterised at a few sizes; a text is drawn from the size nearest above what
/// it needs, so small and large words both stay crisp. The glyphs are rasterised on worker threads while
/// the window opens (<see cref="Begin(string, string?, Log)"/>), or read from the font cache on a warm start.
/// A size's atlas goes up to the GPU the first time a text is drawn at it, or in a frame of its own after the
/// first one (<see cref="UploadNext"/>), so the splash's first frame does not wait for atlases it does not
/// draw. Without a usable font file, raylib's own font.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public static readonly int[] Sizes = [32, 64, 128];
    internal const int Padding = 4;

    private readonly Font[] _fonts;
    private readonly Image[] _waiting; // each size's atlas image until it is uploaded
    private readonly bool _own;

    private FontSet(Font[] fonts, Image[] waiting, bool own) { _fonts = fonts; _waiting = waiting; _own = own; }

    public bool IsGameFont => _own;

    /// <summary>Extra pixels between letters at a given size (raylib's font needs some; ours has its own spacing).</summary>
    public float Spacing(float pixelSize) => _own ? 0f : pixelSize / 10f;

    /// <summary>The largest face's metrics: text is measured with them for the best accuracy (its atlas may not be up yet).</summary>
    public Font Largest => _fonts[^1];

    /// <summary>The face to draw a text of this size with, its atlas uploaded. Drawing thread.</summary>
    public Font For(float pixelSize)
    {
        for (var i = 0; i < _fonts.Length; i++)
            if (_fonts[i].BaseSize >= pixelSize) return Ready(i);
        return Ready(_fonts.Length - 1);
    }

    /// <summary>Uploads one atlas that nothing has drawn with yet; false when all are up. Drawing thread.</summary>
    public bool UploadNext()
    {
        for (var i = 0; i < _fonts.Length; i++)
            if (_waiting[i].Data is not null) { Ready(i); return true; }
        return false;
    }

    private Font Ready(int i)
    {
        var atlas = _waiting[i];
        if (atlas.Data is null) return _fonts[i];
        var texture = Raylib.LoadTextureFromImage(atlas);
        if (atlas.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.UnloadImage(atlas);
        _waiting[i] = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _fonts[i].Texture = texture;
        return _fonts[i];
    }

    /// <summary>
    /// Starts reading the glyphs of every size from <paramref name="cache"/>, or rasterising them (and
    /// keeping them there for the next start) when it holds none for this font; needs no window.
    /// </summary>
    internal static Task<GlyphSheet[]?> Begin(string path, FontCache? cache, Log log)
        => Task.Factory.StartNew(() => LoadWithMipmaps(path, cache, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default); // its own thread: the pool is busy at start-up

    /// <summary>Takes the glyphs once they are ready; their atlases go up as they are needed (see <see cref="For"/>). Window open.</summary>
    public static unsafe FontSet Finish(Task<GlyphSheet[]?> glyphs, Log log)
    {
        var sheets = glyphs.GetAwaiter().GetResult();
        if (sheets is null) return new FontSet([Raylib.GetFontDefault()], [default], own: false);
        var fonts = new Font[sheets.Length];
        var waiting = new Image[sheets.Length];
        for (var i = 0; i < sheets.Length; i++)
        {
            var s = sheets[i];
            fonts[i] = new Font { BaseSize = s.Size, GlyphCount = s.Count, GlyphPadding = Padding, Glyphs = s.Glyphs, Recs = s.Recs };
            waiting[i] = s.Atlas;
        }
        return new FontSet(fonts, waiting, own: true);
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
        for (var i = 0; i < _waiting.Length; i++)
            if (_waiting[i].Data is not null) { Raylib.UnloadImage(_waiting[i]); _waiting[i] = default; }
        foreach (var f in _fonts) Raylib.UnloadFont(f); // a texture never uploaded has id 0, which the driver ignores
    }
}
