using Raylib_cs;
using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.Audio;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Input;
using PipKitchen.Desktop.Rendering;
using PipKitchen.Desktop.Window;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// The game in a real window: raylib draws, plays sound and reads the pointer; Svg.Skia bakes the art.
/// A person plays with real time; the built-in player plays with fixed 1/60 s steps so routes repeat.
/// </summary>
public static class WindowRunner
{
    /// <summary>Frames a new window size must last before the art is baked again for it.</summary>
    private const int RescaleAfterFrames = 30;

    public static RunOutcome Run(ProgramOptions options, RunPaths paths, Log log)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)) return new(ExitCode.Failed, DisplayCheck.NoDisplayMessage);
        using var window = GameWindow.Open();
        if (window is null) return new(ExitCode.Failed, "the window could not be opened (see raylib's message above); try --headless");

        var sink = new RaylibTextureSink();
        var art = new ArtLibrary(new ArtBaker(new ArtCache(paths.DataDirectory), paths.AssetsDirectory, log), sink,
            RasterSize.Snap(RasterSize.WindowScale(window.Width, window.Height)), log);
        using var fonts = FontSet.Load(paths.FontPath, log);
        using var audio = RaylibAudio.Open(log);
        var renderer = new RaylibRenderBackend(art, fonts);
        var pointer = options.Route is not null ? new ScriptedPointer() : null;
        IInputBackend input = pointer is not null ? pointer : new RaylibInput(() => renderer.Letterbox);

        var engine = new GameEngine(new EngineOptions
        {
            Seed = options.Seed ?? 12345,
            Log = log,
            DataDirectory = paths.DataDirectory,
            AssetsDirectory = paths.AssetsDirectory,
            Renderer = renderer,
            Audio = audio,
            Input = input,
        });
        var preparer = new ScenePreparer(art, engine);
        engine.Scenes.Preparer = preparer;
        var context = new GameContext
        {
            Engine = engine,
            DataDirectory = paths.DataDirectory,
            AssetsDirectory = paths.AssetsDirectory,
            SettingsPath = paths.SettingsPath,
            ConfigOverridePath = paths.ConfigFile,
            Services = new ServiceRegistry(),
            ScriptedPointer = pointer,
            RunSeconds = options.Seconds,
        };
        var session = RunSession.Start(context, options);
        art.PrepareNow(preparer.SpritesOf(session.Game.FirstScene));
        var shots = options.ScreenshotDirectory is { } dir ? new ScreenshotTaker(dir) : null;

        var first = true;
        var rescaleFrames = 0;
        try
        {
            while (session.ShouldContinue())
            {
                if (window.CloseRequested) { session.Close(); break; }
                window.HandleKeys();
                rescaleFrames = WatchScale(window, art, rescaleFrames);

                var delta = pointer is not null || first ? HeadlessHost.StepSeconds : Raylib.GetFrameTime();
                session.BeforeFrame();
                Raylib.BeginDrawing();
                engine.Frame(delta);
                session.AfterFrame(delta, renderer.LastFlushTicks);
                var monitor = session.Monitor;
                if (shots is not null && shots.IsDue(monitor.Frames, monitor.SceneLoadedAtFrame, engine.Scenes.ActiveSceneName))
                    shots.TakeScene(engine.Scenes.ActiveSceneName, monitor.SceneLoadedAtFrame);
                Raylib.EndDrawing();

                if (first)
                {
                    first = false;
                    var startup = ProcessClock.MillisecondsSinceStart();
                    if (session.Bench is not null) session.Bench.StartupMs = startup;
                    log.Info("first frame drawn " + Math.Round(startup) + " ms after start (" + art.Baker.Rasterised + " sprites rasterised, " + art.Baker.FromCache + " from the cache)");
                    art.Prepare(preparer.AllSprites()); // the rest in the background, so later scenes open at once
                }
            }
            if (shots is not null)
            {
                // The last frame once more, without advancing the game, to keep it as a picture.
                Raylib.BeginDrawing();
                renderer.Render(engine.DrawList.Commands, renderer.LastView);
                shots.TakeFinal();
                Raylib.EndDrawing();
            }
        }
        finally
        {
            engine.Shutdown();
            sink.Dispose();
        }
        return session.WriteFiles(session.Outcome());
    }

    private static int WatchScale(GameWindow window, ArtLibrary art, int frames)
    {
        var wanted = RasterSize.Snap(RasterSize.WindowScale(window.Width, window.Height));
        if (MathF.Abs(wanted - art.Scale) < 0.001f) return 0;
        if (++frames < RescaleAfterFrames) return frames;
        art.Rescale(wanted);
        return 0;
    }
}
