/*
 * Follows sprite art from SVG to texture through ArtLibrary, with an in-memory sink in place of
 * the GPU. Prepare starts a job that bakes in the background, Pump uploads baked pages within a
 * byte budget, and the sprite's BackendHandle then holds a SpriteArt with its texture id and UV
 * rectangle. Release takes the set of sprites to keep, and Rescale works with ArtQueue to replace
 * art batch by batch. A job has to be baked before Pump can upload it, so tests wait first, and
 * WaitForWrites lets cache writes end before the folder is deleted.
 */
using PipKitchen.Desktop.Art;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Art;

public class ArtLibraryTests
{
    /// <summary>
    /// Stands in for the GPU by keeping each uploaded page under its id, so tests can read pixels
    /// back. Unloading an id that is not live fails the assertion.
    /// </summary>
    private sealed class FakeSink : ITextureSink
    {
        public readonly Dictionary<uint, RasterImage> Live = new();
        /// <summary>
        /// Counts up and is not reused after an unload, so an old id missing from Live means that
        /// very page has gone.
        /// </summary>
        private uint _next = 1;
        // The GPU keeps its own copy: the library frees its pages once they are up.
        public uint Upload(RasterImage image) { Live[_next] = new RasterImage(image.Width, image.Height, image.Pixels.ToArray()); return _next++; }
        public void Unload(uint textureId) => Assert.True(Live.Remove(textureId), "unloaded twice: " + textureId);
    }

    [Fact]
    public async Task Prepared_sprites_share_atlas_pages_and_point_at_their_own_pixels()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        var sprites = Enumerable.Range(0, 12).Select(i => new Sprite("S" + i, 100, 50, sourcePath: svg)).ToList();
        var sink = new FakeSink();
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 1f, new Log());

        var job = library.Prepare(sprites);
        await job.Work!;
        Assert.True(job.Progress < 1f); // baked, not yet uploaded
        library.Pump();
        Assert.Equal(1f, job.Progress);
        Assert.Single(sink.Live);

        foreach (var s in sprites)
        {
            var art = Assert.IsType<SpriteArt>(s.BackendHandle);
            var page = sink.Live[art.TextureId];
            // The left quarter of the sprite's rectangle is red, the right quarter blue.
            Assert.Equal(255, Red(page, art.U0 + (art.U1 - art.U0) * 0.25f, (art.V0 + art.V1) / 2));
            Assert.Equal(0, Red(page, art.U0 + (art.U1 - art.U0) * 0.75f, (art.V0 + art.V1) / 2));
        }
        library.Baker.WaitForWrites();
    }

    [Fact]
    public void Rescaling_bakes_only_the_loaded_sprites_again_a_batch_at_a_time_and_old_art_draws_until_then()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        // Four more than a batch, so that one step leaves some sprites on the old page.
        var loaded = Enumerable.Range(0, ArtQueue.BatchSize + 4).Select(i => new Sprite("S" + i, 100, 50, sourcePath: svg)).ToList();
        var released = new Sprite("Gone", 100, 50, sourcePath: svg);
        var sink = new FakeSink();
        var library = NewLibrary(dir, sink);
        library.PrepareNow([.. loaded, released]);
        var oldPage = ((SpriteArt)loaded[0].BackendHandle!).TextureId;
        // The argument is the set to keep; the sprite named Gone is the only one outside it and
        // loses its art here.
        library.Release(new HashSet<Sprite>(loaded, ReferenceEqualityComparer.Instance));

        var queue = new ArtQueue(library);
        Assert.True(library.Rescale(2f));
        // The order matters: Rescale sets the new scale, RebakeStale queues the art that no longer
        // matches it, and Step starts one batch.
        queue.RebakeStale();
        queue.Step();
        WaitAndUpload(library);
        // The first batch is up at the new size; the rest still draw from the old page, which stays for them.
        Assert.Equal(ArtQueue.BatchSize, loaded.Count(s => ((SpriteArt)s.BackendHandle!).Scale == 2f));
        Assert.All(loaded, s => Assert.NotNull(s.BackendHandle));
        Assert.True(sink.Live.ContainsKey(oldPage));

        while (!queue.IsIdle) { queue.Step(); WaitAndUpload(library); }
        Assert.All(loaded, s =>
        {
            var art = (SpriteArt)s.BackendHandle!;
            Assert.Equal(2f, art.Scale);
            // UV width times page width gives the raster's width in pixels: 100 units at scale 2
            // is 200.
            Assert.Equal(200f, (art.U1 - art.U0) * sink.Live[art.TextureId].Width, 2);
        });
        // The old page can go only when the last sprite drawing from it has its new art.
        Assert.False(sink.Live.ContainsKey(oldPage));
        Assert.Null(released.BackendHandle); // not on the GPU, so not baked again
        library.Baker.WaitForWrites();
    }

    [Fact]
    public void Released_art_leaves_the_gpu_once_no_sprite_on_its_page_is_kept()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        var (a, b) = (new Sprite("A", 100, 50, sourcePath: svg), new Sprite("B", 100, 50, sourcePath: svg));
        var sink = new FakeSink();
        var library = NewLibrary(dir, sink);
        library.PrepareNow([a, b]);
        var page = ((SpriteArt)a.BackendHandle!).TextureId;

        // Returns how many sprites lost their art. B is dropped, but the page stays because A
        // still draws from it.
        Assert.Equal(1, library.Release(new HashSet<Sprite>([a], ReferenceEqualityComparer.Instance)));
        Assert.Null(b.BackendHandle);
        Assert.True(sink.Live.ContainsKey(page));
        // An empty set keeps nothing. The count is 1, not 2, because B was already released.
        Assert.Equal(1, library.Release(new HashSet<Sprite>()));
        Assert.Empty(sink.Live);
        Assert.Equal(0, library.TextureBytes);

        // Needed again, it is simply read back from the disk cache.
        library.Baker.WaitForWrites();
        // Taken as a baseline because both sprites use the same SVG and size, so the first bake
        // may already have counted hits.
        var fromCache = library.Baker.FromCache;
        // Resolve bakes and uploads a sprite without art on the spot, with no Prepare or Pump.
        Assert.False(library.Resolve(b).IsPlaceholder);
        Assert.Equal(fromCache + 1, library.Baker.FromCache);
    }

    [Fact]
    public void Uploads_keep_to_the_frames_budget_a_whole_page_at_a_time()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        // Two sprites too large to share a page: two pages of about 9 MB each.
        var big = Enumerable.Range(0, 2).Select(i => new Sprite("Big" + i, 1500, 750, sourcePath: svg)).ToList();
        var sink = new FakeSink();
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 2f, new Log());
        var job = library.Prepare(big);
        job.WaitBaked();

        // At scale 2 a sprite is 3000 by 1500 pixels, which at 4 bytes each is 18,000,000 bytes.
        // Pump returns the bytes it uploaded, and a budget of 1 still lets one page through, so a
        // large page cannot be stuck forever.
        Assert.Equal(3000L * 1500 * 4, library.Pump(budgetBytes: 1)); // one page, over budget but whole
        Assert.Single(sink.Live);
        Assert.False(job.IsUploaded);
        library.Pump(budgetBytes: 1);
        Assert.True(job.IsUploaded);
        Assert.Equal(2, sink.Live.Count);
        library.Baker.WaitForWrites();
    }

    [Fact]
    public void The_first_frames_art_goes_up_alone_and_the_rest_waits_for_the_frames_budget()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        var sink = new FakeSink();
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 2f, new Log());
        var first = library.Prepare([new Sprite("Shown", 1500, 750, sourcePath: svg)]);
        first.WaitBaked();
        var rest = library.Prepare([new Sprite("Hidden", 1500, 750, sourcePath: svg)]);
        // Both jobs are baked before any upload, so the second one staying behind below is due to
        // PumpUntilUploaded stopping, not to a slow bake.
        rest.WaitBaked();

        library.PumpUntilUploaded(first);
        Assert.True(first.IsUploaded);
        Assert.False(rest.IsUploaded);
        Assert.Single(sink.Live);
        library.Pump(ScenePreparer.UploadBudgetBytes);
        Assert.True(rest.IsUploaded);
        library.Baker.WaitForWrites();
    }

    [Fact]
    public void A_sprite_without_art_draws_the_magenta_placeholder()
    {
        using var dir = SvgFixtures.Folder();
        var sink = new FakeSink();
        var log = new Log();
        // The baker and the library share one log, so the error count below covers both.
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, log), sink, 1f, log);
        var art = library.Resolve(new Sprite("Nowhere", 10, 10, sourcePath: Path.Combine(dir.Path, "Nowhere.svg")));
        Assert.True(art.IsPlaceholder);
        var page = sink.Live[art.TextureId];
        Assert.Equal((255, 0, 255), (page.Pixels[0], page.Pixels[1], page.Pixels[2]));
        Assert.Equal(1, log.ErrorCount);
        // The placeholder is one shared object: a sprite marked as a placeholder gets the same art
        // as one whose SVG is missing.
        Assert.Same(art, library.Resolve(new Sprite("Unknown", 100, 100) { IsPlaceholder = true }));
    }

    private static ArtLibrary NewLibrary(SvgFixtures.TempFolder dir, ITextureSink sink)
        => new(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 1f, new Log());

    /// <summary>
    /// Plays the part of the frame loop, pumping until the library is idle. The 30 second limit
    /// turns a stuck job into a failed assertion instead of a hung run.
    /// </summary>
    private static void WaitAndUpload(ArtLibrary library)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (library.IsBusy && DateTime.UtcNow < until) { library.Pump(); Thread.Sleep(1); }
        Assert.False(library.IsBusy, "the art job did not finish");
    }

    /// <summary>
    /// Reads the red byte of the pixel under a UV position, from rows of 4-byte pixels. The clamp
    /// matters at the far edge: u = 1 gives x = Width, one past the last column.
    /// </summary>
    private static int Red(RasterImage page, float u, float v)
    {
        var x = Math.Clamp((int)(u * page.Width), 0, page.Width - 1);
        var y = Math.Clamp((int)(v * page.Height), 0, page.Height - 1);
        return page.Pixels[(y * page.Width + x) * 4];
    }
}
