namespace PipKitchen.Engine;

/// <summary>
/// The build list and scene changes. Loads happen at the end of the frame in which they are asked for;
/// loading replaces every object except those kept across loads.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneEntry> _byIndex = new();
    private readonly List<AsyncSceneLoad> _async = new();
    private SceneEntry? _pending;

    internal SceneLoader(GameEngine engine)
    {
        _engine = engine;
        KeptScene = new Scene("DontDestroyOnLoad", -1, kept: true) { IsAwake = true };
        ActiveScene = new Scene("", -1, kept: false) { IsAwake = true };
    }

    public Scene ActiveScene { get; private set; }
    public Scene KeptScene { get; }
    public string ActiveSceneName => ActiveScene.Name;
    public int ActiveSceneIndex => ActiveScene.BuildIndex;
    public IAssetPreparer Preparer { get; set; } = new NoAssetPreparation();

    /// <summary>Raised when a scene is about to be built, after the old scene's objects are gone.</summary>
    public event Action<string>? SceneBuilding;

    /// <summary>Raised after a scene has been built and woken (before its first Start).</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<SceneEntry> Entries => _byIndex.OrderBy(p => p.Key).Select(p => p.Value);

    public void Register(string name, int buildIndex, SceneBuilder build, IReadOnlyList<string>? assets = null)
    {
        var entry = new SceneEntry(name, buildIndex, build, assets);
        _byName[name] = entry;
        _byIndex[buildIndex] = entry;
    }

    public bool Exists(string name) => _byName.ContainsKey(name);

    public void Load(string name)
    {
        if (!_byName.TryGetValue(name ?? "", out var e)) { _engine.Log.Error("scene '" + name + "' is not in the build list; staying in " + ActiveSceneName); return; }
        _pending = e;
    }

    public void Load(int buildIndex)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var e)) { _engine.Log.Error("scene index " + buildIndex + " is not in the build list; staying in " + ActiveSceneName); return; }
        _pending = e;
    }

    public AsyncSceneLoad? LoadAsync(string name)
    {
        if (!_byName.TryGetValue(name ?? "", out var e)) { _engine.Log.Error("scene '" + name + "' is not in the build list; staying in " + ActiveSceneName); return null; }
        var op = new AsyncSceneLoad(e);
        Preparer.Begin(e.Name);
        _async.Add(op);
        return op;
    }

    public AsyncSceneLoad? LoadAsync(int buildIndex)
        => _byIndex.TryGetValue(buildIndex, out var e) ? LoadAsync(e.Name) : LoadAsyncUnknown(buildIndex);

    private AsyncSceneLoad? LoadAsyncUnknown(int index)
    {
        _engine.Log.Error("scene index " + index + " is not in the build list; staying in " + ActiveSceneName);
        return null;
    }

    /// <summary>Keeps a root object (and its children) across loads. A child is kept with its root.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        if (obj is null || !obj.IsAlive()) return;
        var root = obj.Transform.Root.GameObject;
        GameEngine.MoveToScene(root, KeptScene);
    }

    /// <summary>
    /// Builds the scene whose load is waiting now instead of at the end of the coming frame: a host builds
    /// its first scene before the first frame, so that frame already draws it. False when none was waiting.
    /// </summary>
    public bool ApplyPendingNow()
    {
        if (_pending is not { } entry) return false;
        _pending = null;
        Apply(entry);
        return true;
    }

    /// <summary>Called once a frame by the engine: advances asynchronous loads and applies a pending load.</summary>
    internal void Step()
    {
        for (var i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            op.Prepared = Preparer.Progress(op.Entry.Name);
            if (op.Prepared >= 1f && op.AllowSceneActivation && _pending is null)
            {
                _pending = op.Entry;
                op.IsDone = true;
                _async.RemoveAt(i);
                i--;
            }
        }
        if (_pending is null) return;
        var entry = _pending;
        _pending = null;
        Apply(entry);
    }

    private void Apply(SceneEntry entry)
    {
        // Other loads still waiting belong to the scene being left.
        foreach (var op in _async) op.IsCancelled = true;
        _async.Clear();
        _engine.UnloadSceneObjects(ActiveScene);
        var scene = new Scene(entry.Name, entry.BuildIndex, kept: false);
        ActiveScene = scene;
        SceneBuilding?.Invoke(entry.Name);
        try { entry.Build(_engine); }
        catch (Exception ex) { _engine.Log.Exception("building scene " + entry.Name, ex); }
        _engine.WakeScene(scene);
        SceneLoaded?.Invoke(scene);
    }
}
