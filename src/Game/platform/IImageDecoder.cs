namespace PipKitchen.Game.Platform;

/// <summary>
/// PNG and GIF decoding. The header is read and checked against <see cref="ImageLimits"/> before any
/// pixel is decoded; a refused or broken file gives a clear error instead of an image.
/// </summary>
public interface IImageDecoder
{
    bool TryDecodePng(byte[] file, out DecodedImage? image, out string error);
    bool TryDecodeGif(byte[] file, out GifAnimation? animation, out string error);
}
