using System.Diagnostics;
using System.Text.Json;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// Times every frame of a --bench run: CPU time of the frame on the drawing thread (the host's art work,
/// the engine's work, collecting and submitting the draw list; less the time the backend spends
/// presenting), allocations on the game thread, the phase times, the gap from one frame's start to the
/// next and the resident memory, grouped by scene.
/// </summary>
public sealed class BenchRecorder : IDisposable
{
    private readonly ResidentMemory _memory = new();
    private long _lastBeginTicks;
    private bool _lastWasBuild;
    private bool _anyFrame;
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
        var now = Stopwatch.GetTimestamp();
        // The gap after a frame that built a scene is that scene's loading, counted in its build figure.
        if (_lastBeginTicks != 0 && !_lastWasBuild) _current.AddGap((now - _lastBeginTicks) * 1000.0 / Stopwatch.Frequency);
        _lastBeginTicks = now;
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
        // So is the run's first frame: the first scene's objects start in it and its first art goes up (a
        // window builds that scene on a worker before the frame; headless the frame builds it).
        _lastWasBuild = !_anyFrame || !ReferenceEquals(_engine.Scenes.ActiveScene, _sceneAtBegin);
        _anyFrame = true;
        if (_lastWasBuild) SceneFor(_engine.Scenes.ActiveSceneName).AddBuild(ms);
        else _current.Add(ms, allocated, Phases);
        var resident = _memory.Bytes();
        (_lastWasBuild ? SceneFor(_engine.Scenes.ActiveSceneName) : _current).SeeMemory(resident);
        PeakResidentBytes = Math.Max(PeakResidentBytes, resident);
    }

    /// <summary>The most resident memory seen at the end of any frame.</summary>
    public long PeakResidentBytes { get; private set; }

    public void Dispose() => _memory.Dispose();

    public IReadOnlyCollection<SceneBench> Scenes => _scenes.Values;

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("startupMs", Math.Round(StartupMs, 1));
            w.WriteNumber("firstSceneFrameMs", Math.Round(FirstSceneFrameMs, 1));
            w.WriteNumber("peakWorkingSetMB", Math.Round(PeakResidentBytes / (1024.0 * 1024.0), 1));
            var worstGap = 0.0;
            foreach (var s in _scenes.Values) worstGap = Math.Max(worstGap, s.FrameGapMsMax);
            w.WriteNumber("worstFrameGapMs", Math.Round(worstGap, 2));
            var over = 0;
            foreach (var s in _scenes.Values) over += s.FramesOverBudget;
            w.WriteNumber("framesOver16Ms", over);
            foreach (var name in _order)
            {
                var s = _scenes[name];
                if (s.Frames == 0) continue;
                w.WriteStartObject(name);
                w.WriteNumber("frames", s.Frames);
                w.WriteNumber("cpuMsMedian", Math.Round(s.CpuMsMedian, 4));
                w.WriteNumber("cpuMsP99", Math.Round(s.CpuMsP99, 4));
                w.WriteNumber("allocBytesPerFrame", Math.Round(s.AllocBytesPerFrame, 1));
                w.WriteNumber("cpuMsMax", Math.Round(s.CpuMsMax, 3));
                w.WriteNumber("buildMsMax", Math.Round(s.BuildMsMax, 3));
                w.WriteNumber("framesOver16Ms", s.FramesOverBudget);
                w.WriteNumber("worstFrameGapMs", Math.Round(s.FrameGapMsMax, 2));
                w.WriteNumber("peakWorkingSetMB", Math.Round(s.PeakResidentBytes / (1024.0 * 1024.0), 1));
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
