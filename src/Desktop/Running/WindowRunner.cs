using System.Diagnostics;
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
        ArtMemory.LimitArenas();

        // The window opens on this thread while a worker makes everything else (see WindowStartup); if the
        // worker is still busy then, the window shows the splash's sky, and the splash follows once it is done.
        var fontCache = new FontCache(Path.Combine(paths.DataDirectory, ArtCache.FolderName), log);
        var glyphs = FontSet.Begin(paths.FontPath, fontCache, log);
        var artCache = new ArtCache(paths.DataDirectory, log);
        var starting = WindowStartup.Begin(options, paths, artCache, log);
        var icon = WindowIcon.Begin(paths.AssetsDirectory, artCache, log);
        using var window = GameWindow.Open();
        var shots = options.ScreenshotDirectory is { } dir ? new ScreenshotTaker(dir) { Every = options.ScreenshotEvery } : null;
        // The sky covers the wait for the worker; once that is done (a warm start) the splash itself comes first.
        var sky = window is not null && !starting.IsCompleted;
        if (sky) LaunchScreen.Draw(window!.Width, window.Height, shots);
        double? skyMs = sky ? ProcessClock.MillisecondsSinceStart() : null;
        using var fonts = window is null ? null : FontSet.Finish(glyphs, log);
        // While the worker is still busy (a cold start) the font atlases go up, so the splash's first frame need not.
        while (fonts is not null && !starting.IsCompleted && fonts.UploadNext()) { }
        var started = starting.GetAwaiter().GetResult();
        using var audio = started.Audio;
        var (engine, session, art, queue, renderer, textures, sink, pointer) =
            (started.Engine, started.Session, started.Art, started.ArtQueue, started.Renderer, started.Textures, started.Sink, started.Pointer);
        if (window is null)
        {
            engine.Shutdown();
            return new(ExitCode.Failed, "the window could not be opened (see raylib's message above); try --headless");
        }
        if (session.Bench is not null && skyMs is { } shown) session.Bench.StartupMs = shown;
        renderer.AttachFonts(fonts!);
        textures.UploadPending();
        // Only the first frame's art waits for its upload; the rest of the scene's follows under the frame budget.
        art.PumpUntilUploaded(started.FirstArt);
        started.Residency.IsLive = true;
        engine.Scenes.SceneLoaded += _ => LogMemory(log, art, started.Residency);

        var warmer = new ArtCacheWarmer(art.Baker);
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
                engine.Display.SetHidden(window.IsAway); // the play-time limit stops counting while nobody sees the game
                icon.ApplyWhenReady();

                var delta = pointer is not null || session.Monitor.Frames == 0 ? HeadlessHost.StepSeconds : Raylib.GetFrameTime();
                session.BeforeFrame();
                // The frame's art work: batches started, and finished pages uploaded up to the frame's budget.
                var artStarted = Stopwatch.GetTimestamp();
                rescaleFrames = WatchScale(window, art, queue, warmer, rescaleFrames);
                queue.Step();
                if (session.Monitor.Frames > 0) // the first frame's own art went up before it
                {
                    art.Pump(ScenePreparer.UploadBudgetBytes);
                    fonts!.UploadNext(); // one size a frame, before any text needs it
                }
                engine.PhaseTimes?.Record(FramePhase.Art, Stopwatch.GetTimestamp() - artStarted);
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
                    if (session.Bench is not null)
                    {
                        session.Bench.FirstSceneFrameMs = startup;
                        if (skyMs is null) session.Bench.StartupMs = startup; // the splash was the first picture
                    }
                    log.Info("window up and its first picture drawn " + Math.Round(skyMs ?? startup) + " ms after start ("
                        + (skyMs is null ? "the splash itself" : "the launch sky") + "); the first scene's first frame "
                        + Math.Round(startup) + " ms (" + art.Baker.Rasterised + " sprites rasterised, " + art.Baker.FromCache + " from the cache)");
                    // Later scenes then only read their art back: the disk cache is filled in the background.
                    warmer.Start(started.Preparer.AllSprites(), art.Scale);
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
            warmer.Stop();
            art.Baker.WaitForWrites();
            fontCache.WaitForWrites(); // a run closed at once would otherwise leave the next start to rasterise again
            textures.Dispose();
            sink.Dispose();
        }
    }

    /// <summary>One line a scene load: where the window's memory goes (the figures a memory complaint starts from).</summary>
    private static void LogMemory(Log log, ArtLibrary art, ArtResidency residency)
    {
        var gc = GC.GetGCMemoryInfo();
        log.Info("memory: resident " + (Environment.WorkingSet >> 20) + " MB, managed heap " + (gc.HeapSizeBytes >> 20) + " MB ("
            + (gc.TotalCommittedBytes >> 20) + " MB committed), sprite textures " + (art.TextureBytes >> 20) + " MB for "
            + art.Resident.Count + " sprites on " + art.TextureCount + " textures (the scene's " + residency.Counts.Scene
            + ", kept for the run " + residency.Counts.Always + ")");
    }

    private static int WatchScale(GameWindow window, ArtLibrary art, ArtQueue queue, ArtCacheWarmer warmer, int frames)
    {
        var wanted = RasterSize.Snap(RasterSize.WindowScale(window.Width, window.Height));
        if (MathF.Abs(wanted - art.Scale) < 0.001f) return 0;
        if (++frames < RescaleAfterFrames) return frames;
        art.Rescale(wanted);
        queue.RebakeStale();
        warmer.Restart(wanted);
        return 0;
    }
}
