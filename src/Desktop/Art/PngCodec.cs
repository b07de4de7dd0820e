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
                if (!bitmap.InstallPixels(info, (nint)p, image.RowBytes)) throw new ArtFailureException("could not wrap pixels for PNG");
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                return data?.ToArray() ?? throw new ArtFailureException("PNG encoding failed");
            }
        }
    }

    /// <summary>Null when the bytes are not a PNG of the expected size.</summary>
    public static RasterImage? Decode(byte[] png, int expectedWidth, int expectedHeight)
    {
        var image = new RasterImage(expectedWidth, expectedHeight, new byte[expectedWidth * expectedHeight * 4]);
        return DecodeInto(png, image, 0, 0, expectedWidth, expectedHeight) ? image : null;
    }

    /// <summary>
    /// Decodes straight into the <paramref name="width"/> x <paramref name="height"/> rectangle of
    /// <paramref name="target"/> at (x, y); false when the bytes are not a PNG of that size.
    /// </summary>
    public static unsafe bool DecodeInto(byte[] png, RasterImage target, int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || x + width > target.Width || y + height > target.Height) throw new ArgumentOutOfRangeException(nameof(x), "the rectangle is outside the image");
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height) return false;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = target.Pixels)
        {
            var at = (nint)(p + ((long)y * target.Width + x) * 4);
            return codec.GetPixels(info, at, target.RowBytes, SKCodecOptions.Default) == SKCodecResult.Success;
        }
    }
}
