using PipKitchen.Engine;

namespace PipKitchen.Desktop.CommandLine;

/// <summary>What the command line asked for. Paths are as given; the program makes them absolute.</summary>
public sealed record ProgramOptions
{
    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }
    public AutoplayRoute? Route { get; init; }
    /// <summary>--input: what the built-in player plays the route with (a person's input is a saved setting).</summary>
    public FocusMode Input { get; init; }
    public double? Seconds { get; init; }
    public string? UntilScene { get; init; }
    public string? ReportFile { get; init; }
    public string? ScreenshotDirectory { get; init; }
    public double? ScreenshotEvery { get; init; }
    public int? Seed { get; init; }
    public string? ConfigFile { get; init; }
    public string? BenchFile { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
}
