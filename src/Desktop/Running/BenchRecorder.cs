using System.Diagnostics;
using System.Text.Json;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// Times every frame of a --bench run: CPU time of the engine's frame (its work plus collecting and
/// submitting the draw list, less the time the backend spends presenting), allocations on the game
/// thread, and the engine's phase times, grouped by scene.
/// </summary>
public sealed class BenchRecorder
{
    private readonly Dictionary<string, SceneBench> _scenes = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private SceneBench _current;
    private long _startTicks;
    private long _startAllocated;
    private readonly GameEngine _engine;
    private Scene? _sceneAtBegin;

    public BenchRecorder(GameEngine engine)
    {
        _engine = engine;
        engine.PhaseTimes ??= new FramePhaseTimes();
        Phases = engine.PhaseTimes;
        _current = SceneFor(engine.Scenes.ActiveSceneName.Length == 0 ? "(start)" : engine.Scenes.ActiveSceneName);
    }

    public FramePhaseTimes Phases { get; }
    /// <summary>Milliseconds from process start to the first drawn frame.</summary>
    public double StartupMs { get; set; }

    /// <summary>Milliseconds from process start to the first frame the first scene drew (in a window the
    /// first picture, the launch sky, comes before it; headless they are the same frame).</summary>
    public double FirstSceneFrameMs { get; set; }

    public void SceneChanged(string scene) => _current = SceneFor(scene);

    public void BeginFrame()
    {
        _startAllocated = GC.GetAllocatedBytesForCurrentThread();
        _sceneAtBegin = _engine.Scenes.ActiveScene;
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <param name="presentTicks">Time inside the frame that the backend spent presenting, not preparing.</param>
    public void EndFrame(long presentTicks)
    {
        var ticks = Stopwatch.GetTimestamp() - _startTicks - presentTicks;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _startAllocated;
        var ms = ticks * 1000.0 / Stopwatch.Frequency;
        // A frame that ended by building the next scene is that scene's loading, not the old scene's play.
        if (!ReferenceEquals(_engine.Scenes.ActiveScene, _sceneAtBegin)) SceneFor(_engine.Scenes.ActiveSceneName).AddBuild(ms);
        else _current.Add(ms, allocated, Phases);
    }

    public IReadOnlyCollection<SceneBench> Scenes => _scenes.Values;

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("startupMs", Math.Round(StartupMs, 1));
            w.WriteNumber("firstSceneFrameMs", Math.Round(FirstSceneFrameMs, 1));
            foreach (var name in _order)
            {
                var s = _scenes[name];
                if (s.Frames == 0) continue;
                w.WriteStartObject(name);
                w.WriteNumber("frames", s.Frames);
                w.WriteNumber("cpuMsMedian", Math.Round(s.CpuMsMedian, 4));
                w.WriteNumber("cpuMsP99", Math.Round(s.CpuMsP99, 4));
                w.WriteNumber("allocBytesPerFrame", Math.Round(s.AllocBytesPerFrame, 1));
                w.WriteNumber("buildMsMax", Math.Round(s.BuildMsMax, 3));
                if (s.HasPhases)
                {
                    w.WriteStartObject("phases");
                    foreach (var phase in Enum.GetValues<FramePhase>()) w.WriteNumber(phase.ToString(), Math.Round(s.PhaseMedian(phase), 4));
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private SceneBench SceneFor(string name)
    {
        if (_scenes.TryGetValue(name, out var s)) return s;
        s = new SceneBench(name);
        _scenes[name] = s;
        _order.Add(name);
        return s;
    }
}
