using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// The game without a window or sound: the engine's headless host with its fixed 1/60 s clock, stepped
/// as fast as the CPU allows. Nothing here touches raylib or Skia.
/// </summary>
public static class HeadlessRunner
{
    /// <param name="services">Tests: the engine's services (a read fault); the program's own otherwise.</param>
    public static RunOutcome Run(ProgramOptions options, RunPaths paths, Log log, Func<GameContext, GameSession>? install = null, ServiceOptions? services = null)
    {
        if (options.ScreenshotDirectory is not null) log.Info("--screenshot-dir needs a window; no screenshots in a headless run");
        using var host = new HeadlessHost(options.Seed ?? 12345, paths.DataDirectory, paths.AssetsDirectory, log, services ?? ProgramServiceOptions.Create());
        var context = new GameContext
        {
            Engine = host.Engine,
            DataDirectory = paths.DataDirectory,
            AssetsDirectory = paths.AssetsDirectory,
            SettingsPath = paths.SettingsPath,
            ConfigOverridePath = paths.ConfigFile,
            Services = new ServiceRegistry(),
            ScriptedPointer = host.Pointer,
            Headless = true,
            RunSeconds = options.Seconds,
        };
        var session = RunSession.Start(context, options, install);
        var first = true;
        while (session.ShouldContinue())
        {
            session.BeforeFrame();
            host.Step();
            session.AfterFrame(HeadlessHost.StepSeconds, 0);
            if (first && session.Bench is not null) session.Bench.StartupMs = session.Bench.FirstSceneFrameMs = ProcessClock.MillisecondsSinceStart();
            first = false;
        }
        return session.ShutDown(session.WriteFiles(session.Outcome()));
    }
}
