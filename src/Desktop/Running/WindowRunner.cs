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

        // The game installs and its sounds start synthesising before the window opens: both take a while.
        var glyphs = FontSet.Begin(paths.FontPath, log);
        using var audio = RaylibAudio.Open(log);
        var sink = new RaylibTextureSink();
        var cache = new ArtCache(paths.DataDirectory);
        _ = Task.Run(() => cache.Prune(ArtCache.KeepUnused));
        var art = new ArtLibrary(new ArtBaker(cache, paths.AssetsDirectory, log), sink,
            RasterSize.Snap(RasterSize.WindowScale(GameWindow.StartWidth, GameWindow.StartHeight)), log);
        var renderer = new RaylibRenderBackend(art);
        var textures = new RaylibBackendTextures(renderer);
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
            Textures = textures,
            ScriptedPointer = pointer,
            RunSeconds = options.Seconds,
        };
        var session = RunSession.Start(context, options);
        SoundWarmUp.Start(engine);
        // A first scene that names its art has it baked while the window opens; any other is baked by
        // the renderer, in parallel, from what its first frame draws.
        var firstArt = preparer.NamedSpritesOf(session.Game.FirstScene) is { } named ? art.Prepare(named) : null;

        using var window = GameWindow.Open();
        if (window is null)
        {
            engine.Shutdown();
            return new(ExitCode.Failed, "the window could not be opened (see raylib's message above); try --headless");
        }
        using var fonts = FontSet.Finish(glyphs, log);
        renderer.AttachFonts(fonts);
        textures.UploadPending();
        firstArt?.Work!.GetAwaiter().GetResult();
        art.Pump();
        var shots = options.ScreenshotDirectory is { } dir ? new ScreenshotTaker(dir) : null;

        var prefetch = new ArtPrefetch(art);
        var first = true;
        var rescaleFrames = 0;
        try
        {
            while (session.ShouldContinue())
            {
                // The exit panel's yes closes the window when a person plays; the built-in player keeps going.
                if (window.CloseRequested || (engine.QuitRequested && pointer is null)) { session.Close(); break; }
                window.HandleKeys();
                engine.Display.Resize(window.Width, window.Height); // scenes that fit their camera to the window watch this
                rescaleFrames = WatchScale(window, art, rescaleFrames);
                prefetch.Step();
                art.Pump(); // uploads between frames: loading, not drawing

                var delta = pointer is not null || session.Monitor.Frames == 0 ? HeadlessHost.StepSeconds : Raylib.GetFrameTime();
                session.BeforeFrame();
                Raylib.BeginDrawing();
                engine.Frame(delta);
                session.AfterFrame(delta, renderer.LastFlushTicks);
                var monitor = session.Monitor;
                if (shots is not null && shots.IsDue(monitor.Frames, monitor.SceneLoadedAtFrame, engine.Scenes.ActiveSceneName))
                    shots.TakeScene(engine.Scenes.ActiveSceneName, monitor.SceneLoadedAtFrame);
                Raylib.EndDrawing();

                if (first && (renderer.LastCommandCount > 0 || session.Monitor.Frames >= 120))
                {
                    first = false;
                    var startup = ProcessClock.MillisecondsSinceStart();
                    if (session.Bench is not null) session.Bench.StartupMs = startup;
                    log.Info("first frame drawn " + Math.Round(startup) + " ms after start (" + art.Baker.Rasterised + " sprites rasterised, " + art.Baker.FromCache + " from the cache)");
                    prefetch.Enqueue(preparer.AllSprites());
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
            return session.WriteFiles(session.Outcome());
        }
        finally
        {
            engine.Shutdown();
            art.Baker.WaitForWrites();
            textures.Dispose();
            sink.Dispose();
        }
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
