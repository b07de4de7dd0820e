/*
 * Decodes promotion GIFs and icons with SkiaImageDecoder, using the files copied into the assets
 * folder rather than bytes built in the test. The decoder reports failure through its return value
 * and an error text, which the asserts pass on as their message. The decoded frames then go
 * through HeldFrames, so the test joins the decoder to the code that plays its result.
 */
using PipKitchen.Desktop.Services;
using PipKitchen.Game.Promo;

namespace PipKitchen.Desktop.Tests.Promo;

/// <summary>The promotion samples through the desktop's real decoder, as the animated panel plays them.</summary>
public sealed class PromoSamplesDecodeTests
{
    private static byte[] Sample(string name) => File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "art", "promo", "samples", name));

    [Theory]
    [InlineData("Promo_Cupcake.gif")]
    [InlineData("Promo_Donut.gif")]
    public void A_three_frame_sample_decodes_and_plays_thirteen_frames(string file)
    {
        var decoder = new SkiaImageDecoder();
        Assert.True(decoder.TryDecodeGif(Sample(file), out var animation, out var error), error);
        Assert.Equal(3, animation!.Frames.Count);
        Assert.All(animation.Frames, f => Assert.Equal(144 * 144 * 4, f.Image.Rgba.Length));
        // The frames differ: it is an animation, not one picture three times.
        Assert.NotEqual(animation.Frames[0].Image.Rgba, animation.Frames[1].Image.Rgba);

        // Frame numbers start at 1 here, hence i + 1. Three decoded frames must become thirteen
        // held ones.
        var frames = animation.Frames.Select((f, i) => new GifTextureFrame(i + 1, f)).ToList();
        Assert.Equal(13, GifCrossPromotionHandler_ZUN.HeldFrames(frames).Count);
    }

    [Fact]
    public void Sample_icons_decode_and_broken_gifs_are_refused()
    {
        var decoder = new SkiaImageDecoder();
        foreach (var icon in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "art", "promo", "samples"), "App_*.png"))
        {
            Assert.True(decoder.TryDecodePng(File.ReadAllBytes(icon), out var image, out var error), icon + ": " + error);
            Assert.Equal((128, 128), (image!.Width, image.Height));
        }
        // Half of a valid file keeps a good header, so the refusal must come from the missing
        // data.
        var gif = Sample("Promo_Cupcake.gif");
        Assert.False(decoder.TryDecodeGif(gif[..(gif.Length / 2)], out _, out var cut));
        Assert.NotEmpty(cut);
    }
}
