/*
 * Checks what a run leaves behind: the JSON report, the bench file, the exit code and the reason
 * for a failure. The first test serialises a report made by hand; the others send a parsed command
 * line through HeadlessRunner.Run with a small game in place of the real one. That game comes in
 * as an install function, which registers scenes and returns a GameSession naming the first scene
 * and the route. FixtureGame builds such games for endings the sample cannot give.
 */
using System.Text.Json;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Tests.Sample;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Tests.Running;

[Collection(RealGameCollection.Name)]
public class RunReportTests
{
    /// <summary>
    /// The order counts too: the names are compared as a sequence, so a field added, renamed,
    /// dropped or moved breaks the test.
    /// </summary>
    private static readonly string[] Fields =
        ["route", "finished", "scenes", "levelsCompleted", "ordersServed", "ads", "toasts", "language", "captions", "savedKeys", "errors", "exceptions", "invariantViolations", "invariantViolationCount", "frames", "simSeconds", "wallSeconds", "peakWorkingSetMB"];

    [Fact]
    public void The_report_has_exactly_its_fields_with_their_kinds()
    {
        // Some properties are left unset on purpose, such as the exceptions. Their fields must
        // still be written, with the right kind.
        var report = new RunReport
        {
            Route = "orders:2",
            Finished = true,
            Scenes = ["0_0_0_Splash", "0_0_Main_Scene"],
            Interstitials = 2,
            Toasts = ["Not enough coins"],
            SavedKeys = new Dictionary<string, PrefValue> { ["level_Val"] = PrefValue.Of(3), ["Name"] = PrefValue.Of("Pip"), ["Volume"] = PrefValue.Of(0.5f) },
            Errors = ["sprite 'x' is not in the catalogue"],
            InvariantViolations = [new("coins-seen", "Coke_Making_1", 412, "+1 coins from 'Flying_Coin', which the child could not see")],
            InvariantViolationCount = 3,
            Frames = 600,
            SimSeconds = 10,
        };
        using var doc = JsonDocument.Parse(report.ToJson());
        var root = doc.RootElement;
        Assert.Equal(Fields, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["interstitials", "rewarded", "banners"], root.GetProperty("ads").EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, root.GetProperty("ads").GetProperty("interstitials").GetInt32());
        Assert.Equal(JsonValueKind.True, root.GetProperty("finished").ValueKind);
        var keys = root.GetProperty("savedKeys");
        Assert.Equal(3, keys.GetProperty("level_Val").GetInt32());
        Assert.Equal("Pip", keys.GetProperty("Name").GetString());
        // One half is exact both as a float and as a double, so the comparison needs no tolerance.
        Assert.Equal(0.5, keys.GetProperty("Volume").GetDouble());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("exceptions").ValueKind);
        var violation = Assert.Single(root.GetProperty("invariantViolations").EnumerateArray());
        Assert.Equal(["invariant", "scene", "frame", "values"], violation.EnumerateObject().Select(p => p.Name));
        Assert.Equal(412, violation.GetProperty("frame").GetInt32());
        // The count is a field of its own and not the length of the list: here it is 3 with one
        // violation listed.
        Assert.Equal(3, root.GetProperty("invariantViolationCount").GetInt32());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("peakWorkingSetMB").ValueKind);
    }

    [Fact]
    public void A_headless_tour_plays_the_sample_to_its_end_and_reports_it()
    {
        using var dir = SvgFixtures.Folder();
        // The folder "out" does not exist yet, so the run has to create it.
        var reportFile = Path.Combine(dir.Path, "out", "report.json");
        var benchFile = Path.Combine(dir.Path, "bench.json");
        var options = OptionParser.Parse(["--headless", "--autoplay", "tour", "--seconds", "5", "--report", reportFile, "--bench", benchFile]).Options!;
        var outcome = HeadlessRunner.Run(options, new RunPaths(dir.Path, RepoPaths.Assets, null), new Log(), SampleGame.Install);

        Assert.Equal(new RunOutcome(ExitCode.Ok, null), outcome);
        using var report = JsonDocument.Parse(File.ReadAllBytes(reportFile));
        Assert.Equal("tour", report.RootElement.GetProperty("route").GetString());
        Assert.True(report.RootElement.GetProperty("finished").GetBoolean());
        Assert.Equal(["Sample_Kitchen"], report.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        // Five simulated seconds at 60 frames each make 300, however long the run really takes.
        Assert.Equal(300, report.RootElement.GetProperty("frames").GetInt32());
        Assert.Empty(report.RootElement.GetProperty("errors").EnumerateArray());

        using var bench = JsonDocument.Parse(File.ReadAllBytes(benchFile));
        var scene = bench.RootElement.GetProperty("Sample_Kitchen");
        // The run's first frame built the scene: that frame is the scene's loading, not its play.
        Assert.Equal(299, scene.GetProperty("frames").GetInt32());
        Assert.True(scene.GetProperty("buildMsMax").GetDouble() > 0);
        foreach (var field in new[] { "cpuMsMedian", "cpuMsP99", "allocBytesPerFrame" }) Assert.True(scene.GetProperty(field).GetDouble() >= 0);
        Assert.True(scene.GetProperty("phases").TryGetProperty("Draw", out _));
        Assert.True(scene.GetProperty("phases").TryGetProperty("Art", out _)); // the window's uploads, 0 here
        Assert.True(scene.GetProperty("cpuMsMax").GetDouble() >= scene.GetProperty("cpuMsP99").GetDouble());
        // Frame gaps and resident memory, per scene and for the run; headless frames follow each other at once.
        Assert.True(scene.GetProperty("worstFrameGapMs").GetDouble() > 0);
        Assert.True(scene.GetProperty("peakWorkingSetMB").GetDouble() > 10);
        // The run has a single scene, so its worst gap and its count of slow frames must equal the
        // scene's. Peak memory is only compared as at least as high, since the run also covers
        // time outside the scene.
        Assert.Equal(scene.GetProperty("worstFrameGapMs").GetDouble(), bench.RootElement.GetProperty("worstFrameGapMs").GetDouble());
        Assert.True(bench.RootElement.GetProperty("peakWorkingSetMB").GetDouble() >= scene.GetProperty("peakWorkingSetMB").GetDouble());
        Assert.InRange(scene.GetProperty("framesOver16Ms").GetInt32(), 0, 299);
        Assert.Equal(scene.GetProperty("framesOver16Ms").GetInt32(), bench.RootElement.GetProperty("framesOver16Ms").GetInt32());
        Assert.True(bench.RootElement.GetProperty("startupMs").GetDouble() > 0);
    }

    /// <summary>
    /// The first column picks the install function in the test below. The command line is split at
    /// spaces, so no argument in it may contain one. An empty reason matches any text, so the rows
    /// that end well check the exit code alone. A route still going when the seconds run out is no
    /// failure, while one that ends unfinished is.
    /// </summary>
    public static TheoryData<string, string, int, string> Outcomes => new()
    {
        // the game, what the run asked for, the exit code, a word of the reason
        { "sample", "--headless --autoplay meal --seconds 1", ExitCode.Failed, "cannot play the route 'meal'" },
        { "sample", "--headless --seconds 0.5", ExitCode.Ok, "" },
        { "sample", "--headless --autoplay tour --until-scene Sample_Kitchen", ExitCode.Ok, "" },
        { "sample", "--headless --until-scene Nowhere", ExitCode.Failed, "no scene named 'Nowhere'" },
        { "gives up", "--headless --autoplay tour --seconds 5", ExitCode.Failed, "did not finish: stuck on purpose" },
        { "never ends", "--headless --autoplay tour --seconds 1", ExitCode.Ok, "" },
        { "throws", "--headless --seconds 1", ExitCode.Failed, "exception(s)" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_exit_code_says_whether_the_run_ended_as_asked(string game, string line, int code, string reason)
    {
        using var dir = SvgFixtures.Folder();
        var options = OptionParser.Parse(line.Split(' ')).Options!;
        // "sample" has no arm of its own and falls to the last one, as would a mistyped name.
        Func<GameContext, GameSession> install = game switch
        {
            "gives up" => c => FixtureGame(c, new FixedRoute(overAfter: 10, finished: false)),
            "never ends" => c => FixtureGame(c, new FixedRoute(overAfter: int.MaxValue, finished: false)),
            "throws" => c => FixtureGame(c, null, throwInUpdate: true),
            _ => SampleGame.Install,
        };
        var outcome = HeadlessRunner.Run(options, new RunPaths(dir.Path, RepoPaths.Assets, null), new Log(), install);
        Assert.Equal(code, outcome.ExitCode);
        Assert.Contains(reason, outcome.Reason ?? "", StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a game of one scene. With a null route nothing plays it, and the throwing object is
    /// created only when the scene is built.
    /// </summary>
    private static GameSession FixtureGame(GameContext context, IAutoplayRun? route, bool throwInUpdate = false)
    {
        context.Engine.Scenes.Register("Fixture", 0, e => { if (throwInUpdate) e.CreateObject("Broken").AddComponent<Thrower>(); });
        return new GameSession { FirstScene = "Fixture", StartRoute = _ => route };
    }

    /// <summary>
    /// Throws from a component's Update, so the exception arises in the middle of a frame and not
    /// while the game is being installed.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    /// <summary>
    /// A route that only counts its steps. With overAfter 10 it is over at the eleventh step; with
    /// int.MaxValue the count can never be greater, so it never ends. Once over, it either has
    /// finished or gives a failure reason, never both.
    /// </summary>
    private sealed class FixedRoute(int overAfter, bool finished) : IAutoplayRun
    {
        private int _steps;
        public void Step() => _steps++;
        public bool IsOver => _steps > overAfter;
        public bool Finished => IsOver && finished;
        public string? FailureReason => IsOver && !finished ? "stuck on purpose" : null;
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_the_run_and_leaves_nothing()
    {
        using var dir = SvgFixtures.Folder();
        // The report's path leads through this file as if it were a folder, so the report cannot
        // be created there.
        var blocker = dir.File("blocker", [1]);
        var options = OptionParser.Parse(["--headless", "--seconds", "0.1", "--report", Path.Combine(blocker, "report.json")]).Options!;
        var outcome = HeadlessRunner.Run(options, new RunPaths(dir.Path, RepoPaths.Assets, null), new Log(), SampleGame.Install);
        Assert.Equal(ExitCode.Failed, outcome.ExitCode);
        Assert.Contains("could not write", outcome.Reason!, StringComparison.Ordinal);
        // The search takes in subfolders, so a half-written temporary file is found wherever it
        // was left.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Saved_keys_the_disk_refuses_at_exit_fail_the_run_with_the_reason_and_keep_the_old_file()
    {
        using var dir = SvgFixtures.Folder();
        // The block disposes the prefs before the file is read below, so the bytes compared later
        // are those of a finished save with 7 coins.
        using (var prefs = new SavedPrefs(dir.Path, new Log())) prefs.SetInt("coins", 7);
        var before = File.ReadAllBytes(Path.Combine(dir.Path, SavedPrefs.FileName));
        // Every save's temporary name is taken by a folder, as a full disk would refuse the file.
        Directory.CreateDirectory(Path.Combine(dir.Path, SavedPrefs.FileName + AtomicFile.TempSuffix));
        var options = OptionParser.Parse(["--headless", "--seconds", "0.5"]).Options!;
        var outcome = HeadlessRunner.Run(options, new RunPaths(dir.Path, RepoPaths.Assets, null), new Log(), c =>
        {
            // The scene changes the value, so the run has something to save at exit. Without a
            // change the refused write might not be tried.
            c.Engine.Scenes.Register("Fixture", 0, e => e.Prefs.SetInt("coins", 8));
            return new GameSession { FirstScene = "Fixture", StartRoute = _ => null };
        });

        Assert.Equal(ExitCode.Failed, outcome.ExitCode);
        Assert.Contains("the saved keys could not be written at exit", outcome.Reason!, StringComparison.Ordinal);
        // Compared byte for byte: the failed save must leave the old file with its 7 coins
        // untouched.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(dir.Path, SavedPrefs.FileName)));
    }
}
