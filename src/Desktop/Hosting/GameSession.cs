using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Running;

namespace PipKitchen.Desktop.Hosting;

/// <summary>What the game gives back once installed: where to start, how to play a route, what to report.</summary>
public sealed class GameSession
{
    /// <summary>The scene loaded at start.</summary>
    public required string FirstScene { get; init; }

    /// <summary>Makes the player for a route, or null when the game cannot play that route (the run fails with a reason).</summary>
    public required Func<AutoplayRoute, IAutoplayRun?> StartRoute { get; init; }

    public IRunReportSource Report { get; init; } = new EmptyRunReportSource();

    /// <summary>Called once the first frame is drawn, and again when the run ends: writes what start-up kept back.</summary>
    public Action FlushDeferred { get; init; } = () => { };
}
