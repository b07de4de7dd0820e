using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Keeps on the GPU only the art of the scene on screen and of the scene being readied next (by the
/// asynchronous load, which prepares the art that scene used when it was last shown). A scene's art is
/// what the catalogue handed out while it was built and since, and what the live objects show (kept
/// objects' included); sprites looked up before the first scene (the kept overlays) stay for the run.
/// When a scene has been built, everything else is released and its art is made in that same loading frame.
/// A released sprite that is drawn again later in another scene without being looked up (a kept particle
/// effect's sparkles) is common art: it stays from then on. Nothing is readied on a guess of where the child
/// goes next: reading a scene's art back from the disk cache takes its loading frame a few tens of
/// milliseconds, while holding a guessed scene's art beside the current one would raise the peak by its size.
/// </summary>
public sealed class ArtResidency
{
    private readonly ArtLibrary _art;
    private readonly ArtQueue _queue;
    private readonly ScenePreparer _preparer;
    private readonly HashSet<Sprite> _always = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _scene = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _keep = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _released = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Sprite[]> _learned = new(StringComparer.Ordinal);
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
        art.MadeOnTheSpot += s => (_released.Contains(s) ? _always : _scene).Add(s);
    }

    /// <summary>Off until the window is up: the first scene is built on a worker, which must not touch the GPU.</summary>
    public bool IsLive { get; set; }

    /// <summary>Sprites that stay for the whole run (the kept overlays' and the common art), and the scene's own.</summary>
    public (int Always, int Scene) Counts => (_always.Count, _scene.Count);

    /// <summary>Sprites released at scene changes so far.</summary>
    public int Released { get; private set; }

    private void OnSceneBuilding(string name)
    {
        if (_sceneName is not null) _learned[_sceneName] = [.. _scene];
        _sceneName = name;
        _sceneStarted = true;
        _scene.Clear();
    }

    private void OnSceneLoaded(Scene scene)
    {
        var held = _preparer.SpritesInUse(activeOnly: false);
        foreach (var s in held) _scene.Add(s);
        if (!IsLive) return;

        _keep.Clear();
        _keep.UnionWith(_always);
        _keep.UnionWith(_scene);
        foreach (var s in _art.Resident) if (!_keep.Contains(s)) _released.Add(s);
        var released = _art.Release(_keep);
        Released += released;
        // What the last scene left behind goes back before the new art is made, so the two never add up.
        if (released > 0) ArtMemory.Return();
        // The scene's art is made now, in the frame that loads it (read back from the disk cache, in
        // parallel), so that nothing it shows later is made on the spot in the middle of play.
        _art.PrepareNow(_scene);
        if (released > 0) _queue.EnqueueAgain(_art.OnSparsePages());
        if (released > 0) ArtMemory.Return();
    }
}
