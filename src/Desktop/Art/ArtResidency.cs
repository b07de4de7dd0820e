using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Keeps on the GPU only the art of the scene on screen and of the scene being readied next. A scene's art
/// is what the catalogue handed out while it was built and since, and what the live objects show (kept
/// objects' included); sprites looked up before the first scene (the kept overlays) stay for the run.
/// When a scene has been built, everything else is released, its visible art is made in that same loading
/// frame and the rest it holds follows in the background. The art of the scene that followed this one last
/// time is readied too, so a scene played again opens at once.
/// </summary>
public sealed class ArtResidency
{
    private readonly ArtLibrary _art;
    private readonly ArtQueue _queue;
    private readonly ScenePreparer _preparer;
    private readonly HashSet<Sprite> _always = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _scene = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _keep = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Sprite[]> _learned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _followedBy = new(StringComparer.Ordinal);
    private string? _sceneName;
    private bool _sceneStarted;

    public ArtResidency(ArtLibrary art, ArtQueue queue, ScenePreparer preparer, GameEngine engine)
    {
        _art = art;
        _queue = queue;
        _preparer = preparer;
        engine.Sprites.LookedUp += s => (_sceneStarted ? _scene : _always).Add(s);
        engine.Scenes.SceneBuilding += OnSceneBuilding;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        preparer.Learned = name => _learned.GetValueOrDefault(name);
    }

    /// <summary>Off until the window is up: the first scene is built on a worker, which must not touch the GPU.</summary>
    public bool IsLive { get; set; }

    /// <summary>Sprites released at scene changes so far.</summary>
    public int Released { get; private set; }

    private void OnSceneBuilding(string name)
    {
        if (_sceneName is not null) _learned[_sceneName] = [.. _scene];
        if (_sceneName is not null && _sceneName != name) _followedBy[_sceneName] = name;
        _sceneName = name;
        _sceneStarted = true;
        _scene.Clear();
    }

    private void OnSceneLoaded(Scene scene)
    {
        var visible = _preparer.SpritesInUse(activeOnly: true);
        var held = _preparer.SpritesInUse(activeOnly: false);
        foreach (var s in held) _scene.Add(s);
        if (!IsLive) return;

        _keep.Clear();
        _keep.UnionWith(_always);
        _keep.UnionWith(_scene);
        var released = _art.Release(_keep);
        Released += released;
        // The picture the scene opens with is made now, in the frame that loads it; the rest follows.
        _art.PrepareNow(visible);
        _queue.Enqueue(_scene);
        if (_followedBy.TryGetValue(scene.Name, out var next) && _learned.TryGetValue(next, out var nextArt)) _queue.Enqueue(nextArt);
        if (released > 0) ArtMemory.Return(compact: true);
    }
}
