/*
 * Takes the program from its command line to its exit code. Main parses the arguments, answers
 * help and version requests, vets the output paths, resolves the run's paths, sets up logging and
 * hands over to the headless or the window runner. A step that fails ends the run with its message
 * on standard error. Bad arguments and refused output paths return ExitCode.Usage; later failures
 * go through Fail and return ExitCode.Failed.
 */
using PipKitchen.Desktop.Audio;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine("pip-kitchen: " + parsed.Error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(UsageText.Text);
            return ExitCode.Usage;
        }
        var options = parsed.Options!;
        // Help wins when both flags are given, and both return before any path is checked, so they
        // work even with an unusable data directory.
        if (options.ShowHelp) { Console.WriteLine(UsageText.Text); return ExitCode.Ok; }
        if (options.ShowVersion) { Console.WriteLine(ProgramVersion.Line); return ExitCode.Ok; }

        if (OutputProblem(options) is { } refused)
        {
            Console.Error.WriteLine("pip-kitchen: " + refused);
            return ExitCode.Usage;
        }

        var paths = ResolvePaths(options, out var problem);
        if (paths is null) return Fail(problem!);

        // Must follow ResolvePaths, which prepares the data directory. It is disposed when Main
        // returns, so the catch below can still log.
        using var logFile = new LogFile(paths.DataDirectory);
        var log = new Log();
        log.AddSink(line =>
        {
            if (!line.StartsWith(SoundLibraryOutput.LinePrefix, StringComparison.Ordinal)) Console.Error.WriteLine(RaylibAudio.TerminalPrefix + line);
        });
        logFile.Attach(log);

        RunOutcome outcome;
        try
        {
            outcome = options.Headless ? HeadlessRunner.Run(options, paths, log) : WindowRunner.Run(options, paths, log);
        }
        catch (Exception ex)
        {
            log.Exception("the program", ex);
            Console.Error.WriteLine(ex);
            return Fail("the program stopped on " + ex.GetType().Name + ": " + ex.Message);
        }
        // Any code but Ok becomes Failed here, whatever the runner returned.
        return outcome.ExitCode == ExitCode.Ok ? ExitCode.Ok : Fail(outcome.Reason ?? "the run failed");
    }

    // Checked before the data directory is made or anything written, so a refused path leaves no trace.
    private static string? OutputProblem(ProgramOptions options)
    {
        var data = DataDirectoryLocation.Resolve(options.DataDirectory);
        // The report is checked first, so if both paths are bad only --report is named.
        if (options.ReportFile is { } report && OutputFileCheck.Problem("--report", report, data) is { } r) return r;
        if (options.BenchFile is { } bench && OutputFileCheck.Problem("--bench", bench, data) is { } b) return b;
        return null;
    }

    /// <summary>
    /// Returns either paths with a null problem or null with the problem set; Main's problem!
    /// relies on that.
    /// </summary>
    private static RunPaths? ResolvePaths(ProgramOptions options, out string? problem)
    {
        var data = DataDirectoryLocation.Resolve(options.DataDirectory);
        problem = DataDirectoryCheck.Prepare(data);
        if (problem is not null) return null;

        // Looked up beside the program, whereas a relative settings path below resolves against
        // the current directory.
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assets)) { problem = "the game's assets folder is missing: " + assets; return null; }

        string? config = null;
        if (options.ConfigFile is { } c)
        {
            config = Path.GetFullPath(c);
            // Anything else under the name (a folder, a pipe, a file too big) is read the safe way and refused
            // with its reason in the log and the report's errors, and the game starts on its own settings.
            if (!File.Exists(config) && !Directory.Exists(config) && SafeFile.NotARegularFile(config) is null)
            { problem = "the settings file '" + c + "' does not exist"; return null; }
        }
        return new RunPaths(data, assets, config);
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine("pip-kitchen: " + reason);
        return ExitCode.Failed;
    }
}
