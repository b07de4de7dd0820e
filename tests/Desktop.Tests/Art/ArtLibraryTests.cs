using PipKitchen.Desktop.Art;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Art;

public class ArtLibraryTests
{
    private sealed class FakeSink : ITextureSink
    {
        public readonly Dictionary<uint, RasterImage> Live = new();
        private uint _next = 1;
        public uint Upload(RasterImage image) { Live[_next] = image; return _next++; }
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
    public async Task Rescaling_bakes_again_and_drops_the_old_pages()
    {
        using var dir = SvgFixtures.Folder();
        var svg = dir.File("Halves.svg", SvgFixtures.Halves);
        var sprite = new Sprite("Halves", 100, 50, sourcePath: svg);
        var sink = new FakeSink();
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 1f, new Log());
        library.PrepareNow([sprite]);
        var before = ((SpriteArt)sprite.BackendHandle!).TextureId;

        await library.Rescale(2f)!.Work!;
        library.Pump();
        var art = (SpriteArt)sprite.BackendHandle!;
        Assert.NotEqual(before, art.TextureId);
        Assert.False(sink.Live.ContainsKey(before));
        var page = sink.Live[art.TextureId];
        Assert.Equal(200f, (art.U1 - art.U0) * page.Width, 2);
        Assert.Equal(100f, (art.V1 - art.V0) * page.Height, 2);
        library.Baker.WaitForWrites();
    }

    [Fact]
    public void A_sprite_without_art_draws_the_magenta_placeholder()
    {
        using var dir = SvgFixtures.Folder();
        var sink = new FakeSink();
        var log = new Log();
        var library = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, log), sink, 1f, log);
        var art = library.Resolve(new Sprite("Nowhere", 10, 10, sourcePath: Path.Combine(dir.Path, "Nowhere.svg")));
        Assert.True(art.IsPlaceholder);
        var page = sink.Live[art.TextureId];
        Assert.Equal((255, 0, 255), (page.Pixels[0], page.Pixels[1], page.Pixels[2]));
        Assert.Equal(1, log.ErrorCount);
        Assert.Same(art, library.Resolve(new Sprite("Unknown", 100, 100) { IsPlaceholder = true }));
    }

    private static int Red(RasterImage page, float u, float v)
    {
        var x = Math.Clamp((int)(u * page.Width), 0, page.Width - 1);
        var y = Math.Clamp((int)(v * page.Height), 0, page.Height - 1);
        return page.Pixels[(y * page.Width + x) * 4];
    }
}
