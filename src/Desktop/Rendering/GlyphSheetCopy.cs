using Raylib_cs;
using Image = Raylib_cs.Image;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// One size's glyphs and atlas in managed memory: what the font cache writes, on a worker thread, after the
/// window has freed the originals. The atlas is kept as its coverage (one byte a pixel): raylib makes font
/// atlases white, with the glyphs in the alpha channel.
/// </summary>
internal sealed record GlyphSheetCopy(int Size, GlyphMetric[] Glyphs, int Width, int Height, byte[] Coverage)
{
    /// <summary>Null for an atlas that is not white with alpha, which the cache cannot hold.</summary>
    public static unsafe GlyphSheetCopy? Of(FontSet.GlyphSheet sheet)
    {
        var glyphs = new GlyphMetric[sheet.Count];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = sheet.Glyphs[i];
            var r = sheet.Recs[i];
            glyphs[i] = new GlyphMetric(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
        }
        var atlas = sheet.Atlas;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) return null;
        var coverage = GC.AllocateUninitializedArray<byte>(atlas.Width * atlas.Height);
        fixed (byte* c = coverage)
            if (!AtlasCoverage.Take((byte*)atlas.Data, c, coverage.Length)) return null;
        return new GlyphSheetCopy(sheet.Size, glyphs, atlas.Width, atlas.Height, coverage);
    }

    /// <summary>
    /// A sheet in raylib's allocator around an atlas already there, so UnloadFont frees it as it frees its
    /// own. Glyphs carry no image (drawing and measuring read only the atlas and the metrics); the zeroed
    /// allocation leaves each one empty, which UnloadFontData frees safely.
    /// </summary>
    public static unsafe FontSet.GlyphSheet InRaylib(int size, ReadOnlySpan<GlyphMetric> metrics, Image atlas)
    {
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(metrics.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(metrics.Length * sizeof(Rectangle)));
        for (var i = 0; i < metrics.Length; i++)
        {
            var g = metrics[i];
            glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
            recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
        }
        return new FontSet.GlyphSheet(size, metrics.Length, glyphs, recs, atlas);
    }
}
