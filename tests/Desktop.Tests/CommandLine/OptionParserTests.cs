using PipKitchen.Desktop.CommandLine;

namespace PipKitchen.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var r = OptionParser.Parse([
            "--data-dir", "d", "--headless", "--autoplay", "levels:2-5", "--seconds", "12.5", "--until-scene", "Final_Scene",
            "--report", "r.json", "--screenshot-dir", "shots", "--screenshot-every", "4", "--seed", "-7", "--config", "c.json", "--bench", "b.json",
        ]);
        Assert.True(r.Ok, r.Error);
        var o = r.Options!;
        Assert.Equal("d", o.DataDirectory);
        Assert.True(o.Headless);
        Assert.Equal(new AutoplayRoute(RouteKind.Levels, 2, 5), o.Route);
        Assert.Equal(12.5, o.Seconds);
        Assert.Equal("Final_Scene", o.UntilScene);
        Assert.Equal("r.json", o.ReportFile);
        Assert.Equal("shots", o.ScreenshotDirectory);
        Assert.Equal(4.0, o.ScreenshotEvery);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("c.json", o.ConfigFile);
        Assert.Equal("b.json", o.BenchFile);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--autoplay tour", "tour")]
    [InlineData("--autoplay meal", "meal")]
    [InlineData("--autoplay=levels:0-19", "levels:0-19")]
    [InlineData("--autoplay burger-levels:4-4", "burger-levels:4-4")]
    [InlineData("--autoplay orders:3", "orders:3")]
    [InlineData("--autoplay monkey:200 --headless", "monkey:200")]
    [InlineData("--headless --seconds 1", null)]
    [InlineData("--headless --until-scene Final_Scene", null)]
    public void Good_command_lines(string line, string? route)
    {
        var r = OptionParser.Parse(Split(line));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(route, r.Options!.Route?.Text);
    }

    [Theory]
    [InlineData("--fullscreen", "unknown option")]
    [InlineData("-x", "unknown option")]
    [InlineData("tour", "unknown option")]
    [InlineData("--autoplay", "needs a value")]
    [InlineData("--autoplay --headless", "needs a value")]
    [InlineData("--report=", "needs a value")]
    [InlineData("--autoplay walk", "not a route")]
    [InlineData("--autoplay tour:3", "not a route")]
    [InlineData("--autoplay levels", "not a route")]
    [InlineData("--autoplay levels:5-2", "level range")]
    [InlineData("--autoplay levels:0-20", "level range")]
    [InlineData("--autoplay levels:-1-3", "level range")]
    [InlineData("--autoplay orders:0", "whole number")]
    [InlineData("--autoplay monkey:lots", "whole number")]
    [InlineData("--seconds 0", "seconds")]
    [InlineData("--screenshot-every 0.1", "0.5 or more")]
    [InlineData("--seconds -3", "seconds")]
    [InlineData("--seconds NaN", "seconds")]
    [InlineData("--seconds soon", "seconds")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--seed 99999999999", "whole number")]
    [InlineData("--seed 1 --seed 2", "twice")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--headless", "to know when to stop")]
    public void Bad_command_lines_say_why(string line, string fragment)
    {
        var r = OptionParser.Parse(Split(line));
        Assert.False(r.Ok);
        Assert.Contains(fragment, r.Error!, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_text_names_every_option()
    {
        foreach (var option in new[] { "--data-dir", "--headless", "--autoplay", "--seconds", "--until-scene", "--report", "--screenshot-dir", "--seed", "--config", "--bench" })
            Assert.Contains(option, UsageText.Text, StringComparison.Ordinal);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
