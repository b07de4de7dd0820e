/*
 * Exercises the on-disk store of rasterised SVGs, and the baker that reads through it. A key made
 * from the SVG's bytes and the pixel size names the file that Store writes and TryLoad reads back,
 * and each test that touches the disk works in a temporary folder of its own. Where hits matter,
 * the baker's Rasterised and FromCache counters tell a cache read from a fresh raster. Writes can
 * outlast the bake that caused them, so WaitForWrites must come before a test relies on the files.
 */
using PipKitchen.Desktop.Art;
using PipKitchen.Engine;
using PipKitchen.Engine.Tests.Services;

namespace PipKitchen.Desktop.Tests.Art;

public class ArtCacheTests
{
    [Fact]
    public void The_key_follows_the_content_and_the_size()
    {
        var a = ArtCacheKey.For(SvgFixtures.Halves, 100, 50);
        // A separate array with equal bytes must give an equal key, so the array's identity plays
        // no part.
        Assert.Equal(a, ArtCacheKey.For(SvgFixtures.Halves.ToArray(), 100, 50));
        Assert.NotEqual(a, ArtCacheKey.For(SvgFixtures.Halves, 101, 50));
        Assert.NotEqual(a, ArtCacheKey.For(SvgFixtures.Halves, 100, 51));
        var edited = SvgFixtures.Halves.ToArray();
        // Flipping one bit keeps the length the same, so only a key that depends on the bytes
        // themselves can notice the edit.
        edited[^10] ^= 1;
        Assert.NotEqual(a, ArtCacheKey.For(edited, 100, 50));
        Assert.Matches("^[0-9a-f]{64}-100x50\\.png$", a.FileName);
    }

    [Fact]
    public void A_stored_raster_comes_back_pixel_for_pixel()
    {
        using var dir = SvgFixtures.Folder();
        var cache = new ArtCache(dir.Path);
        var key = ArtCacheKey.For(SvgFixtures.Halves, 40, 20);
        Assert.Null(cache.TryLoad(key));
        var image = SvgRasterizer.Rasterize(SvgFixtures.Halves, 40, 20);
        Assert.True(cache.Store(key, image));
        var back = cache.TryLoad(key);
        Assert.NotNull(back);
        Assert.Equal(image.Pixels, back.Pixels);
        Assert.Single(Directory.GetFiles(cache.Directory)); // no temporary file left behind
    }

    [Theory]
    [MemberData(nameof(WrongEntry.Kinds), MemberType = typeof(WrongEntry))]
    public void A_cache_entry_of_the_wrong_kind_is_a_miss_at_once_and_named_once(WrongKind kind)
    {
        using var dir = SvgFixtures.Folder();
        var key = ArtCacheKey.For(SvgFixtures.Halves, 40, 20);
        // A second cache in another folder produces a genuine PNG for this key, whose bytes
        // WrongEntry.Make receives below.
        var good = new ArtCache(Path.Combine(dir.Path, "elsewhere"));
        good.Store(key, SvgRasterizer.Rasterize(SvgFixtures.Halves, 40, 20));
        // Has to match the path the cache under test builds for this key, or the wrong entry would
        // never be looked at.
        var path = Path.Combine(dir.Path, "data", ArtCache.FolderName, key.FileName);
        var log = new Log();
        var cache = new ArtCache(Path.Combine(dir.Path, "data"), log, WrongEntry.Fault(kind, path));
        WrongEntry.Make(path, kind, 40 * 20 * 4 + 64 * 1024, Path.Combine(dir.Path, "outside.png"), File.ReadAllBytes(Path.Combine(good.Directory, key.FileName)));

        Assert.Null(cache.TryLoad(key)); // a pipe or a device would block or never end here
        Assert.Null(cache.TryLoad(key));
        // Assert.Single returns the only line, so the second load must miss without logging again.
        Assert.Contains(WrongEntry.Reason(kind), Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_or_wrong_sized_file_is_a_miss_and_is_removed()
    {
        using var dir = SvgFixtures.Folder();
        var cache = new ArtCache(dir.Path);
        var key = ArtCacheKey.For(SvgFixtures.Halves, 40, 20);
        Directory.CreateDirectory(cache.Directory);
        var path = Path.Combine(cache.Directory, key.FileName);
        // Starts with the first four bytes of the PNG signature but breaks off after seven, so it
        // cannot be decoded.
        File.WriteAllBytes(path, [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);
        Assert.Null(cache.TryLoad(key));
        Assert.False(File.Exists(path));

        // A PNG of another size under this key (a hand-copied file) is not trusted either.
        cache.Store(key with { Width = 8, Height = 8 }, SvgRasterizer.Rasterize(SvgFixtures.Halves, 8, 8));
        // File.Move throws when the destination exists, so this step also depends on the damaged
        // file having been removed.
        File.Move(Path.Combine(cache.Directory, (key with { Width = 8, Height = 8 }).FileName), path);
        Assert.Null(cache.TryLoad(key));
    }

    [Fact]
    public void Pruning_removes_long_unread_rasters_and_stale_temporary_files_only()
    {
        using var dir = SvgFixtures.Folder();
        var cache = new ArtCache(dir.Path);
        var image = SvgRasterizer.Rasterize(SvgFixtures.Halves, 8, 4);
        var old = ArtCacheKey.For(SvgFixtures.Halves, 8, 4);
        // Only the width differs, which is enough for a second file name beside the first.
        var fresh = old with { Width = 9 };
        cache.Store(old, image);
        cache.Store(fresh, new RasterImage(9, 4, new byte[9 * 4 * 4]));
        var leftover = Path.Combine(cache.Directory, "x.png.1.tmp");
        File.WriteAllBytes(leftover, [1]);
        var longAgo = DateTime.UtcNow - TimeSpan.FromDays(90);
        File.SetLastWriteTimeUtc(Path.Combine(cache.Directory, old.FileName), longAgo);
        File.SetLastWriteTimeUtc(Path.Combine(cache.Directory, fresh.FileName), longAgo);
        // All three files now have the same age, so only the read below can set the fresh raster
        // apart. It must happen before Prune.
        File.SetLastWriteTimeUtc(leftover, longAgo);

        Assert.NotNull(cache.TryLoad(fresh)); // reading counts as use
        // The two removed are the unread raster and the leftover temporary file.
        Assert.Equal(2, cache.Prune(ArtCache.KeepUnused));
        Assert.Equal([fresh.FileName], Directory.GetFiles(cache.Directory).Select(Path.GetFileName));
    }

    [Fact]
    public void The_baker_reads_the_cache_until_the_svg_or_the_scale_changes()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        var sprite = new Sprite("Halves", 100, 50, sourcePath: svg);

        var first = new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log());
        Assert.Equal((100, 50), Size(Bake(first, sprite, 1f)));
        Assert.Equal((1, 0), (first.Rasterised, first.FromCache));
        first.WaitForWrites();

        // A new baker with a new cache object starts its counters at zero and holds nothing in
        // memory, so its hit must come from the disk.
        var warm = new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log());
        Bake(warm, sprite, 1f);
        Assert.Equal((0, 1), (warm.Rasterised, warm.FromCache));

        Assert.Equal((150, 75), Size(Bake(warm, sprite, 1.5f)));
        // A trailing XML comment changes the bytes but not the picture, and still has to force a
        // new raster.
        File.WriteAllBytes(svg, SvgFixtures.Halves.Concat("<!-- edited -->"u8.ToArray()).ToArray());
        Bake(warm, sprite, 1f);
        // The one hit is the first bake at scale 1; the two rasters are the 1.5 scale and the
        // edited SVG.
        Assert.Equal((2, 1), (warm.Rasterised, warm.FromCache));
        warm.WaitForWrites();
        // Old entries stay beside new ones: 100x50 and 150x75 of the first SVG, and 100x50 of the
        // edited one.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(dir.Path, ArtCache.FolderName), "*.png").Length);
    }

    [Fact]
    public void A_missing_or_broken_svg_gives_no_pixels_and_one_log_line_each()
    {
        using var dir = SvgFixtures.Folder();
        var log = new Log();
        var baker = new ArtBaker(new ArtCache(dir.Path), dir.Path, log);
        Assert.Null(Bake(baker, new Sprite("Gone", 10, 10, sourcePath: Path.Combine(dir.Path, "Gone.svg")), 1f));
        Assert.Null(Bake(baker, new Sprite("Broken", 10, 10, sourcePath: dir.File("Broken.svg", SvgFixtures.Broken)), 1f));
        Assert.Equal(2, log.ErrorCount);
        Assert.Contains(log.Lines, l => l.Contains("Gone.svg", StringComparison.Ordinal) && l.Contains("placeholder", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("Broken.svg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Bakes into an image of exactly the sprite's scaled size, at offset 0, 0, and turns a false
    /// result into null so that tests can assert on failure.
    /// </summary>
    private static RasterImage? Bake(ArtBaker baker, Sprite sprite, float scale)
    {
        var (w, h) = ArtBaker.SizeOf(sprite, scale);
        var image = new RasterImage(w, h, new byte[w * h * 4]);
        return baker.BakeInto(sprite, scale, image, 0, 0) ? image : null;
    }

    private static (int, int) Size(RasterImage? image) => (image!.Width, image.Height);
}
