using PipKitchen.Desktop.Art;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// The game's icon: one square SVG beside the art (the chef on the splash's sky), drawn at whatever size
/// the window, the desktop menu, the Windows program or the Mac bundle wants.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes the window offers the desktop; it picks the nearest for title bars and task switchers.</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    public static string PathIn(string assetsDirectory) => Path.Combine(assetsDirectory, "icon", "Pips_Kitchen.svg");

    public static RasterImage Render(ReadOnlySpan<byte> svg, int size) => SvgRasterizer.Rasterize(svg, size, size);

    /// <summary>
    /// The icon at each size, read from the assets folder; with a <paramref name="cache"/>, read back from
    /// it when it holds that size of this very file (else drawn and kept there), so that a start with a
    /// warm cache never loads the SVG reader for the icon alone.
    /// </summary>
    public static RasterImage[] RenderAll(string assetsDirectory, IReadOnlyList<int> sizes, ArtCache? cache = null)
    {
        var svg = File.ReadAllBytes(PathIn(assetsDirectory));
        var images = new RasterImage[sizes.Count];
        for (var i = 0; i < images.Length; i++)
        {
            var key = ArtCacheKey.For(svg, sizes[i], sizes[i]);
            if (cache?.TryLoad(key) is { } kept) { images[i] = kept; continue; }
            images[i] = Render(svg, sizes[i]);
            cache?.Store(key, images[i]);
        }
        return images;
    }
}
