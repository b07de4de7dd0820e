/*
 * Starts the program through Program.Main with bad output or settings paths and checks the exit
 * code, the error text and what is left on disk. The refusal test puts one kind of entry at the
 * target, describes it, runs, and describes it again to prove it was not touched. The settings
 * test expects the opposite outcome: the run goes on and the problem lands in the report. Run
 * swaps the process-wide error stream, which is why the tests must not overlap with others that
 * start the game.
 */
using System.Text.Json;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Engine.Tests.Services;
using PipKitchen.Desktop.Tests.Running;

namespace PipKitchen.Desktop.Tests.CommandLine;

/// <summary>Where --report and --bench may write, and a --config that is not a file, through the program's own start.</summary>
[Collection(RealGameCollection.Name)]
public sealed class OutputPathTests
{
    public static TheoryData<string, string, string> Refused => new()
    {
        // the option, what is at its path, a word of the reason
        { "--report", "device", "is a device" },
        { "--report", "link", "is a link" },
        { "--report", "directory", "is a directory" },
        { "--report", "saved keys", "inside the data directory" },
        { "--bench", "link", "is a link" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_path_that_is_not_a_plain_file_is_refused_at_the_start_and_left_as_it_was(string option, string what, string reason)
    {
        using var dir = SvgFixtures.Folder();
        var data = Path.Combine(dir.Path, "data");
        // The link case points here, so a write that followed the link would change this text.
        var victim = dir.File("victim.txt", "keep"u8.ToArray());
        var target = Path.Combine(dir.Path, "out");
        switch (what)
        {
            case "device": WrongEntry.Make(target, WrongKind.Device, 0, "", []); break;
            case "link": File.CreateSymbolicLink(target, victim); break;
            // The inner folder makes the directory non-empty, so emptying or replacing it would
            // change its description.
            case "directory": Directory.CreateDirectory(Path.Combine(target, "inside")); break;
            // The saved keys case needs a data directory beforehand, which is why the check at the
            // end that none was made leaves it out.
            default:
                Directory.CreateDirectory(data);
                target = dir.File(Path.Combine("data", "saved-keys.json"), "{}"u8.ToArray());
                break;
        }
        var before = Describe(target);

        var (code, error) = Run("--headless", "--seconds", "0.1", "--data-dir", data, option, target);

        Assert.Equal(ExitCode.Usage, code);
        Assert.Contains(option + ": ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // The user gets one line, not a stack trace or a repeated message.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(before, Describe(target));
        Assert.Equal("keep", File.ReadAllText(victim));
        if (what != "saved keys") Assert.False(Directory.Exists(data)); // refused before anything was made
    }

    [Fact]
    public void A_settings_file_that_is_a_directory_is_named_as_one_and_the_game_plays_on_its_own_settings()
    {
        using var dir = SvgFixtures.Folder();
        var config = Path.Combine(dir.Path, "settings.d");
        Directory.CreateDirectory(config);
        var report = Path.Combine(dir.Path, "report.json");

        var (code, _) = Run("--headless", "--seconds", "4", "--data-dir", Path.Combine(dir.Path, "data"), "--config", config, "--report", report);

        Assert.Equal(ExitCode.Ok, code);
        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.Contains(json.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains(config + ": the file is a directory", StringComparison.Ordinal));
    }

    private static string Describe(string path)
    {
        // The link test comes first because Directory.Exists follows links and would describe what
        // the link points to.
        var info = new FileInfo(path);
        if (info.LinkTarget is { } link) return "link to " + link;
        if (Directory.Exists(path)) return "directory of " + string.Join(",", Directory.EnumerateFileSystemEntries(path));
        return "file of " + info.Length + " bytes" + (OperatingSystem.IsWindows() ? "" : ", " + File.GetUnixFileMode(path));
    }

    private static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        // Tuple elements are evaluated from left to right, so the text is read only after Main has
        // returned.
        try { return (Program.Main(args), error.ToString()); }
        finally { Console.SetError(old); }
    }
}
