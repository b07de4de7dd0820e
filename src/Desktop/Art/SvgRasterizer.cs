/*
 * Turns SVG bytes into straight-alpha RGBA pixels, in a new image or in a rectangle of one the
 * caller holds. Rasterize allocates the image and hands on to RasterizeInto, which screens the
 * text with SvgSafety, parses it, draws on a temporary surface and copies the result out. The
 * target is written only by that last copy, so an earlier failure leaves it untouched.
 */
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace PipKitchen.Desktop.Art;

/// <summary>Draws an SVG into pixels of exactly the asked size with Svg.Skia. Safe to call from many threads.</summary>
public static class SvgRasterizer
{
    public static RasterImage Rasterize(ReadOnlySpan<byte> svg, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a raster needs a positive size");
        var image = new RasterImage(width, height, new byte[width * height * 4]);
        RasterizeInto(svg, image, 0, 0, width, height);
        return image;
    }

    /// <summary>Draws the SVG into the <paramref name="width"/> x <paramref name="height"/> rectangle of <paramref name="target"/> at (x, y).</summary>
    public static unsafe void RasterizeInto(ReadOnlySpan<byte> svg, RasterImage target, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a raster needs a positive size");
        if (x < 0 || y < 0 || x + width > target.Width || y + height > target.Height) throw new ArgumentOutOfRangeException(nameof(x), "the rectangle is outside the image");
        if (SvgSafety.Problem(svg) is { } problem) throw new ArtFailureException(problem);
        var text = Encoding.UTF8.GetString(svg);
        using var document = new SKSvg();
        SKPicture? picture;
        try { picture = document.FromSvg(text); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { throw new ArtFailureException("not readable SVG: " + ex.Message, ex); }
        if (picture is null) throw new ArtFailureException("not readable SVG");
        var bounds = picture.CullRect;
        // Negated so that NaN bounds are refused too, before they are used as divisors below.
        if (!(bounds.Width > 0 && bounds.Height > 0)) throw new ArtFailureException("the SVG has no size");

        // Skia draws premultiplied; reading back converts to our straight alpha, straight into the target's rectangle.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) throw new ArtFailureException("no drawing surface for " + width + "x" + height);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // The axes scale separately, so differing proportions stretch the picture. Points are
        // translated first, then scaled: with bounds 10 to 110 and width 200, x = 110 becomes 100,
        // then 200.
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        fixed (byte* p = target.Pixels)
        {
            // The rectangle's first byte: x = 2, y = 3 in a target 100 wide gives (3 * 100 + 2) *
            // 4 = 1208. Stepping rows by the target's RowBytes keeps neighbouring pixels intact.
            var at = (nint)(p + ((long)y * target.Width + x) * 4);
            if (!surface.ReadPixels(info, at, target.RowBytes, 0, 0)) throw new ArtFailureException("could not read the drawn pixels");
        }
    }
}
