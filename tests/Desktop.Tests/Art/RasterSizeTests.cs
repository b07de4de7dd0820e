/*
 * Pins down how window and sprite sizes turn into raster scales and pixel sizes, including the
 * limits.
 */
using PipKitchen.Desktop.Art;

namespace PipKitchen.Desktop.Tests.Art;

public class RasterSizeTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, at most 2: 640 by 1000 gives
    /// min(0.5, 1.39) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1920, 720, 1f)]      // wide: the height decides
    [InlineData(640, 1000, 0.5f)]    // tall: the width decides
    [InlineData(7680, 4320, 2f)]     // capped
    public void The_window_scale_is_the_letterbox_fit(int w, int h, float scale)
        => Assert.Equal(scale, RasterSize.WindowScale(w, h), 3);

    /// <summary>
    /// Scale 9 is held to 2. A width of 5000 shrinks to 4096, and the height by the same ratio,
    /// 81.92, comes out as 81.
    /// </summary>
    [Theory]
    [InlineData(140, 140, 1f, 140, 140)]
    [InlineData(140, 140, 1.5f, 210, 210)]
    [InlineData(33.3f, 10.1f, 1f, 34, 11)]
    [InlineData(0.2f, 0.2f, 1f, 1, 1)]
    [InlineData(1280, 720, 9f, 2560, 1440)]
    [InlineData(5000, 100, 1f, 4096, 81)]
    public void Sprite_rasters_scale_round_up_and_stay_within_limits(float w, float h, float scale, int rw, int rh)
        => Assert.Equal((rw, rh), RasterSize.For(w, h, scale));

    [Fact]
    public void Small_resizes_keep_the_same_snapped_scale()
    {
        // 1270 by 715 gives about 0.992, which must snap to the same step as 1.
        Assert.Equal(RasterSize.Snap(RasterSize.WindowScale(1280, 720)), RasterSize.Snap(RasterSize.WindowScale(1270, 715)));
        Assert.NotEqual(RasterSize.Snap(1f), RasterSize.Snap(1.5f));
    }
}
