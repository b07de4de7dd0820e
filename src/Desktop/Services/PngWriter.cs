/*
 * Lends the caller's pixel array to Skia by address and returns the encoded PNG as a new array.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PipKitchen.Desktop.Services;

/// <summary>Encodes RGBA pixels (straight alpha, top row first) as a PNG file.</summary>
public static class PngWriter
{
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not match " + width + " × " + height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixmap holds only a raw address, so the array must not move until encoding ends; the
        // finally block unpins it even after an exception.
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return data?.ToArray() ?? throw new InvalidOperationException("PNG encoding failed");
        }
        finally { pin.Free(); }
    }
}
