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
/// What a windowed run needs besides the window, made on a worker while the drawing thread opens the
/// window: the sound device, the art library and renderer, the engine with the game installed, the sounds
/// queued to synthesise once the first frame is drawn, and the first scene built with its art read.
/// Together they take about as long as the window itself; nothing here touches the graphics context.
/// </summary>
public sealed class WindowStartup
{
    private WindowStartup(RaylibAudio audio, RaylibTextureSink sink, ArtLibrary art,
        RaylibRenderBackend renderer, RaylibBackendTextures textures, ScriptedPointer? pointer)
    {
        (Audio, Sink, Art, Renderer, Textures, Pointer) = (audio, sink, art, renderer, textures, pointer);
    }

    public RaylibAudio Audio { get; }
    public RaylibTextureSink Sink { get; }
    public ArtLibrary Art { get; }
    public RaylibRenderBackend Renderer { get; }
    public RaylibBackendTextures Textures { get; }
    public ScriptedPointer? Pointer { get; }
    public GameEngine Engine { get; private set; } = null!;
    public RunSession Session { get; private set; } = null!;
    public ScenePreparer Preparer { get; private set; } = null!;
    public ArtQueue ArtQueue { get; private set; } = null!;
    public ArtResidency Residency { get; private set; } = null!;

    /// <summary>The art of the first scene's first frame, baked; the drawing thread uploads it before that frame.</summary>
    public ArtJob FirstArt { get; private set; } = null!;

    /// <summary>Set by the drawing thread once the first scene's first frame is up; the sounds are made after it.</summary>
    public TaskCompletionSource FirstFrameDrawn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static Task<WindowStartup> Begin(ProgramOptions options, RunPaths paths, ArtCache cache, Log log) => Task.Run(() => Make(options, paths, cache, log));

    private static WindowStartup Make(ProgramOptions options, RunPaths paths, ArtCache cache, Log log)
    {
        WarmUpOnSpareThreads(coldArt: !cache.HasAny());
        var audio = RaylibAudio.Open(log);
        var sink = new RaylibTextureSink();
        _ = Task.Run(() => cache.Prune(ArtCache.KeepUnused));
        var art = new ArtLibrary(new ArtBaker(cache, paths.AssetsDirectory, log), sink,
            RasterSize.Snap(RasterSize.WindowScale(GameWindow.StartWidth, GameWindow.StartHeight)), log);
        var renderer = new RaylibRenderBackend(art);
        var pointer = options.Route is not null ? new ScriptedPointer() : null;
        var startup = new WindowStartup(audio, sink, art, renderer, new RaylibBackendTextures(renderer), pointer);
        startup.StartGame(options, paths, log);
        return startup;
    }

    /// <summary>
    /// First uses that cost start-up time, made now on spare threads: the art cache's first hash and image
    /// decode load native libraries (the crypto library, Skia), and the settings' first read sets up the
    /// JSON serializer. With no art cache yet the first scene's art is drawn from its SVGs, so the SVG
    /// reader is readied too (a warm start never needs it, and is spared its memory).
    /// </summary>
    private static void WarmUpOnSpareThreads(bool coldArt)
    {
        if (coldArt) _ = Task.Run(() => SvgRasterizer.Rasterize("<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'><rect width='1' height='1'/></svg>"u8, 1, 1));
        _ = Task.Run(() => System.Security.Cryptography.SHA256.HashData(ReadOnlySpan<byte>.Empty));
        _ = Task.Run(() => { using var warm = new SkiaSharp.SKBitmap(1, 1); });
        _ = Task.Run(Game.Platform.GameSettingsLoader.WarmUp);
    }

    private void StartGame(ProgramOptions options, RunPaths paths, Log log)
    {
        var renderer = Renderer;
        IInputBackend input = Pointer is not null ? Pointer : new RaylibInput(() => renderer.Letterbox);
        // The built-in player presses scripted keys; a person the window's keys and pads.
        object controls = Pointer is not null ? new ScriptedControls() : new RaylibControls();
        Engine = new GameEngine(new EngineOptions
        {
            Seed = options.Seed ?? 12345,
            Log = log,
            DataDirectory = paths.DataDirectory,
            AssetsDirectory = paths.AssetsDirectory,
            Renderer = renderer,
            Audio = Audio,
            Input = input,
            Keyboard = (IKeyboard)controls,
            Gamepad = (IGamepad)controls,
            Services = ProgramServiceOptions.Create(),
        });
        Preparer = new ScenePreparer(Art, Engine);
        Engine.Scenes.Preparer = Preparer;
        ArtQueue = new ArtQueue(Art);
        // Made before the game is installed, so that the art of the kept overlays is known as such.
        Residency = new ArtResidency(Art, ArtQueue, Preparer, Engine);
        var context = new GameContext
        {
            Engine = Engine,
            DataDirectory = paths.DataDirectory,
            AssetsDirectory = paths.AssetsDirectory,
            SettingsPath = paths.SettingsPath,
            ConfigOverridePath = paths.ConfigFile,
            Services = new ServiceRegistry(),
            Textures = Textures,
            ScriptedPointer = Pointer,
            RunSeconds = options.Seconds,
        };
        Session = RunSession.Start(context, options);
        SoundWarmUp.Start(Engine, FirstFrameDrawn.Task);
        // The first scene is built here, and the art of its first frame read from the cache (or baked) here
        // too, so the drawing thread only uploads it: the art the scene names (read while it is built), or
        // else what its active objects show. What its hidden objects hold follows in the background.
        var firstArt = Preparer.NamedSpritesOf(Session.Game.FirstScene) is { } named ? Art.Prepare(named) : null;
        Engine.Scenes.ApplyPendingNow();
        firstArt ??= Art.Prepare(Preparer.SpritesInUse(activeOnly: true));
        firstArt.WaitBaked();
        FirstArt = firstArt;
        Art.Prepare(Preparer.SpritesInUse(activeOnly: false));
    }
}
