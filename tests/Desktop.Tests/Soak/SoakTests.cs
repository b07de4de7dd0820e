/*
 * Plays the game for hundreds of simulated seconds through SoakHarness and checks that it neither
 * breaks nor grows. It also tests two parts of that work alone: which routes SoakRun.StandardRound
 * picks, and how SoakSummary compares samples. The playing tests go through the private Soak
 * method, handing it a function that gives the legs of a round. Growth is judged from samples
 * taken at the menu, where the game is back in the same place and the figures can be compared.
 */
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using Xunit.Abstractions;

namespace PipKitchen.Desktop.Tests.Soak;

/// <summary>Measures the whole process's heap, so it runs alone, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGameCollection
{
    /// <summary>
    /// Shared by the definition and the classes that join it, LanguageTourTests among them. Classes
    /// in one collection run one after another, which matters here because they reset the same
    /// process-wide state.
    /// </summary>
    public const string Name = "the whole game, alone";
}

[Collection(WholeGameCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Rounds_of_short_routes_come_back_to_the_menu_without_errors_or_growth()
    {
        // Half the run, used again as the window below: of 800 simulated seconds, the first 400
        // are compared with the last 400.
        const double simSecondsHalf = 400;
        var result = Soak(simSeconds: 2 * simSecondsHalf, (_, _) => [new AutoplayRoute("levels", "0-0"), new AutoplayRoute("burger-levels", "0-0")]);

        Assert.Null(result.Outcome.Reason);
        Assert.Empty(result.Run.Failures);
        Assert.Equal(0, result.Errors);
        Assert.Equal(0, result.Exceptions);
        // Fewer than four visits would leave the comparison of the two halves resting on next to
        // nothing.
        var menu = result.Samples.Where(s => s.AtMenu).ToList();
        Assert.True(menu.Count >= 4, "the soak came back to the menu only " + menu.Count + " times");
        // A meal carried home stays kept until the next meal, so the menu's count varies, but must not climb.
        var summary = result.Summary(windowSeconds: simSecondsHalf);
        foreach (var name in new[] { "objects", "heapMB" })
        {
            var figure = summary.Figures.Single(f => f.Name == name);
            Assert.True(figure.Growth <= SoakSummary.AllowedGrowth, name + " grew: " + summary);
        }
    }

    [Fact]
    public void A_leg_that_gives_up_is_an_error_and_the_soak_carries_on_from_the_menu()
    {
        // A level that is not open yet makes the levels route give up at once.
        var result = Soak(simSeconds: 300, (_, _) => [new AutoplayRoute("levels", "7-7"), new AutoplayRoute("tour")]);

        Assert.Contains(result.Run.Failures, f => f.Contains("levels:7-7", StringComparison.Ordinal) && f.Contains("not open", StringComparison.Ordinal));
        // Each failure counts as one error, and nothing else may have added to the count.
        Assert.Equal(result.Run.Failures.Count, result.Errors);
        // A second leg can only have been played if the run went on after the first one failed.
        Assert.True(result.Run.LegsPlayed >= 2, "the soak stopped after the failed leg");
        Assert.Equal(0, result.Exceptions);
    }

    /// <summary>
    /// Ranges are five levels long and move on by five a round: round 3 gives 15-19, and round 4 is
    /// back at 0-4 even with 20 stored. A lower stored level holds the start back: round 1 would
    /// begin at 5, but a Lock_Level of 4 gives 4-8. The two kinds of level are held back
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "levels:0-4", "burger-levels:0-4")]
    [InlineData(1, 5, 4, "levels:5-9", "burger-levels:4-8")] // the last burger level played is not opened yet
    [InlineData(3, 15, 20, "levels:15-19", "burger-levels:15-19")]
    [InlineData(4, 20, 20, "levels:0-4", "burger-levels:0-4")]
    public void Each_round_moves_the_level_ranges_on_without_passing_the_newest_open_level(int round, int levelVal, int lockLevel, string levels, string burgerLevels)
    {
        using var prefs = new SavedPrefs(null, new Log());
        prefs.SetInt(saved_keys.level_Val, levelVal);
        prefs.SetInt(saved_keys.Lock_Level, lockLevel);

        var legs = SoakRun.StandardRound(round, prefs).Select(r => r.Text).ToArray();

        Assert.Equal(["tour", levels, burgerLevels, "meal", "orders:3"], legs);
    }

    [Fact]
    public void The_summary_compares_the_menu_in_the_first_and_last_window()
    {
        // Heap sizes are written in MB and shifted by 20 bits into bytes.
        SoakSample At(double t, int objects, long heapMB, bool menu = true, string? leg = null) => new(t, "x", menu, objects, heapMB << 20, 100L << 20, leg);
        var samples = new[] { At(10, 100, 10), At(20, 999, 99, menu: false), At(100, 100, 10), At(1900, 100, 10), At(3600, 106, 12) };

        var summary = SoakSummary.Of(samples, windowSeconds: 1800);

        Assert.Equal(2, summary.FirstSamples); // the sample away from the menu is left out
        Assert.Equal(2, summary.LastSamples);
        // At the menu the first window holds 100 and 100 objects, the last one 100 and 106, so the
        // averages go from 100 to 103, a growth of 0.03. The heap goes from 10 to an average of
        // 11, which is 0.10 and too much to be flat.
        Assert.Equal(0.03, summary.Figures.Single(f => f.Name == "objects").Growth, 3);
        Assert.Equal(0.10, summary.Figures.Single(f => f.Name == "heapMB").Growth, 3);
        Assert.False(summary.IsFlat);
        // Without the sample at 3600 every menu figure is the same. No samples at all must not
        // pass as flat, or a run that never reached the menu would look fine.
        Assert.True(SoakSummary.Of(samples[..4], 1800).IsFlat);
        Assert.False(SoakSummary.Of([], 1800).IsFlat);

        // Each kind of leg is compared with itself: a meal leaves more at the menu than a tour, and a leg met
        // in one window only is left out.
        var legs = SoakSummary.Of([At(10, 150, 10, leg: "Meal"), At(20, 100, 10, leg: "Tour"), At(3000, 101, 10, leg: "Tour"),
            At(3300, 300, 10, leg: "Orders"), At(3500, 152, 10, leg: "Meal")], 1800);
        Assert.Equal((2, 2), (legs.FirstSamples, legs.LastSamples));
        // Meal and Tour occur in both windows: (150 + 100) / 2 = 125 at first and (152 + 101) / 2
        // = 126.5 at last. Orders, with its 300, occurs only in the last, and counting it would
        // look like a steep climb.
        Assert.Equal(125, legs.Figures.Single(f => f.Name == "objects").First);
        Assert.Equal(126.5, legs.Figures.Single(f => f.Name == "objects").Last);
        Assert.True(legs.IsFlat);
    }

    private SoakResult Soak(double simSeconds, Func<int, SavedPrefs, IReadOnlyList<AutoplayRoute>> round)
    {
        using var dir = SvgFixtures.Folder();
        // Static state left by an earlier test would otherwise leak into this run; the reset in
        // the finally block does the same for the next test, even when the run throws.
        ProcessWideState.ResetAll();
        try
        {
            var log = new Log();
            var result = SoakHarness.Run(new RunPaths(dir.Path, RepoPaths.Assets, null), simSeconds, seed: 7, log, round);
            // The 300 s window serves this printed line only; a test that judges growth asks for
            // its own.
            output.WriteLine(result.Summary(300) + "; legs " + result.Run.LegsPlayed + " in " + result.WallSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
            foreach (var f in result.Run.Failures) output.WriteLine(f);
            return result;
        }
        finally
        {
            ProcessWideState.ResetAll();
        }
    }
}
