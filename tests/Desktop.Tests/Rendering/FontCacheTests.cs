/*
 * Checks that glyph sheets survive the trip through FontCache's file and that a bad file costs
 * only a new rasterising. FontSet.Load is the way in: given a cache it reads the font's atlas file
 * or rasterises and stores one, and given null it only rasterises. Storing goes on after Load
 * returns, so a test calls WaitForWrites before it relies on the file. Sheets own native memory:
 * tests compare managed GlyphSheetCopy values where they can, and free the sheets they load. The
 * log is part of the contract, since many tests count its lines.
 */
using System.Buffers.Binary;
using PipKitchen.Desktop.Rendering;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine;
using PipKitchen.Engine.Tests.Services;

namespace PipKitchen.Desktop.Tests.Rendering;

/// <summary>Rasterising and reading back need raylib's font code only, no window.</summary>
public class FontCacheTests
{
    private static string GameFont => Path.Combine(RepoPaths.Assets, "fonts", "Quicksand-Bold.ttf");

    [Fact]
    public unsafe void A_warm_load_reads_the_cached_glyphs_and_pixels_back_exactly()
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        var cache = new FontCache(dir.Path, log);
        var cold = FontSet.Load(GameFont, cache, log)!;
        // Without this wait the second load could come before the file is there and rasterise
        // again, and the test would compare two cold loads.
        cache.WaitForWrites();
        var warm = FontSet.Load(GameFont, cache, log)!;
        try
        {
            Assert.Equal(FontSet.Sizes, warm.Select(s => s.Size));
            for (var i = 0; i < cold.Length; i++)
            {
                AssertSame(GlyphSheetCopy.Of(cold[i])!, GlyphSheetCopy.Of(warm[i])!);
                Assert.True(AtlasBytes(cold[i]).SequenceEqual(AtlasBytes(warm[i])));
                Assert.Equal(1, warm[i].Atlas.Mipmaps);
                // A sheet read from the file carries the finished atlas only, with no bitmap per
                // glyph. This also shows that the second load was a warm one.
                for (var g = 0; g < warm[i].Count; g++) Assert.True(warm[i].Glyphs[g].Image.Data is null);
            }
            // A missing file is the normal first start, so neither the miss nor the store may log
            // anything.
            Assert.Empty(log.Lines);
            Assert.Equal([Path.GetFileName(cache.FileFor(GameFont))], Directory.GetFiles(dir.Path).Select(Path.GetFileName)); // no temporary left
        }
        finally { Free(cold); Free(warm); }
    }

    [Fact]
    public void What_the_file_says_is_what_is_drawn()
    {
        // A valid file with one advance changed comes back with that advance: the warm path does not rasterise.
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        var cache = new FontCache(dir.Path, log);
        var (key, copies) = Rasterised();
        var edited = copies[0].Glyphs.ToArray();
        edited[33] = edited[33] with { AdvanceX = 99 };
        // Store is called directly and its result checked, so there is no background write to wait
        // for. The key must be the one Load works out for this font, or the edited file would be
        // refused as another font's.
        Assert.True(cache.Store(key, GameFont, [copies[0] with { Glyphs = edited }, copies[1], copies[2]]));
        var back = FontSet.Load(GameFont, cache, log)!;
        try { Assert.Equal(edited, GlyphSheetCopy.Of(back[0])!.Glyphs); }
        finally { Free(back); }
    }

    [Fact]
    public void The_no_break_space_is_as_wide_as_a_space_at_every_size()
    {
        // French puts one before "!" and ":", and between a number and "%" or "minutes".
        var (_, copies) = Rasterised();
        foreach (var sheet in copies)
        {
            // Single also fails when a codepoint is missing from the sheet or listed twice.
            var space = sheet.Glyphs.Single(g => g.Codepoint == ' ').AdvanceX;
            Assert.True(space > 0);
            Assert.Equal(space, sheet.Glyphs.Single(g => g.Codepoint == 0xA0).AdvanceX);
        }
    }

    /// <summary>
    /// Each row holds the name of a damage, which Damaged turns into bytes, and a piece of the log
    /// line it must cause. A new row needs a matching arm in Damaged, which throws on a name it
    /// doesn't know.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "garbage", "is not a font atlas file" },
        { "header cut short", "is cut short" },
        { "cut in half", "is cut short" },
        { "a byte flipped in the pixels", "atlas pixels" },
        { "the checksum flipped", "damaged atlas pixels" },
        { "another layout version", "layout version 2" },
        { "bytes added at the end", "bytes after its last atlas" },
        { "another codepoint list", "has glyph" },
        { "a glyph outside its atlas", "outside its atlas" },
        { "another size list", "another size than 64" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_mismatched_file_is_logged_once_and_rasterised_again(string damage, string reason)
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        var cache = new FontCache(dir.Path, log);
        var (key, copies) = Rasterised();
        var path = cache.FileFor(GameFont);
        // The file must be in place before the load, under the name the cache itself gives for
        // this font.
        File.WriteAllBytes(path, Damaged(damage, key, copies));

        var sheets = FontSet.Load(GameFont, cache, log)!;
        try
        {
            // The sheets must equal those rasterised without a cache, so nothing from the damaged
            // file has reached them.
            for (var i = 0; i < copies.Length; i++) AssertSame(copies[i], GlyphSheetCopy.Of(sheets[i])!);
            Assert.Contains(reason, Assert.Single(log.Lines), StringComparison.Ordinal);
        }
        finally { Free(sheets); }

        cache.WaitForWrites(); // made again: the next start reads it without complaint
        var again = FontSet.Load(GameFont, cache, log)!;
        Free(again);
        // Still the one line from the first load: the damaged file has been replaced, and the
        // second load adds no complaint.
        Assert.Single(log.Lines);
    }

    [Theory]
    [MemberData(nameof(WrongEntry.Kinds), MemberType = typeof(WrongEntry))]
    public void A_cache_entry_of_the_wrong_kind_is_named_once_and_the_font_rasterised(WrongKind kind)
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        // The name is written out because the cache needs the fault for this path when it is
        // built, before FileFor can be asked. The cache gets a subfolder, so that
        // outside.fontatlas lies outside it.
        var path = Path.Combine(dir.Path, "cache", "Quicksand-Bold.fontatlas");
        var cache = new FontCache(Path.GetDirectoryName(path)!, log, WrongEntry.Fault(kind, path));
        var (key, copies) = Rasterised();
        WrongEntry.Make(path, kind, FontCache.MaxFileBytes, Path.Combine(dir.Path, "outside.fontatlas"), FontAtlasFile.Encode(key, copies));

        var sheets = FontSet.Load(GameFont, cache, log)!; // a pipe or a device would block or never end here
        try { for (var i = 0; i < copies.Length; i++) AssertSame(copies[i], GlyphSheetCopy.Of(sheets[i])!); }
        finally { Free(sheets); }
        cache.WaitForWrites();

        // The filter counts only lines that name both the file and the reason. Other lines may
        // stand beside it, unlike in the tests that take Single of the whole log.
        Assert.Single(log.Lines, l => l.Contains("Quicksand-Bold.fontatlas", StringComparison.Ordinal) && l.Contains(WrongEntry.Reason(kind), StringComparison.Ordinal));
    }

    [Fact]
    public void An_edited_font_misses_the_cache()
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        var cache = new FontCache(dir.Path, log);
        // The copy keeps the font's file name and is later edited in place, so both loads look for
        // the same atlas file and only the key inside it can tell them apart.
        var font = dir.File("Quicksand-Bold.ttf", File.ReadAllBytes(GameFont));
        Free(FontSet.Load(font, cache, log)!);
        cache.WaitForWrites();

        var bytes = File.ReadAllBytes(font);
        bytes[^1] ^= 1; // the padding after the last table: the font still loads, its bytes differ
        File.WriteAllBytes(font, bytes);
        Free(FontSet.Load(font, cache, log)!);
        Assert.Contains("another font or settings", Assert.Single(log.Lines), StringComparison.Ordinal);

        // The padding is part of the key as well: the same font bytes with one more pixel of
        // padding must not match.
        Assert.NotEqual(FontCacheKey.For(bytes, FontSet.Padding), FontCacheKey.For(bytes, FontSet.Padding + 1));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_costs_only_the_rasterising()
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        // A one-byte file stands where the cache folder should be, so no atlas file can be made
        // under it.
        var cache = new FontCache(dir.File("not-a-folder", [1]), log);
        Free(FontSet.Load(GameFont, cache, log)!);
        cache.WaitForWrites();
        Assert.Contains("cannot be cached", Assert.Single(log.Lines), StringComparison.Ordinal);
        // The failed write is logged but not counted as an error, because the font itself has
        // loaded.
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public unsafe void Coverage_spreads_to_white_gray_alpha_in_place_and_back()
    {
        // 37 pixels: two vector steps and a tail, which atlases (powers of two) never reach.
        const int count = 37;
        var buffer = new byte[count * 2];
        // The largest value is 36 * 7 = 252, so no coverage wraps round in the byte and each pixel
        // has its own value.
        var coverage = Enumerable.Range(0, count).Select(i => (byte)(i * 7)).ToArray();
        // The coverage starts in the upper half, at byte 37. Pixel i is read from 37 + i and ends
        // up in bytes 2i and 2i + 1, so a forward pass never overwrites a byte still to be read:
        // at i = 36 both reach byte 73, the last.
        coverage.CopyTo(buffer, count);
        var back = new byte[count];
        fixed (byte* b = buffer)
        fixed (byte* c = back)
        {
            AtlasCoverage.ExpandInPlace(b, count);
            for (var i = 0; i < count; i++) Assert.Equal((0xFF, coverage[i]), (buffer[2 * i], buffer[2 * i + 1]));
            Assert.True(AtlasCoverage.Take(b, c, count));
            Assert.Equal(coverage, back);
            b[2 * 36] = 0xFE; // a gray that is not white, in the tail
            Assert.False(AtlasCoverage.Take(b, c, count));
            b[2 * 3] = 0; // and in a vector step
            // The count of 16 leaves out pixel 36, spoiled above, so only the gray of pixel 3 can
            // cause this refusal.
            Assert.False(AtlasCoverage.Take(b, c, 16));
        }
    }

    /// <summary>
    /// Gives the expected sheets and the key they are stored under. The null cache forces a real
    /// rasterising, and the copies are taken before Free releases the native memory they are read
    /// from.
    /// </summary>
    private static (FontCacheKey Key, GlyphSheetCopy[] Copies) Rasterised()
    {
        var sheets = FontSet.Load(GameFont, null, new Log())!;
        var copies = Array.ConvertAll(sheets, s => GlyphSheetCopy.Of(s)!);
        Free(sheets);
        return (FontCacheKey.For(File.ReadAllBytes(GameFont), FontSet.Padding), copies);
    }

    /// <summary>
    /// Builds the bytes for one named damage from a valid file. Some arms spoil the encoded bytes;
    /// others encode wrong content afresh, so that the file is well formed and only a check of the
    /// content can refuse it.
    /// </summary>
    private static byte[] Damaged(string damage, FontCacheKey key, GlyphSheetCopy[] copies)
    {
        var good = FontAtlasFile.Encode(key, copies);
        // Works on a copy, so the valid bytes stay whole. XOR with a value other than zero is sure
        // to change the byte.
        byte[] Flip(int at) { var b = good.ToArray(); b[at] ^= 0x5A; return b; }
        byte[] WithVersion(int version) { var b = good.ToArray(); BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(8), version); return b; }
        // Changes the middle sheet, so the reader has to get past a good first one. The array is
        // copied first, because the test later compares the loaded sheets with these same copies.
        GlyphSheetCopy[] WithFirstGlyph(GlyphMetric glyph)
        {
            var glyphs = copies[1].Glyphs.ToArray();
            glyphs[0] = glyph;
            return [copies[0], copies[1] with { Glyphs = glyphs }, copies[2]];
        }
        var first = copies[1].Glyphs[0];
        return damage switch
        {
            "garbage" => "not a font at all"u8.ToArray(),
            "header cut short" => good[..10],
            "cut in half" => good[..(good.Length / 2)],
            "a byte flipped in the pixels" => Flip(good.Length - 5000),
            "the checksum flipped" => Flip(good.Length - 1),
            "another layout version" => WithVersion(2),
            "bytes added at the end" => [.. good, 0],
            "another codepoint list" => FontAtlasFile.Encode(key, WithFirstGlyph(first with { Codepoint = 31 })),
            "a glyph outside its atlas" => FontAtlasFile.Encode(key, WithFirstGlyph(first with { X = copies[1].Width + 1 })),
            "another size list" => FontAtlasFile.Encode(key, [copies[0], copies[1] with { Size = 48 }, copies[2]]),
            _ => throw new ArgumentException(damage),
        };
    }

    /// <summary>
    /// Compares the arrays by content, since two loads never share an array.
    /// </summary>
    private static void AssertSame(GlyphSheetCopy expected, GlyphSheetCopy actual)
    {
        Assert.Equal((expected.Size, expected.Width, expected.Height), (actual.Size, actual.Width, actual.Height));
        Assert.Equal(expected.Glyphs, actual.Glyphs);
        Assert.True(expected.Coverage.AsSpan().SequenceEqual(actual.Coverage));
    }

    /// <summary>
    /// Two bytes a pixel, gray and alpha. The span points into the sheet's native memory and must
    /// not be used after Free.
    /// </summary>
    private static unsafe ReadOnlySpan<byte> AtlasBytes(FontSet.GlyphSheet s) => new(s.Atlas.Data, s.Atlas.Width * s.Atlas.Height * 2);

    private static void Free(FontSet.GlyphSheet[] sheets)
    {
        foreach (var s in sheets) s.Free();
    }
}
