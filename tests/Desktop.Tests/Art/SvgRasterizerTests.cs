/*
 * Holds the rasterizer to its contract: output of the asked size with four bytes per pixel and
 * alpha last, refusal of bad art by ArtFailureException, and a visible picture from each SVG under
 * the asset folder. The first test samples single points through Pixel, while the art kit test
 * scans the whole buffer.
 */
using PipKitchen.Desktop.Art;

namespace PipKitchen.Desktop.Tests.Art;

public class SvgRasterizerTests
{
    [Theory]
    [InlineData(100, 50)]
    [InlineData(37, 19)]
    [InlineData(300, 150)]
    [InlineData(1, 1)]
    public void The_raster_has_exactly_the_asked_size_and_the_drawing_fills_it(int w, int h)
    {
        var image = SvgRasterizer.Rasterize(SvgFixtures.Halves, w, h);
        Assert.Equal((w, h), (image.Width, image.Height));
        Assert.Equal(w * h * 4, image.Pixels.Length);
        // At widths under 4, w / 4 is 0 and the two samples may share a column, so only the sizes
        // are checked. For 37 by 19 they are at x 9 and 27, y 9.
        if (w < 4) return;
        var left = Pixel(image, w / 4, h / 2);
        var right = Pixel(image, w * 3 / 4, h / 2);
        Assert.Equal((255, 0, 0, 255), left);
        Assert.Equal((0, 0, 255, 255), right);
    }

    [Fact]
    public void Broken_and_reaching_files_are_refused_with_a_reason()
    {
        Assert.Throws<ArtFailureException>(() => SvgRasterizer.Rasterize(SvgFixtures.Broken, 10, 10));
        var reaching = Assert.Throws<ArtFailureException>(() => SvgRasterizer.Rasterize(SvgFixtures.Reaching, 10, 10));
        Assert.Contains("never uses", reaching.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_sprite_of_the_art_kit_rasterises()
    {
        var art = Path.Combine(RepoPaths.Assets, "art");
        var files = Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // Parallel.ForEach adds from several threads, and collecting the problems lets one run
        // name all the bad files.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, f =>
        {
            var name = Path.GetRelativePath(art, f);
            try
            {
                var image = SvgRasterizer.Rasterize(File.ReadAllBytes(f), 64, 64);
                var opaque = 0;
                // Starts at the first alpha byte and steps one pixel; more than 64 of the 4096
                // pixels must be at least partly opaque.
                for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 0) opaque++;
                if (opaque <= 64) problems.Add(name + ": drew nothing");
            }
            catch (ArtFailureException ex) { problems.Add(name + ": " + ex.Message); }
        });
        Assert.True(problems.IsEmpty, "art that would show the placeholder:\n" + string.Join("\n", problems.Order(StringComparer.Ordinal)));
    }

    private static (int, int, int, int) Pixel(RasterImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }
}
