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

    /// <summary>The icon at each size, read from the assets folder.</summary>
    public static RasterImage[] RenderAll(string assetsDirectory, IReadOnlyList<int> sizes)
    {
        var svg = File.ReadAllBytes(PathIn(assetsDirectory));
        var images = new RasterImage[sizes.Count];
        for (var i = 0; i < images.Length; i++) images[i] = Render(svg, sizes[i]);
        return images;
    }
}
