/*
 * Checks that SkiaImageDecoder returns the right pixels and delays, and that it refuses unsuitable
 * files from their headers alone. Inputs are made in memory by PngWriter and GifBuilder, some then
 * padded, cut or given false sizes. The refusal tests also read the decoder's Decodes counter, and
 * the last test calls ImageHeader directly with its own limits.
 */
using System.Buffers.Binary;
using PipKitchen.Desktop.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class ImageDecoderTests
{
    /// <summary>
    /// Gives a frame filled with one palette index; count must be width times height for a full
    /// picture.
    /// </summary>
    private static byte[] Frame(int count, byte index) => Enumerable.Repeat(index, count).ToArray();

    [Fact]
    public void A_png_round_trips_through_the_writer_and_the_decoder()
    {
        var rgba = new byte[2 * 3 * 4];
        // There are 24 bytes, so the largest value is 230 and none wraps around.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 10);
        // Full opacity keeps the comparison exact, since converting through premultiplied alpha
        // can round the colours.
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var decoder = new SkiaImageDecoder();
        Assert.True(decoder.TryDecodePng(PngWriter.Encode(2, 3, rgba), out var image, out var error), error);
        Assert.Equal((2, 3), (image!.Width, image.Height));
        Assert.Equal(rgba, image.Rgba);
    }

    [Fact]
    public void A_gif_gives_whole_frames_with_their_delays()
    {
        var gif = GifBuilder.Build(2, 2, new[] { (Frame(4, 0), 10), (Frame(4, 1), 25), (Frame(4, 2), 0) });
        var decoder = new SkiaImageDecoder();
        Assert.True(decoder.TryDecodeGif(gif, out var animation, out var error), error);
        Assert.Equal(3, animation!.Frames.Count);
        // Delays are given in hundredths of a second, so 25 becomes 0.25. A delay of 0 is read as
        // 0.1 second.
        Assert.Equal(new[] { 0.1f, 0.25f, 0.1f }, animation.Frames.Select(f => f.DelaySeconds));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, animation.Frames[0].Image.Rgba[..4]);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, animation.Frames[1].Image.Rgba[..4]);
        // Looks at the last pixel, where the other two checks look at the first, so a frame that
        // is only partly filled would show.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, animation.Frames[2].Image.Rgba[^4..]);
    }

    /// <summary>
    /// Overwrites the size in a real 1 × 1 PNG. Width starts at byte 16, after the 8-byte signature
    /// and the chunk's length and type, and height follows at 20. The checksum is not renewed, so
    /// the size has to be judged without relying on it.
    /// </summary>
    private static byte[] PngClaiming(int width, int height)
    {
        var png = PngWriter.Encode(1, 1, new byte[4]);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        return png;
    }

    /// <summary>
    /// Most cases sit just past a limit: 1025 pixels against 1024, 301 frames against 300. A 1024 ×
    /// 1024 canvas takes 4 MiB per frame, so 16 frames reach 67108864 bytes exactly and the 17th
    /// goes over, even though the stored frames are 1 × 1. The cut at 40 bytes falls inside the
    /// loop extension, which ends at byte 44.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "png", PngWriter.Encode(1, 1, new byte[4]).Concat(new byte[2 * 1024 * 1024]).ToArray(), "over the limit of 2097152" },
        { "png", PngClaiming(5000, 10), "5000 × 10, over the limit of 1024 × 1024" },
        { "png", PngClaiming(10, 1025), "over the limit of 1024 × 1024" },
        { "gif", GifBuilder.Build(1, 1, Enumerable.Range(0, 301).Select(_ => (Frame(1, 0), 5)).ToList()), "over 300 frames" },
        { "gif", GifBuilder.Build(1024, 1024, Enumerable.Range(0, 17).Select(_ => (Frame(1, 0), 5)).ToList(), frameWidth: 1, frameHeight: 1), "over the limit of 67108864" },
        { "gif", GifBuilder.Build(4, 4, new[] { (Frame(1, 0), 5) }, frameWidth: 2000, frameHeight: 1), "a frame is 2000 × 1" },
        { "gif", GifBuilder.Build(2, 2, new[] { (Frame(4, 0), 5) })[..40], "cut short" },
        { "gif", new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10 }, "neither a PNG nor a GIF" },
        { "png", "BM\0\0\0\0"u8.ToArray(), "neither a PNG nor a GIF" },
        { "gif", PngWriter.Encode(1, 1, new byte[4]), "is a PNG, not a GIF" },
        { "png", GifBuilder.Build(1, 1, new[] { (Frame(1, 0), 5) }), "is a GIF, not a PNG" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Files_over_the_limits_or_of_another_kind_are_refused_before_decoding(string kind, byte[] file, string expected)
    {
        var decoder = new SkiaImageDecoder();
        var ok = kind == "png" ? decoder.TryDecodePng(file, out _, out var error) : decoder.TryDecodeGif(file, out _, out error);
        Assert.False(ok);
        Assert.Contains(expected, error);
        // Shows that the refusal came before any pixel work.
        Assert.Equal(0, decoder.Decodes);
    }

    [Fact]
    public void The_header_reader_sees_the_limits_it_is_given()
    {
        var gif = GifBuilder.Build(3, 2, Enumerable.Range(0, 5).Select(_ => (Frame(6, 1), 5)).ToList());
        Assert.True(ImageHeader.TryRead(gif, ImageLimits.Default, out var header, out _));
        Assert.Equal(new ImageHeader(ImageFormat.Gif, 3, 2, 5), header);
        // Lowers only the frame limit, so the same five-frame file now fails on its fifth frame.
        Assert.False(ImageHeader.TryRead(gif, ImageLimits.Default with { MaxFrames = 4 }, out _, out var error));
        Assert.Contains("over 4 frames", error);
    }
}
