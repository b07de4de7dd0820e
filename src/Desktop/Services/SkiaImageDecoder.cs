using System.Runtime.InteropServices;
using PipKitchen.Game.Platform;
using SkiaSharp;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// PNG and GIF decoding through SkiaSharp. The header is checked against the limits first (size, frame
/// count and decoded bytes are known before a pixel is made); GIF frames are composed over the frames
/// they build on, so each frame is a whole picture.
/// </summary>
public sealed class SkiaImageDecoder : IImageDecoder
{
    private const int ShortestDelayMs = 20;
    private const int DefaultDelayMs = 100;
    private int _decodes;

    public SkiaImageDecoder(ImageLimits? limits = null) { Limits = limits ?? ImageLimits.Default; }

    public ImageLimits Limits { get; }

    /// <summary>How many files got past the header check to the decoder (tests use it).</summary>
    public int Decodes => Volatile.Read(ref _decodes);

    public bool TryDecodePng(byte[] file, out DecodedImage? image, out string error)
    {
        image = null;
        if (!Check(file, ImageFormat.Png, out var header, out error)) return false;
        using var codec = Open(file, header!, out error);
        if (codec is null) return false;
        var pixels = new byte[header!.Width * header.Height * 4];
        if (!Decode(codec, header, pixels, new SKCodecOptions(0), out error)) return false;
        image = new DecodedImage(header.Width, header.Height, pixels);
        return true;
    }

    public bool TryDecodeGif(byte[] file, out GifAnimation? animation, out string error)
    {
        animation = null;
        if (!Check(file, ImageFormat.Gif, out var header, out error)) return false;
        using var codec = Open(file, header!, out error);
        if (codec is null) return false;
        var infos = codec.FrameInfo;
        var count = Math.Max(1, Math.Min(codec.FrameCount, infos.Length == 0 ? 1 : infos.Length));
        if (count > header!.Frames) { error = "the decoder found more frames than the header"; return false; }
        var frames = new GifFrame[count];
        var bytes = header.Width * header.Height * 4;
        for (var i = 0; i < count; i++)
        {
            var pixels = new byte[bytes];
            var prior = infos.Length > i ? infos[i].RequiredFrame : -1;
            if (prior >= 0 && prior < i) Buffer.BlockCopy(frames[prior].Image.Rgba, 0, pixels, 0, bytes);
            else prior = -1;
            if (!Decode(codec, header, pixels, new SKCodecOptions(i, prior), out error)) { error = "frame " + i + ": " + error; return false; }
            var ms = infos.Length > i ? infos[i].Duration : DefaultDelayMs;
            // Like browsers: a delay of (nearly) nothing means the usual tenth of a second.
            if (ms < ShortestDelayMs) ms = DefaultDelayMs;
            frames[i] = new GifFrame(new DecodedImage(header.Width, header.Height, pixels), ms / 1000f);
        }
        var repetitions = codec.RepetitionCount;
        animation = new GifAnimation(header.Width, header.Height, frames, repetitions < 0 ? 0 : repetitions);
        return true;
    }

    private bool Check(byte[] file, ImageFormat expected, out ImageHeader? header, out string error)
    {
        if (file is null) { header = null; error = "no file"; return false; }
        if (!ImageHeader.TryRead(file, Limits, out header, out error)) return false;
        if (header!.Format == expected) return true;
        error = "the file is a " + header.Format.ToString().ToUpperInvariant() + ", not a " + expected.ToString().ToUpperInvariant();
        return false;
    }

    private SKCodec? Open(byte[] file, ImageHeader header, out string error)
    {
        Interlocked.Increment(ref _decodes);
        var codec = SKCodec.Create(SKData.CreateCopy(file));
        if (codec is null) { error = "the picture cannot be decoded"; return null; }
        if (codec.Info.Width != header.Width || codec.Info.Height != header.Height)
        {
            codec.Dispose();
            error = "the picture's size does not match its header";
            return null;
        }
        error = "";
        return codec;
    }

    private static bool Decode(SKCodec codec, ImageHeader header, byte[] pixels, SKCodecOptions options, out string error)
    {
        var info = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try { result = codec.GetPixels(info, pin.AddrOfPinnedObject(), header.Width * 4, options); }
        finally { pin.Free(); }
        // A file cut short still gives the rows it had; anything else is an error.
        if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) { error = ""; return true; }
        error = "decoding failed (" + result + ")";
        return false;
    }
}
