/*
 * Pins down what OptionParser accepts, what it refuses and which words the refusal must contain,
 * then checks that the usage text agrees with it. A result is either Ok with Options set, or not
 * Ok with an Error, so each test looks at Ok before it touches Options. Most cases are written as
 * one line of text that Split turns into an argument array. The tests share no state and only
 * parse: nothing is started and no named file is opened.
 */
using PipKitchen.Desktop.CommandLine;

namespace PipKitchen.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Each value differs from the others, so an option stored in the wrong property shows up.
        // The seed -7 also proves that a value may begin with a single dash, while a following
        // option such as --headless does not count as a value.
        var r = OptionParser.Parse([
            "--data-dir", "d", "--headless", "--autoplay", "levels:2-5", "--seconds", "12.5", "--until-scene", "Final_Scene",
            "--report", "r.json", "--screenshot-dir", "shots", "--screenshot-every", "4", "--seed", "-7", "--config", "c.json", "--bench", "b.json",
        ]);
        // Passing r.Error as the message makes a failed parse show the parser's own reason.
        Assert.True(r.Ok, r.Error);
        var o = r.Options!;
        Assert.Equal("d", o.DataDirectory);
        Assert.True(o.Headless);
        Assert.Equal(new AutoplayRoute("levels", "2-5"), o.Route);
        Assert.Equal(12.5, o.Seconds);
        Assert.Equal("Final_Scene", o.UntilScene);
        Assert.Equal("r.json", o.ReportFile);
        Assert.Equal("shots", o.ScreenshotDirectory);
        Assert.Equal(4.0, o.ScreenshotEvery);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("c.json", o.ConfigFile);
        Assert.Equal("b.json", o.BenchFile);
    }

    /// <summary>
    /// The route carries the input mode, so the parser has to combine the two options after reading
    /// both. The cases cover --input before and after --autoplay, the form with an equals sign, and
    /// no --input at all, which gives Pointer.
    /// </summary>
    [Theory]
    [InlineData("--input keyboard --autoplay meal", PipKitchen.Engine.FocusMode.Keyboard)]
    [InlineData("--autoplay orders:2 --input=switch", PipKitchen.Engine.FocusMode.Switch)]
    [InlineData("--autoplay tour --input gamepad", PipKitchen.Engine.FocusMode.Gamepad)]
    [InlineData("--autoplay tour", PipKitchen.Engine.FocusMode.Pointer)]
    public void The_input_goes_with_the_route_whichever_comes_first(string args, PipKitchen.Engine.FocusMode input)
    {
        var r = OptionParser.Parse(args.Split(' '));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(input, r.Options!.Route!.Input);
    }

    [Fact]
    public void An_unknown_input_is_refused_with_the_known_ones()
    {
        var r = OptionParser.Parse(["--autoplay", "tour", "--input", "joystick"]);
        Assert.False(r.Ok);
        // The refusal has to list the valid names in this order, so adding or reordering an input
        // mode means changing this text too.
        Assert.Contains("pointer, keyboard, gamepad, switch", r.Error);
    }

    /// <summary>
    /// The second value is the route's Text, which must come back exactly as typed, argument
    /// included. Null means that no route was asked for. The headless cases each carry something
    /// that ends the run: a route that finishes, --seconds or --until-scene.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--autoplay tour", "tour")]
    [InlineData("--autoplay meal", "meal")]
    [InlineData("--autoplay=levels:0-19", "levels:0-19")]
    [InlineData("--autoplay burger-levels:4-4", "burger-levels:4-4")]
    [InlineData("--autoplay orders:3", "orders:3")]
    [InlineData("--autoplay monkey:200 --headless", "monkey:200")]
    [InlineData("--autoplay child:5000 --headless", "child:5000")]
    [InlineData("--autoplay meal:crank", "meal:crank")]
    [InlineData("--autoplay meal:button", "meal:button")]
    [InlineData("--autoplay effects-demo", "effects-demo")]
    [InlineData("--autoplay burger-station:2_Meat_Mixing:2", "burger-station:2_Meat_Mixing:2")]
    [InlineData("--autoplay fries-station:2_Fries_Making", "fries-station:2_Fries_Making")]
    [InlineData("--autoplay sandwich:brown", "sandwich:brown")]
    [InlineData("--headless --autoplay soak --seconds 60", "soak")]
    [InlineData("--headless --seconds 1", null)]
    [InlineData("--headless --until-scene Final_Scene", null)]
    public void Good_command_lines(string line, string? route)
    {
        var r = OptionParser.Parse(Split(line));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(route, r.Options!.Route?.Text);
    }

    /// <summary>
    /// Each fragment is the part of the message that tells the user what to correct. The range
    /// cases sit just past a limit: orders:0 and orders:101 lie either side of 1 to 100, and
    /// levels:0-20 is one past the last level, 19. levels:-1-3 fails on its shape, before any range
    /// matters. A soak, even a headless one, still needs --seconds because it has no end of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option")]
    [InlineData("-x", "unknown option")]
    [InlineData("tour", "unknown option")]
    [InlineData("--autoplay", "needs a value")]
    [InlineData("--autoplay --headless", "needs a value")]
    [InlineData("--report=", "needs a value")]
    [InlineData("--autoplay walk", "'walk' is not a route; the routes are ")]
    [InlineData("--autoplay tour:3", "the tour takes no argument")]
    [InlineData("--autoplay levels", "expected A-B")]
    [InlineData("--autoplay levels:5-2", "A is at most B")]
    [InlineData("--autoplay levels:0-20", "from 0 to 19")]
    [InlineData("--autoplay levels:-1-3", "expected A-B")]
    [InlineData("--autoplay orders:0", "1 to 100")]
    [InlineData("--autoplay orders:101", "1 to 100")] // the route's own limit, not a parser's million
    [InlineData("--autoplay monkey:lots", "from 1 to 1000000")]
    [InlineData("--autoplay meal:x", "crank or button")]
    [InlineData("--autoplay burger-station:9_Nowhere", "name one burger station")]
    [InlineData("--autoplay soak", "needs")]
    [InlineData("--headless --autoplay soak", "plays until --seconds")]
    [InlineData("--seconds 0", "seconds")]
    [InlineData("--screenshot-every 0.1", "0.5 or more")]
    [InlineData("--seconds -3", "seconds")]
    [InlineData("--seconds NaN", "seconds")]
    [InlineData("--seconds soon", "seconds")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--seed 99999999999", "whole number")]
    [InlineData("--seed 1 --seed 2", "twice")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--version=2", "takes no value")]
    [InlineData("--headless", "to know when to stop")]
    public void Bad_command_lines_say_why(string line, string fragment)
    {
        var r = OptionParser.Parse(Split(line));
        Assert.False(r.Ok);
        Assert.Contains(fragment, r.Error!, StringComparison.Ordinal);
    }

    /// <summary>
    /// --headless alone is refused for having no end, so the second case shows that --version lifts
    /// that demand.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--headless --version")]
    public void Version_is_asked_for_alone_or_beside_other_options(string line)
    {
        var r = OptionParser.Parse(Split(line));
        Assert.True(r.Ok, r.Error);
        Assert.True(r.Options!.ShowVersion);
    }

    [Fact]
    public void The_usage_text_names_every_option()
    {
        foreach (var option in new[] { "--data-dir", "--headless", "--autoplay", "--seconds", "--until-scene", "--report", "--screenshot-dir", "--seed", "--config", "--bench", "--version" })
            Assert.Contains(option, UsageText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_text_lists_every_route_of_the_player_as_it_is_written()
    {
        string[] routes = ["tour", "levels:A-B", "burger-levels:A-B", "meal[:crank|button]", "orders:N", "monkey:N", "soak",
            "effects-demo", "burger-station:SCENE[:1|2]", "fries-station:SCENE", "sandwich:white|brown", "child:N"];
        // The text is split on line feeds so that each route can be matched at the start of its
        // own line.
        var lines = UsageText.Text.Split('\n');
        // The two leading spaces and the one after the route make this a whole-name match:
        // levels:A-B cannot be satisfied by the burger-levels:A-B line. Assert.Single fails on a
        // missing route and on one listed twice.
        foreach (var route in routes)
            Assert.Single(lines, l => l.StartsWith("  " + route + " ", StringComparison.Ordinal));
        // Ties the help text to the limit that the parser enforces in the orders:0 and orders:101
        // cases above.
        Assert.Contains("1 to 100", lines.Single(l => l.StartsWith("  orders:N", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs of spaces give no empty arguments, and quotes mean nothing here, so a value containing
    /// a space cannot be written in these cases.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
