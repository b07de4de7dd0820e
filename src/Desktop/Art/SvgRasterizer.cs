using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace PipKitchen.Desktop.Art;

/// <summary>Draws an SVG into a pixel buffer of exactly the asked size with Svg.Skia. Safe to call from many threads.</summary>
public static class SvgRasterizer
{
    public static RasterImage Rasterize(ReadOnlySpan<byte> svg, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a raster needs a positive size");
        if (SvgSafety.Problem(svg) is { } problem) throw new ArtFailure(problem);
        var text = Encoding.UTF8.GetString(svg);
        using var document = new SKSvg();
        SKPicture? picture;
        try { picture = document.FromSvg(text); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { throw new ArtFailure("not readable SVG: " + ex.Message, ex); }
        if (picture is null) throw new ArtFailure("not readable SVG");
        var bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0)) throw new ArtFailure("the SVG has no size");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        using (var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            if (surface is null) throw new ArtFailure("no drawing surface for " + width + "x" + height);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            unsafe
            {
                fixed (byte* p = pixels)
                    if (!surface.ReadPixels(info, (nint)p, width * 4, 0, 0)) throw new ArtFailure("could not read the drawn pixels");
            }
        }
        return new RasterImage(width, height, pixels);
    }
}
