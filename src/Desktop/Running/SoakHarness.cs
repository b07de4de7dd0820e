using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Running;

/// <summary>What a headless soak came to: how the run ended, its samples, the legs that gave up and what the log counted.</summary>
public sealed record SoakResult(RunOutcome Outcome, SoakRun Run, IReadOnlyList<SoakSample> Samples, int Errors, int Exceptions, double WallSeconds)
{
    public SoakSummary Summary(double windowSeconds) => SoakSummary.Of(Samples, windowSeconds);
}

/// <summary>Runs the soak route headless for a simulated time with a sampler attached (the soak tool and its test).</summary>
public static class SoakHarness
{
    public static SoakResult Run(RunPaths paths, double simSeconds, int seed, Log log,
        Func<int, SavedPrefs, IReadOnlyList<AutoplayRoute>>? round = null, Func<GameContext, GameSession>? install = null)
    {
        var options = new ProgramOptions { Headless = true, Route = new AutoplayRoute(Autoplay.AutoplayRoutes.Soak), Seconds = simSeconds, Seed = seed };
        var sampler = new SoakSampler();
        SoakRun? soak = null;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var outcome = HeadlessRunner.Run(options, paths, log, context =>
        {
            var game = (install ?? GameEntry.Install)(context);
            // The window makes every sound at start; so does the soak, or clips made on first use later
            // would read as growth.
            context.Engine.Clips.PreloadAll();
            return new GameSession
            {
                FirstScene = game.FirstScene,
                StartRoute = _ => soak = new SoakRun(context.Engine, context.ScriptedPointer!, round, sampler),
                Report = game.Report,
            };
        });
        if (soak is null) throw new InvalidOperationException("the soak never started");
        return new SoakResult(outcome, soak, sampler.Samples, log.ErrorCount, log.ExceptionCount, wall.Elapsed.TotalSeconds);
    }
}
