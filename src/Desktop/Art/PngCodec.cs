using SkiaSharp;

namespace PipKitchen.Desktop.Art;

/// <summary>PNG files of the art cache, through SkiaSharp.</summary>
public static class PngCodec
{
    public static byte[] Encode(RasterImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap();
        unsafe
        {
            fixed (byte* p = image.Pixels)
            {
                if (!bitmap.InstallPixels(info, (nint)p, image.Width * 4)) throw new ArtFailure("could not wrap pixels for PNG");
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                return data?.ToArray() ?? throw new ArtFailure("PNG encoding failed");
            }
        }
    }

    /// <summary>Null when the bytes are not a PNG of the expected size.</summary>
    public static RasterImage? Decode(byte[] png, int expectedWidth, int expectedHeight)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        if (codec is null || codec.Info.Width != expectedWidth || codec.Info.Height != expectedHeight) return null;
        var info = new SKImageInfo(expectedWidth, expectedHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[expectedWidth * expectedHeight * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                if (codec.GetPixels(info, (nint)p) != SKCodecResult.Success) return null;
            }
        }
        return new RasterImage(expectedWidth, expectedHeight, pixels);
    }
}
