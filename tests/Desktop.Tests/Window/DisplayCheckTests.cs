/*
 * Checks that a display counts as present when DISPLAY or WAYLAND_DISPLAY holds a non-empty name;
 * the variables come from a dictionary through a lookup function, so the machine's own settings
 * play no part.
 */
using PipKitchen.Desktop.Window;

namespace PipKitchen.Desktop.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_there_when_x11_or_wayland_names_one(string? display, string? wayland, bool expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name)));
        Assert.Contains("--headless", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
    }
}
