/*
 * Stands in for a real decoder: ImageHeader reads and checks the file, then the format must match
 * the method called, and only then are blank frames made. A refused file returns false with a
 * reason in error and leaves the result null.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

/// <summary>
/// Checks headers with the real limits, then makes plain frames of the header's size instead of decoding.
/// </summary>
public sealed class FakeImageDecoder : IImageDecoder
{
    public ImageLimits Limits { get; init; } = ImageLimits.Default;
    public float FrameDelaySeconds { get; init; } = 0.1f;

    public bool TryDecodePng(byte[] file, out DecodedImage? image, out string error)
    {
        image = null;
        if (!ImageHeader.TryRead(file, Limits, out var header, out error)) return false;
        if (header!.Format != ImageFormat.Png) { error = "the file is not a PNG"; return false; }
        image = Blank(header);
        return true;
    }

    public bool TryDecodeGif(byte[] file, out GifAnimation? animation, out string error)
    {
        animation = null;
        if (!ImageHeader.TryRead(file, Limits, out var header, out error)) return false;
        if (header!.Format != ImageFormat.Gif) { error = "the file is not a GIF"; return false; }
        var frames = new GifFrame[header.Frames];
        // The frame count comes from the header, and each frame gets its own blank image and the
        // same delay.
        for (var i = 0; i < frames.Length; i++) frames[i] = new GifFrame(Blank(header), FrameDelaySeconds);
        animation = new GifAnimation(header.Width, header.Height, frames, 0);
        return true;
    }

    /// <summary>
    /// Four bytes a pixel, all zero: a 2 by 3 image gets 24 bytes.
    /// </summary>
    private static DecodedImage Blank(ImageHeader h) => new(h.Width, h.Height, new byte[h.Width * h.Height * 4]);
}
