using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.Window;

namespace PipKitchen.Desktop.Tests.Window;

public class AppIconTests
{
    [Fact]
    public void The_icon_draws_at_every_window_size_as_a_rounded_tile()
    {
        var images = AppIcon.RenderAll(RepoPaths.Assets, AppIcon.WindowSizes);
        Assert.Equal(AppIcon.WindowSizes, images.Select(i => i.Width));
        foreach (var image in images)
        {
            Assert.Equal(image.Width, image.Height);
            // Rounded corners stay see-through; the middle is solid picture.
            Assert.Equal(0, Alpha(image, 0, 0));
            Assert.Equal(255, Alpha(image, image.Width / 2, image.Height / 2));
        }
    }

    private static byte Alpha(RasterImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3];
}
