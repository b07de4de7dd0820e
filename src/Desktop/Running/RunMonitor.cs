using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// Watches a run from the outside: the scenes in load order, the errors and exceptions the log reports,
/// frames and simulated time, and whether a stop the command line asked for has been reached.
/// </summary>
public sealed class RunMonitor
{
    /// <summary>Keeps a run with a flood of errors from growing its report without bound.</summary>
    public const int MaxKeptLines = 1000;

    private readonly GameEngine _engine;
    private readonly double? _seconds;
    private readonly string? _untilScene;
    private readonly List<string> _errors = new();
    private readonly List<string> _exceptions = new();
    private readonly object _gate = new();

    public RunMonitor(GameEngine engine, double? seconds, string? untilScene)
    {
        _engine = engine;
        _seconds = seconds;
        _untilScene = untilScene;
        // Errors of the start (a damaged store set aside, a lock file that cannot be taken) came before this watch.
        foreach (var line in engine.Log.Lines) OnLogLine(line);
        engine.Log.AddSink(OnLogLine);
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public List<string> Scenes { get; } = new();
    public int Frames { get; private set; }
    public double SimSeconds { get; private set; }

    /// <summary>The frame number at which the current scene loaded.</summary>
    public int SceneLoadedAtFrame { get; private set; }

    public bool UntilSceneReached { get; private set; }

    public IReadOnlyList<string> Errors { get { lock (_gate) return [.. _errors]; } }
    public IReadOnlyList<string> Exceptions { get { lock (_gate) return [.. _exceptions]; } }
    public int ExceptionCount => _engine.Log.ExceptionCount;

    /// <summary>Raised when a scene has loaded (after it woke), with its name.</summary>
    public event Action<string>? SceneChanged;

    public void CountFrame(float delta)
    {
        Frames++;
        SimSeconds += delta;
    }

    /// <summary>Null while the run should go on, else which limit ended it.</summary>
    public string? LimitReached()
    {
        if (_seconds is { } s && SimSeconds >= s - 1e-6) return "the time limit of " + s.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
        if (UntilSceneReached) return "scene " + _untilScene + " loaded";
        return null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        Scenes.Add(scene.Name);
        SceneLoadedAtFrame = Frames;
        if (_untilScene is not null && scene.Name == _untilScene) UntilSceneReached = true;
        SceneChanged?.Invoke(scene.Name);
    }

    private void OnLogLine(string line)
    {
        lock (_gate)
        {
            if (line.StartsWith("error: ", StringComparison.Ordinal) && _errors.Count < MaxKeptLines) _errors.Add(line[7..]);
            else if (line.StartsWith("exception: ", StringComparison.Ordinal) && _exceptions.Count < MaxKeptLines) _exceptions.Add(line[11..]);
        }
    }
}
