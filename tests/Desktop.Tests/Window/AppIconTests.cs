/*
 * Draws the window icon at each size and checks its shape by the alpha of single pixels, then
 * checks that a second drawing takes its pictures from the art cache.
 */
using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Desktop.Window;

namespace PipKitchen.Desktop.Tests.Window;

public class AppIconTests
{
    [Fact]
    public void The_icon_draws_at_every_window_size_as_a_rounded_tile()
    {
        var images = AppIcon.RenderAll(RepoPaths.Assets, AppIcon.WindowSizes);
        // The order matters as well as the sizes, since the cache test takes the first image to be
        // the 16 pixel one.
        Assert.Equal(AppIcon.WindowSizes, images.Select(i => i.Width));
        foreach (var image in images)
        {
            Assert.Equal(image.Width, image.Height);
            // Rounded corners stay see-through; the middle is solid picture.
            Assert.Equal(0, Alpha(image, 0, 0));
            Assert.Equal(255, Alpha(image, image.Width / 2, image.Height / 2));
        }
    }

    [Fact]
    public void A_warm_start_reads_the_icon_back_from_the_art_cache()
    {
        using var dir = SvgFixtures.Folder();
        var cache = new ArtCache(dir.Path);
        var drawn = AppIcon.RenderAll(RepoPaths.Assets, AppIcon.WindowSizes, cache);
        // What the cache holds for the smallest size is what comes back, not a new drawing of the file.
        var svg = File.ReadAllBytes(AppIcon.PathIn(RepoPaths.Assets));
        // A flat picture no drawing would give: every fourth byte, the alpha, is 255 and the rest
        // are 7. Stored under the real icon's key, it shows up in the result only if the cache is
        // read.
        var marked = new RasterImage(16, 16, Enumerable.Range(0, 16 * 16 * 4).Select(i => i % 4 == 3 ? (byte)255 : (byte)7).ToArray());
        Assert.True(cache.Store(ArtCacheKey.For(svg, 16, 16), marked));

        var again = AppIcon.RenderAll(RepoPaths.Assets, AppIcon.WindowSizes, cache);
        Assert.Equal(7, again[0].Pixels[0]);
        Assert.Equal(drawn[^1].Pixels.ToArray(), again[^1].Pixels.ToArray());
    }

    private static byte Alpha(RasterImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3];
}
