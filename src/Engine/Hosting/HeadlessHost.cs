using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine;

/// <summary>
/// The engine without a window: a manual clock in fixed 1/60 s steps, a scripted pointer, a null renderer,
/// a recording audio backend and (unless given one) a temporary data directory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float StepSeconds = 1f / 60f;
    private readonly bool _ownsDataDirectory;

    public HeadlessHost(int seed = 12345, string? dataDirectory = null, string? assetsDirectory = null, Log? log = null, ServiceOptions? services = null)
    {
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "pipkitchen-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Pointer = new ScriptedPointer();
        Controls = new ScriptedControls();
        Renderer = new NullRenderBackend();
        GameEngine? engine = null;
        Audio = new RecordingAudioBackend(() => engine?.Time.UnscaledTime ?? 0f);
        engine = new GameEngine(new EngineOptions
        {
            Seed = seed,
            Log = log,
            DataDirectory = DataDirectory,
            AssetsDirectory = assetsDirectory,
            Renderer = Renderer,
            Audio = Audio,
            Input = Pointer,
            Keyboard = Controls,
            Gamepad = Controls,
            Services = services ?? new ServiceOptions(),
        });
        Engine = engine;
    }

    public GameEngine Engine { get; }
    public ScriptedPointer Pointer { get; }
    public ScriptedControls Controls { get; }
    public NullRenderBackend Renderer { get; }
    public RecordingAudioBackend Audio { get; }
    public string DataDirectory { get; }

    public void Step() => Engine.Frame(StepSeconds);

    public void StepFrames(int frames) { for (var i = 0; i < frames; i++) Engine.Frame(StepSeconds); }

    public void AdvanceSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; false if it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.Frame(StepSeconds);
        }
        return condition();
    }

    /// <summary>Loads a scene by name and runs the frame that applies it.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Step();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (_ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
