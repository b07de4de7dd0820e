namespace PipKitchen.Desktop.Art;

/// <summary>What a sprite without usable art shows: a loud magenta checkerboard nobody can miss.</summary>
public static class PlaceholderArt
{
    public const int Side = 32;

    public static RasterImage Create()
    {
        var pixels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var dark = ((x / 8) + (y / 8)) % 2 == 1;
            var i = (y * Side + x) * 4;
            pixels[i] = dark ? (byte)140 : (byte)255;
            pixels[i + 1] = 0;
            pixels[i + 2] = dark ? (byte)140 : (byte)255;
            pixels[i + 3] = 255;
        }
        return new RasterImage(Side, Side, pixels);
    }
}
