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

        // The window opens on this thread while a worker makes everything else (see WindowStartup); the
        // window shows the splash's sky the moment it is up, and the splash follows once the worker is done.
        var fontCache = new FontCache(Path.Combine(paths.DataDirectory, ArtCache.FolderName), log);
        var glyphs = FontSet.Begin(paths.FontPath, fontCache, log);
        var starting = WindowStartup.Begin(options, paths, log);
        var icon = WindowIcon.Begin(paths.AssetsDirectory, log);
        using var window = GameWindow.Open();
        var launchMs = ProcessClock.MillisecondsSinceStart();
        var shots = options.ScreenshotDirectory is { } dir ? new ScreenshotTaker(dir) { Every = options.ScreenshotEvery } : null;
        if (window is not null) LaunchScreen.Draw(window.Width, window.Height, shots);
        // The font's atlases go up while the worker is still busy.
        using var fonts = window is null ? null : FontSet.Finish(glyphs, log);
        var started = starting.GetAwaiter().GetResult();
        using var audio = started.Audio;
        var (engine, session, preparer, art, renderer, textures, sink, pointer) =
            (started.Engine, started.Session, started.Preparer, started.Art, started.Renderer, started.Textures, started.Sink, started.Pointer);
        if (window is null)
        {
            engine.Shutdown();
            return new(ExitCode.Failed, "the window could not be opened (see raylib's message above); try --headless");
        }
        if (session.Bench is not null) session.Bench.StartupMs = launchMs;
        renderer.AttachFonts(fonts!);
        textures.UploadPending();
        art.Pump();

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
                icon.ApplyWhenReady();

                var delta = pointer is not null || session.Monitor.Frames == 0 ? HeadlessHost.StepSeconds : Raylib.GetFrameTime();
                session.BeforeFrame();
                Raylib.BeginDrawing();
                engine.Frame(delta);
                session.AfterFrame(delta, renderer.LastFlushTicks);
                var monitor = session.Monitor;
                if (shots is not null && shots.IsDue(monitor.Frames, monitor.SceneLoadedAtFrame, engine.Scenes.ActiveSceneName))
                    shots.TakeScene(engine.Scenes.ActiveSceneName, monitor.SceneLoadedAtFrame);
                shots?.TakeIfPeriodDue(engine.Time.UnscaledTime, engine.Scenes.ActiveSceneName);
                Raylib.EndDrawing();

                if (first && (renderer.LastCommandCount > 0 || session.Monitor.Frames >= 120))
                {
                    first = false;
                    var startup = ProcessClock.MillisecondsSinceStart();
                    if (session.Bench is not null) session.Bench.FirstSceneFrameMs = startup;
                    log.Info("window up and its first picture drawn " + Math.Round(launchMs) + " ms after start; the first scene's first frame "
                        + Math.Round(startup) + " ms (" + art.Baker.Rasterised + " sprites rasterised, " + art.Baker.FromCache + " from the cache)");
                    prefetch.Enqueue(preparer.AllSprites());
                    started.FirstFrameDrawn.TrySetResult();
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
            return session.ShutDown(session.WriteFiles(session.Outcome()));
        }
        finally
        {
            engine.Shutdown();
            art.Baker.WaitForWrites();
            fontCache.WaitForWrites(); // a run closed at once would otherwise leave the next start to rasterise again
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
