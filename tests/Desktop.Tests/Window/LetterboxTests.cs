/*
 * Checks the two steps between window and game: Letterbox fits a 16:9 picture into any window and
 * turns window points into design pixels, and WorldToWindow places world points inside that box.
 */
using System.Numerics;
using PipKitchen.Desktop.Window;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]   // bars left and right
    [InlineData(1280, 1000, 0, 140, 1280, 720)]  // bars above and below
    [InlineData(640, 360, 0, 0, 640, 360)]
    public void The_picture_keeps_its_aspect_centred_in_any_window(int w, int h, float x, float y, float bw, float bh)
        => Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h, 16f / 9f));

    [Fact]
    public void Window_points_map_to_design_pixels_through_the_bars()
    {
        // The picture is 1280 wide in a 1920 window, so each bar takes (1920 - 1280) / 2 = 320.
        var box = Letterbox.Fit(1920, 720, 16f / 9f);
        Assert.Equal(new Vector2(0, 0), box.WindowToDesign(new Vector2(320, 0), 1280, 720));
        Assert.Equal(new Vector2(1280, 720), box.WindowToDesign(new Vector2(1600, 720), 1280, 720));
        Assert.True(box.WindowToDesign(new Vector2(10, 300), 1280, 720).X < 0); // in a bar: off the picture

        var doubled = Letterbox.Fit(2560, 1440, 16f / 9f);
        Assert.Equal(new Vector2(640, 360), doubled.WindowToDesign(new Vector2(1280, 720), 1280, 720));
    }

    [Fact]
    public void World_y_points_up_and_the_view_centre_lands_mid_picture()
    {
        // A half height of 3.6 puts 7.2 units on 720 pixels, 100 to the unit, and the half width
        // is 6.4. The centre lands at 320 + 640 = 960, and the top left corner at the bar's edge.
        var view = new View(new Vector2(1, 2), 3.6f, 16f / 9f, 1280, 720, Color.Black);
        var box = Letterbox.Fit(1920, 720, view.Aspect);
        var map = new WorldToWindow(view, box);
        Assert.Equal(new Vector2(960, 360), map.Map(new Vector2(1, 2)));
        Assert.Equal(new Vector2(320, 0), map.Map(new Vector2(1 - 6.4f, 2 + 3.6f)), new Vector2Comparer());
        Assert.True(map.Map(new Vector2(1, 3)).Y < 360);
    }

    /// <summary>
    /// Allows for float rounding; the constant hash keeps points that count as equal from hashing
    /// apart.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
